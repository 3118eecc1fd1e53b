/*
 * Feeds the archers and the battle the calls that a server's messages would cause, with no server
 * to answer by itself. ToUnrefereedDuel sets up the online duel, after which each test plays the
 * server's part by calling methods such as ShootArrow, NotifyMove or NotifyDamage directly. What
 * is not called stays pending, which is how the wait for an answer can be observed.
 */
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

/// <summary>How the archers and the scene take what a server says.</summary>
public sealed class OnlineArcherTests
{
    [Fact]
    public void A_shot_waits_for_the_server_and_a_refusal_gives_the_bow_back() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        game.Shoot(Maths.Direction(20));
        game.DrawBow(Maths.Direction(60));
        // Releasing the bow creates no arrow yet, and until the answer comes the bow ignores a new
        // pull: it stays at 20 degrees and not 60.
        Assert.Empty(Missiles);
        Assert.Equal(20, game.Me.GetBowDir().Angle(), 0.5f);

        // An answer with no arrows in it is the refusal. It frees the bow for the next pull.
        game.Me.ShootArrow([], default, default, default, 0, null);
        game.DrawBow(Maths.Direction(60));
        Assert.Equal(60, game.Me.GetBowDir().Angle(), 0.5f);
        Assert.Equal(5, game.Me.GetArrowCount());

        game.Me.Carry(ArrowType.Iron, 0);
        Assert.False(game.Me.HasArrows());
    });

    [Fact]
    public void An_arrow_takes_the_upgrade_of_the_level_that_the_server_names() => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        var arrow = new Arrow(1);
        // The multiplier follows the level of 5, even with an arrow id of 99, and the arrow gains
        // none of the special kinds.
        arrow.SetArrowDataInPvp(new() { arrowID = 99, level = 5 });

        Assert.Equal(TemplateManager.instance.FindArrowUpgradeTemplateByLevel(5)!.damage_multiply, arrow.GetDamageMultiply());
        Assert.False(arrow.IsFireArrow() || arrow.IsSlowArrow() || arrow.IsTridentArrow());
    });

    [Fact]
    public void The_opponent_follows_its_moves_turns_round_and_never_misses_a_jump() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        game.Other.NotifyMove(new Vector2(-10, 0), Vector2.Zero, new Vector2(-0.7f, -0.7f));
        game.Wait(2);
        // Repeating the move that was already carried out must not disturb the opponent. At -10 it
        // has passed Me at -7, so both have to face the other way.
        game.Other.NotifyMove(new Vector2(-10, 0), Vector2.Zero, new Vector2(-0.7f, -0.7f));
        Assert.Equal(-10, game.Other.X, 0.01f);
        Assert.True(game.Other.IsFaceRight() && !game.Me.IsFaceRight() && game.Other.IsUpperAniBowBackFull());

        game.Other.NotifyJump(new Vector2(-10, 0));
        game.WaitUntil(() => game.Other.GetPosition().Y > 1);
        game.WaitUntil(() => game.Other.GetPosition().Y < 0.5f);
        // Sent while the opponent is still coming down from the first jump, this one must be kept
        // or started at once, as it has half a second to show.
        game.Other.NotifyJump(new Vector2(-10, 0));
        game.WaitUntil(() => game.Other.GetPosition().Y > 1, seconds: 0.5f);
    });

    [Fact]
    public void Damage_after_death_is_ignored() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        game.Other.NotifyDamage(9999, game.Other.GetPosition());
        // Listening starts after the fatal hit, so a sound in the list could only come from the
        // second one.
        List<string> sounds = [];
        game.World.Mixer.Started += sounds.Add;
        game.Other.NotifyDamage(20, Vector2.Zero);

        Assert.Empty(sounds);
        Assert.Equal(7, game.Other.X, 0.01f);
    });

    [Fact]
    public void A_battle_that_ends_during_its_intro_never_starts_and_shows_one_result() => Client.Play(game =>
    {
        game.ToUnrefereedDuel(start: false);
        game.Battle.StartOnlineBattle();
        game.Wait(1);
        State.SetGameMode(GameMode.LocalBattle);
        game.Battle.GameOver(GameResult.LeftWin, 2);
        game.Battle.GameOver(GameResult.RightWin, 3);
        // The battle was decided twice during the intro, and a start that arrives now must neither
        // revive it nor add a second popup.
        game.Battle.StartOnlineBattle();
        game.Wait(5);

        Assert.True(State.IsGameOver());
        Assert.Single(Scene.All<PopupBase>());
    });

    [Fact]
    public void An_emoticon_shows_over_my_archer_for_a_moment() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        game.Click("OnEmoticonOpen");
        game.Click("Emoticon3");

        // Choosing an emoticon also closes the panel, so its button can no longer be clicked.
        Assert.True(game.Me.IsShowEmoticon() && !game.CanClick("Emoticon3"));
        game.WaitUntil(() => !game.Me.IsShowEmoticon(), seconds: 3);
    });
}
