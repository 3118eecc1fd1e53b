/*
 * Plays duels between two archers on one device, from the title or the lobby through to the result
 * popup and out again. The archer called Me stands on the left and obeys the keys, while Other
 * stands on the right and obeys the pointer. Most tests reach play through ToLocalBattle and
 * settle a duel with a damage of 9999, then check score, popups or scene. Waits matter throughout,
 * since the result appears some time after a death.
 */
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class LocalBattleTests
{
    [Fact]
    public void A_duel_is_fought_to_its_result_and_the_score_runs_on_until_the_title() => Client.Play(game =>
    {
        game.ToLocalBattle();
        int hits = 0;
        // Counts the blows that Me survives plus the fatal one, which makes the range below a
        // check on the balance of damage against hit points.
        for (; !game.Me.IsDie(); hits++)
            game.Strike();
        Assert.InRange(hits, 5, 10);
        Assert.True(game.Sees($"0 / {game.Me.GetMaxHP()}"));

        game.WaitFor(PopupType.LocalBattleResult);
        Assert.True(game.Sees("0 : 1"));
        game.Click("Rematch");
        game.WaitUntil(() => State.IsPlay());

        // An arrow still in the air evens it, and a draw scores for nobody.
        game.Other.Damage(null, 9999);
        // Two seconds pass between the deaths, and the result still has to count both. The score
        // stays at 0 : 1 from the first duel.
        game.Wait(2);
        game.Me.Damage(null, 9999);
        game.WaitFor(PopupType.LocalBattleResult);
        Assert.True(game.Sees("0 : 1") && game.Sees("Draw") && !game.Sees("Victory!"));

        game.Click("Title");
        game.ToLocalBattle();
        game.Other.Damage(null, 9999);
        // Going through the title wiped the score: had it run on, this win would read 1 : 1.
        game.WaitFor("1 : 0");
    });

    [Theory]
    [InlineData(SceneType.Title)]
    [InlineData(SceneType.Lobby)]
    public void Nothing_left_over_from_other_battles_reaches_it(SceneType from) => Client.Play(game =>
    {
        if (from == SceneType.Lobby)
            game.SignUp();
        game.WaitFor(from);
        // Plants leftovers of a pvp result, a tutorial, a friend battle and a hunting stage. The
        // click on the local battle must override them, or the duel would start under another
        // mode's rules.
        GameDataManager.instance.SetGameResult((int)PvpResult.Win);
        State.SetTutorialControl(true);
        State.SetFriendBattle(true);
        State.SetStageGroupType(StageGroupType.HuntingGround);

        game.Click("OnLocalBattle");
        game.WaitForPlay();
        Assert.True(State.IsLocalBattle() && !State.IsTutorialControl());
        Assert.Equal((11, 11), (game.Me.GetArrowCount(), game.Other.GetArrowCount()));
        game.Other.Damage(null, 9999);
        game.WaitFor(PopupType.LocalBattleResult);
    });

    [Fact]
    public void A_duel_decided_during_its_intro_never_starts() => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        game.Click("OnLocalBattle");
        game.WaitFor(SceneType.Game);
        // Makes sure that the intro is still running, as otherwise the kill below would be an
        // ordinary one.
        Assert.True(State.IsReady());
        game.Other.Damage(null, 9999);

        game.WaitFor(PopupType.LocalBattleResult);
        // Leaves time for a belated start or a second popup to show itself before the checks.
        game.Wait(2);
        Assert.True(State.IsGameOver());
        Assert.Single(Scene.All<PopupBase>());
    });

    [Fact]
    public void The_keys_drive_the_left_archer_and_the_pointer_the_right_one() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Hold(Key.D);
        game.Wait(0.5f);
        game.Release(Key.D);
        // From -7, half a second of walking covers between 2 and 2.6 units, while the right archer
        // must not react to the keys.
        Assert.InRange(game.Me.X, -5, -4.4f);
        Assert.Equal(7, game.Other.X, 0.01f);

        game.Hold(Key.W);
        game.WaitUntil(() => game.Me.GetPosition().Y > 2.5f, seconds: 1);
        game.Release(Key.W);
        game.WaitUntil(() => game.Me.IsGrounded(), seconds: 1);

        // Walking backward draws the bow, and stopping lets the arrow go.
        game.Hold(Key.A);
        game.Wait(4);
        // Four seconds are enough to reach the left end of the field, where X stops at -15. The
        // camera then has to fit both archers, about 22 units apart.
        Assert.Equal(-15, game.Me.X, 0.1f);
        Assert.True(Camera.Main!.View.Contains(game.Me.GetPosition()) && Camera.Main.View.Contains(game.Other.GetPosition()));
        game.Release(Key.A);
        Assert.True(Assert.Single(Missiles).IsMyMissile());

        // Aimed up and to the left, the pull makes the right archer crouch, draw fully and back
        // away from its place at 7.
        game.DrawBow(new Vector2(-0.6f, 0.6f));
        Assert.True(game.Other.IsCrouch() && game.Other.IsUpperAniBowBackFull() && game.Other.X > 7.1f);
    });

    [Fact]
    public void Giving_up_leaves_for_the_title_and_so_does_leaving_after_the_result_was_dismissed() => Client.Play(game =>
    {
        game.ToLocalBattle();
        game.Click("OnPause");
        game.Wait(1.5f);
        Assert.True(game.Sees("00 : 01"));
        game.Click("Give Up");

        game.ToLocalBattle();
        game.Me.Damage(null, 9999);
        game.WaitFor(PopupType.LocalBattleResult);
        // Escape closes the result without leaving the battle. The pause window then offers Leave,
        // where during play it offered Give Up.
        game.Press(Key.Escape);
        game.Click("OnPause");
        game.Click("Leave");
        game.WaitFor(SceneType.Title);
    });

    [Fact]
    public void Giving_up_the_tutorial_leaves_for_the_lobby() => Client.Play(game =>
    {
        game.SignUp();
        State.SetTutorialControl(true);
        // The flag is set before the rematch so that the new battle starts as a tutorial, which
        // leads back to the lobby and not to the title.
        game.Rematch();
        game.Click("OnPause");
        game.Click("Give Up");
        game.WaitFor(SceneType.Lobby);
    });

    [Fact]
    public void The_survivor_comes_to_rest_and_the_camera_follows_the_fallen() => Client.Play(game =>
    {
        game.ToLocalBattle();
        // This hit leaves an arrow in the archer, which the ragdoll must still carry at the end of
        // the test.
        game.Strike();
        game.DrawBow(-Vector2.UnitX);
        game.Me.Damage(null, 9999);
        // The survivor is caught in the middle of walking with a drawn bow. Its place is read at
        // the moment of the kill, so any further drift over 0.2 shows.
        float stoppedAt = game.Other.X;
        game.Wait(3);

        Assert.Equal(stoppedAt, game.Other.X, 0.2f);
        Assert.Equal(("stand", "stand_upper_bow1"), (game.Other.Figure.Playing(), game.Other.Figure.Playing(1)));
        var ragdoll = Scene.All<RagdollCharacter>().Single(each => each.IsRagdollApply());
        // The body is thrown back to the left, 2 to 7 units from its start at -7, and the camera
        // centres on it, not on the survivor.
        Assert.InRange(ragdoll.GetHip()!.Position.X, -14, -9);
        Assert.Equal(ragdoll.GetHip()!.Position.X, Camera.Main!.Center.X, 1f);
        Assert.NotNull(ragdoll.Object.First(part => part.Name.StartsWith("ArrowHit") && part.IsActive));
    });
}
