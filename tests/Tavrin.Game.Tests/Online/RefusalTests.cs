/*
 * Feeds the client hand-written answers from a scripted server and checks that a refusal or a late
 * message leaves it able to go on. Say delivers a packet whose body is written in hex, and Heard
 * gives the requests that the client has sent. ToUnrefereedDuel starts the battle without a
 * referee, so nothing is answered unless the test does it.
 */
using Tavrin.Game.Tests.Battle;
using Tavrin.Game.Tests.Net;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Online;

/// <summary>Answers that the real referee gives only in a race. The archers are players 11 and 12.</summary>
public sealed class RefusalTests
{
    [Theory]
    [InlineData("03 00")]
    [InlineData("")]
    public void A_refused_shot_keeps_its_arrow_and_the_bow_shoots_again(string answer) => Puppet.PlayLoggedIn((game, server) =>
    {
        game.ToUnrefereedDuel().Shoot(Maths.Direction(20));
        server.Say(pid.pvp_arrow_shot_ack, answer);
        Assert.Equal((5, false), (game.Me.GetArrowCount(), game.Me.IsUpperAniBowBack()));

        // A bow still waiting for its first answer would send nothing, and the count would stay at
        // 1.
        game.Shoot(Maths.Direction(20));
        Assert.Equal(2, server.Heard(pid.pvp_arrow_shot_req).Count);
    });

    /// <summary>
    /// The 09 is the number of the arrow asked for. The last row names 63 in hex, which is 99, so
    /// arrow 9 stays where it is. Of the other rows, just the one starting with 03 takes the arrow
    /// away.
    /// </summary>
    [Theory]
    [InlineData("03 00  09 00 00 00", false)]
    [InlineData("05 00  09 00 00 00", true)]
    [InlineData("0A 00  09 00 00 00", true)]
    [InlineData("11 00  09 00 00 00", true)]
    [InlineData("00 00  63 00 00 00 05", true)]
    public void After_any_answer_a_pick_up_can_be_asked_again(string answer, bool stays) => Puppet.PlayLoggedIn((game, server) =>
    {
        var arrow = game.ToUnrefereedDuel().Me.Grant(ArrowType.Iron, Maths.Direction(-80), 9);
        game.WaitUntil(arrow.IsGrounded);
        game.Me.RequestArrowGain(9);
        server.Say(pid.pvp_arrow_gain_ack, answer);

        Assert.False(game.Me.IsRequestArrowGain());
        Assert.Equal((4, stays), (game.Me.GetArrowCount(), Missiles.Contains(arrow)));
    });

    [Fact]
    public void Word_of_a_battle_that_has_been_left_does_no_harm() => Puppet.PlayLoggedIn((game, server) =>
    {
        game.ToUnrefereedDuel();
        Global.sceneManager.ChangeScene(SceneType.Title);
        game.WaitFor(SceneType.Title);

        // There is no assertion because an exception from a handler is what would fail the test.
        // The body starts with 12, one of the two players.
        foreach (var id in Enum.GetValues<pid>().Where(IsBattleNotification))
            server.Say(id, $"0C 00 00 00 {string.Concat(Enumerable.Repeat("01", 60))}");

        static bool IsBattleNotification(pid id) =>
            $"{id}".EndsWith("_ntf") && id is not (pid.pvp_start_ntf or pid.pvp_invited_ntf)
            && $"{id}".Split('_')[0] is "pvp" or "skill" or "arrow" or "buff" or "stat" or "emoticon";
    });
}
