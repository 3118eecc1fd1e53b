/*
 * Tests the computer opponent, first through a whole match on the server and then through its
 * parts in a duel without a referee. AIManager.Plan picks an action or none, the action's Update
 * turns it into stick movements, and Release hands it back for reuse. The AI level set in
 * GameDataManager is separate from the player level passed to Plan.
 */
using Tavrin.Game.Tests.Battle;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Online;

public sealed class BotTests
{
    [Fact]
    public void Fresh_from_the_tutorial_a_player_soon_meets_the_bot_beats_it_and_meets_it_again() => Client.Play(game =>
    {
        game.Server.Join().SignUp("Sefa").Cheat("Ai 1");
        game.ToTutorial();
        for (int step = 1; step <= TutorialObject.ShootStep; step++)
            game.FollowTutorialStep();
        game.Click("To the Lobby");
        game.Click("Next");
        game.Click("BATTLE");
        game.Click("OnQuickMatch");
        game.WaitUntil(() => State.IsOnlineBattle() && State.IsReady(), seconds: 15);
        game.WaitForDuel();

        // The player holds fire until the bot has scored a hit, which proves that it can, and then
        // shoots every three seconds until the play is over.
        game.WaitUntil(() => !game.Me.IsFullHP(), seconds: 200);
        while (State.IsPlay())
        {
            game.ShootAt(game.Other.Zone("Body"));
            game.Wait(3);
        }

        game.Click("2-Win Streak Challenge");
        game.WaitFor(SceneType.Match);
        game.WaitForDuel();
    });

    [Theory]
    [InlineData(3, 3 / 12f * 0.7f)]
    [InlineData(7, 5 / 14f * 0.8f)]
    [InlineData(25, 7 / 16f * 0.99f)]
    public void It_shoots_more_often_the_higher_the_players_level(int level, float share) => Client.Play(game =>
    {
        const int Rolls = 10_000;
        game.ToUnrefereedDuel();
        // Plan may return null, which counts as a roll without a shot. At 10,000 rolls the
        // tolerance of 0.015 is about three standard deviations for the highest share, 0.433.
        int shots = Enumerable.Range(0, Rolls).Count(_ => AIManager.Plan(game.Me, level)?.m_actionType == AIActionType.PlayShoot);

        Assert.Equal(share, (float)shots / Rolls, 0.015f);
    });

    [Fact]
    public void Its_plans_are_made_of_the_same_few_actions_over_and_over() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        void PlanAndFinish(int times)
        {
            for (int i = 0; i < times; i++)
            {
                if (AIManager.Plan(game.Me, 25) is { } plan)
                    AIActionData.Release(plan);
            }
        }

        // Fills the store of released actions, so that the counted rounds find theirs there.
        PlanAndFinish(100);
        var allocated = AllocationCount.Begin();
        PlanAndFinish(1000);
        Assert.Equal(0, allocated.Bytes);
    });

    [Fact]
    public void It_turns_back_nearer_the_higher_its_AI_level_and_never_without_an_opponent() => Client.Play(game =>
    {
        game.ToUnrefereedDuel();
        // At level 1 the bot walks on at 10.1 from its opponent and turns back at 9.9. Level 200
        // has the same limit as level 3.
        foreach (var (level, limit) in (ReadOnlySpan<(byte, float)>)[(1, 10), (2, 7), (3, 5), (200, 5)])
        {
            GameDataManager.instance.SetAILevel(level);
            Assert.Equal((1, -1), (StepToward(limit + 0.1f), StepToward(limit - 0.1f)));
        }

        game.Battle.HideOtherPlayer();
        Assert.Equal(1, StepToward(1));

        float StepToward(float distance)
        {
            AISticks sticks = default;
            game.Other.SetCurPos(game.Me.GetPosition() + new Vector2(distance, 0));
            new AIActionData(AIActionType.PlayMoveRightFast, 1).Update(game.Me, ref sticks);
            return sticks.m_moveDir.X;
        }
    });

    [Fact]
    public void Out_of_arrows_it_fetches_those_on_its_own_side() => Client.Play(game =>
    {
        game.ToUnrefereedDuel().Me.Carry(ArrowType.Iron, 1);
        var arrow = game.Me.Grant(ArrowType.Iron, Maths.Direction(-10), 9);
        game.WaitUntil(arrow.IsGrounded);
        float x = arrow.GetPosition().X;
        // Puts the arrow just beyond the opponent, where it must not count as one to fetch;
        // afterwards it goes back to where it landed.
        arrow.NotifyStop(new Vector2(game.Other.X + 1, 0));
        Assert.False(AIManager.CanPickUp());

        arrow.NotifyStop(new Vector2(x, 0));
        GameDataManager.instance.SetAILevel(1);
        game.WaitUntil(game.Me.IsRequestArrowGain, seconds: 3);
    });
}
