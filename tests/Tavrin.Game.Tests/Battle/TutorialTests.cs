/*
 * Plays the tutorial through a test client and checks its order, its ruby reward and the ways out
 * of it. Each test enters with ToTutorial and then acts as a player would, by keys, shots and
 * button names. Finish is shared by the first run and the replay; it follows the rows of the
 * tutorial table and returns once the closing popup is open.
 */
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

public sealed class TutorialTests
{
    [Fact]
    public void A_new_player_finishes_all_six_steps_and_is_rewarded_once() => Client.Play(game =>
    {
        var data = GameDataManager.instance;
        game.ToTutorial();
        // Fixed before the first run, so one total serves both checks: reaching it shows that the
        // reward was paid, and still matching it after the replay shows that it was not paid
        // again.
        int rewarded = data.m_ruby + TemplateManager.instance.m_tutorialRubyRewards;

        Finish(game);
        Assert.Equal(rewarded, data.m_ruby);
        Assert.NotNull(game.Battle.GetTutorialObject()!.Object.First(part => part.Name.StartsWith("ArrowHit_1")));
        game.Click("Keep Training");
        Assert.False(game.CanClick("Skip"));
        game.Click("Lobby");
        game.WaitFor(SceneType.Lobby);

        game.Open(PopupType.Setting);
        game.Click("OnTutorial");
        game.WaitForPlay();
        Finish(game);
        Assert.False(game.IsOpen(PopupType.Ok));
        Assert.Equal(rewarded, data.m_ruby);
    });

    [Fact]
    public void A_step_waits_for_its_own_action_and_a_player_who_ran_ahead_is_not_stranded() => Client.Play(game =>
    {
        game.ToTutorial();
        game.Hold(Key.D);
        game.WaitUntil(() => State.GetTutorialStep() == TutorialObject.BackStep);
        game.Release(Key.D);

        game.WaitUntil(() => game.Battle.GetTutorialObject() is not null);
        // Neither a jump nor a shot is what BackStep asks for, so the step must still be the same
        // after the wait.
        game.Press(Key.W);
        game.Shoot(Vector2.UnitX);
        game.Wait(6);
        Assert.Equal(TutorialObject.BackStep, State.GetTutorialStep());

        game.FollowTutorialStep();
        game.WaitFor("Jump");
    });

    [Theory]
    [InlineData("Skip", "OK")]
    [InlineData("OnPause", "Give Up")]
    public void Leaving_early_leads_to_the_lobby_without_the_reward(string button, string answer) => Client.Play(game =>
    {
        game.ToTutorial().FollowTutorialStep();
        int rubies = GameDataManager.instance.m_ruby;
        game.Click(button);
        game.Click(answer);
        game.WaitFor(SceneType.Lobby);
        Assert.Equal((rubies, false), (GameDataManager.instance.m_ruby, State.IsTutorialControl()));
    });

    static void Finish(Client game)
    {
        foreach (var step in TemplateManager.instance.AllTutorial)
        {
            // Waiting for this row's own text before acting makes the table's order the order that
            // the test demands.
            game.WaitFor(game.Text(step.text_info));
            Assert.True(game.CanClick("Skip"));
            game.FollowTutorialStep();
        }
        game.WaitFor(PopupType.TutorialEnd);
    }
}
