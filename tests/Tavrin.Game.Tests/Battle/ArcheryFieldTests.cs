/*
 * Plays the archery range through the game's own buttons, keys and shots, as a player would. Each
 * test hands its body to Client.Play, signs up, enters a stage and shoots, then compares popups,
 * arrows, stars and gold. Enter, Clear and WaitForStageList carry the client between the lobby and
 * a stage, so they depend on which popup is open when they are called. Stages start with three
 * arrows, which the tests use up on purpose to reach a given ending.
 */
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class ArcheryFieldTests
{
    /// <summary>
    /// Stages are picked for what stands in them, so a change to the stage data can call for other
    /// numbers here.
    /// </summary>
    const int CratesStage = 3, HornetStage = 9, TowerStage = 11, ChestStage = 13;

    /// <summary>
    /// Thirty degrees below the horizontal, this shot comes down at once and is a quick, sure miss.
    /// Shots at 88 degrees do the opposite and stay in the air for long.
    /// </summary>
    static readonly Vector2 AtTheGround = Maths.Direction(-30);

    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void Every_stage_starts_from_the_lobby_can_be_won_with_three_stars_and_pays() => Client.Play(game =>
    {
        const int MostAttempts = 20;
        game.SignUp().Click("OnStage");
        foreach (var stage in TemplateManager.instance.AllStage)
        {
            int gold = Data.m_gold;
            // Each failed attempt waits 0.3 longer before it draws: 0, 0.3, 0.6 and so on. Moving
            // obstacles thus stand elsewhere, until a shot gets through or the attempts run out.
            for (int attempt = 0; !WinsWithOneArrow(game, stage.stage, patience: attempt * 0.3f); attempt++)
                Assert.True(attempt < MostAttempts, $"No shot was found for stage {stage.stage}.");

            game.Click("Claim");
            WaitForStageList(game);
            // One arrow used leaves two, which is worth three stars. The gold is read anew for
            // each stage, because one account plays them all.
            Assert.Equal((3, gold + stage.reward_gold), (Data.GetStageStar(stage.stage), Data.m_gold));
        }
    });

    [Fact]
    public void Stars_count_the_arrows_left_and_only_the_first_clear_pays() => Client.Play(game =>
    {
        game.SignUp().Click("OnStage");
        int gold = Data.m_gold;

        Clear(game, misses: 2);
        // Closing the result without claiming records neither stars nor gold, so the next clear
        // still counts as the first.
        game.Click("OnClose");
        AssertRecord(stars: 0, earned: 0);

        Clear(game, misses: 2);
        game.Click("Claim x2");
        // Skipping forfeits the doubled reward but not the result, which stays open for another
        // try.
        game.Click("Skip");
        game.Wait(4);
        Assert.True(game.IsOpen(PopupType.GameResultStage));
        game.Click("Claim x2");
        AssertRecord(stars: 1, earned: 200);

        Clear(game, misses: 1);
        // The stage has paid already, so only OK is offered. The better score still raises the
        // stars from 1 to 2, while the gold stays 200 above the start.
        Assert.False(game.CanClick("Claim"));
        game.Click("OK");
        AssertRecord(stars: 2, earned: 200);

        void AssertRecord(int stars, int earned)
        {
            WaitForStageList(game);
            Assert.Equal((stars, gold + earned), (Data.GetStageStar(1), Data.m_gold));
        }
    });

    [Theory]
    [InlineData(CratesStage, 0)]
    [InlineData(TowerStage, 1)]
    public void Wood_keeps_arrows_stone_turns_them_and_the_last_one_fails_the_stage(int stage, int lying) => Client.Play(game =>
    {
        game.SignUp().ToStage(stage);
        while (game.Me.HasArrows())
        {
            // As long as an arrow is left, the earlier misses must not have ended the stage.
            Assert.True(State.IsPlay());
            game.ShootAt(new Vector2(0, 1.8f));
            game.WaitUntil(() => !MissileManager.instance.HasFlyingArrow());
        }
        // Counts what is left of the three shots: none with the crates, all three with the tower.
        Assert.Equal(lying * 3, Missiles.Count);

        // Only the target itself is felt as a hit.
        Assert.DoesNotContain(Haptic.Medium, game.Host.Haptics);

        game.Click("Retry");
        game.WaitForPlay();
        Assert.Equal((stage, 3), (State.GetStage(), game.Me.GetArrowCount()));
    });

    [Fact]
    public void A_stage_is_not_lost_while_an_arrow_flies_nor_once_it_is_won() => Client.Play(game =>
    {
        game.SignUp().ToStage(1);
        game.Shoot(Maths.Direction(88));
        game.Shoot(Maths.Direction(88));
        game.Shoot(AtTheGround);
        // The last arrow is down while the two steep ones still fly, so the stage has to go on. It
        // fails only when they have landed.
        game.WaitUntil(MissileManager.instance.HasDropArrow);
        Assert.True(State.IsPlay());
        game.WaitFor(PopupType.GameResultStageFail);

        game.ToStage(1);
        game.Shoot(AtTheGround);
        game.Shoot(Maths.Direction(88));
        game.ShootAt(game.Battle.GetTargetWorldPos());
        // The win comes while the steep arrow is in the air. The wait gives that arrow time to
        // land and would show a fail popup opened by it.
        game.Wait(6);
        Assert.Equal((true, false), (game.IsOpen(PopupType.GameResultStage), game.IsOpen(PopupType.GameResultStageFail)));
    });

    [Fact]
    public void Neither_walking_jumping_nor_skills_get_round_the_rules_of_the_range() => Client.Play(game =>
    {
        game.SignUp().ToStage(1);
        game.Equip(SkillType.Multi, SkillType.Flashing);
        game.Hold(Key.D);
        game.Hold(Key.W);
        game.Press(Key.Digit1);
        game.Press(Key.Digit2);
        game.Wait(4);
        // Walking is held for the whole wait, yet the archer gets no more than 2 units from the
        // start. The untouched count of arrows shows that neither skill fired.
        Assert.InRange(game.Me.X - game.Battle.m_stageObject!.CharacterPos.X, 1, 2);
        Assert.Equal(3, game.Me.GetArrowCount());
    });

    [Fact]
    public void Decorations_stop_with_the_stage_and_the_target_does_not() => Client.Play(game =>
    {
        game.SignUp().ToStage(ChestStage);
        var lid = game.World.Graph.All<StageChest>()[0].Object.First(part => part.Name == "open")!;
        game.WaitUntil(() => lid.IsActive, seconds: 3);
        // Ends the game by its state alone, with no shot, so that nothing else can be what stops
        // the lid.
        State.SetGameState(GameState.GameOver);
        Assert.False(Changes(() => lid.IsActive));

        game.ToStage(HornetStage);
        var hornet = game.World.Graph.All<StageFly>()[0].Object;
        Assert.True(Changes(() => hornet.Position));
        State.SetGameState(GameState.GameOver);
        Assert.Equal((false, true), (Changes(() => hornet.Position), Changes(() => game.Battle.GetTargetWorldPos())));

        // Looks eight times, 0.5 apart, and reports whether more than one distinct value was seen.
        // Count goes through the whole sequence, so each call takes all eight waits even if the
        // first two values differ.
        bool Changes(Func<object> look) => Enumerable.Range(0, 8).Select(_ =>
        {
            game.Wait(0.5f);
            return look();
        }).Distinct().Count() > 1;
    });

    static void WaitForStageList(Client game)
    {
        game.WaitFor(SceneType.Lobby);
        game.WaitFor(PopupType.StageArcheryField);
    }

    static void Enter(Client game, int stage)
    {
        // The list of stages is already open after a finished stage, but not after signing up or
        // giving up, when Play has to open it.
        if (!game.IsOpen(PopupType.StageArcheryField))
            game.Click("Play");
        game.Click($"{stage}");
        game.WaitForPlay();
    }

    /// <summary>
    /// Returns with the result still open, so that the caller chooses the button. Misses may be at
    /// most 2, since the last arrow has to hit.
    /// </summary>
    static void Clear(Client game, int misses)
    {
        Enter(game, stage: 1);
        for (int i = 0; i < misses; i++)
            game.Shoot(AtTheGround);
        game.ShootAt(game.Battle.GetTargetWorldPos());
        game.WaitFor(PopupType.GameResultStage);
    }

    // Obstacles are only seen where they are now, so a miss gives up and tries another moment.
    static bool WinsWithOneArrow(Client game, int stage, float patience)
    {
        Enter(game, stage);
        game.Wait(patience);
        game.DrawBowAtTarget();
        game.ReleaseBow();
        game.WaitUntil(() => !MissileManager.instance.HasFlyingArrow());
        // Two arrows are left, so a game that is over here can only have been won.
        if (State.IsGameOver())
            return true;

        game.Click("OnPause");
        game.Click("Give Up");
        // Waits until the popup that offers Play is back, from which Enter can start the next
        // attempt.
        game.WaitFor(PopupType.Stage);
        return false;
    }
}
