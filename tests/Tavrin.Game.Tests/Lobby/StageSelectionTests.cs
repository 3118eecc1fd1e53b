/*
 * Checks the stage window: which archery stages can be started, and how the daily hunts are spent,
 * refilled for rubies and given back at midnight. Cheats set the progress, tickets and rubies
 * before the window is opened, and the tests then go by the texts shown and the scene that
 * follows.
 */
namespace Tavrin.Game.Tests.Lobby;

public sealed class StageSelectionTests
{
    [Fact]
    public void Cleared_stages_show_their_stars_and_only_they_and_the_next_one_start() => Client.Play(game =>
    {
        game.SignUp().Cheat("StageClearAll 6", "StageClear 7 2");
        game.Click("STAGES");
        // Counts the stage to play next, not those cleared: seven are done, so it shows 8. With
        // all 20 done it stays at 20.
        Assert.Contains("8 / 20", game.Texts);
        game.Click("Play");

        Assert.Equal(250, Scene.All<PopupStageArcheryField>().Single().Object.GetInChildren<RecyclingList>()!.Position);
        Assert.Equal((2, 0), (StarsOf("7"), StarsOf("8")));
        game.Click("9");
        Assert.Equal((PopupType.StageArcheryField, false), (game.TopPopup, Global.sceneManager.IsChangingScene()));

        game.Click("8");
        game.WaitFor(SceneType.Game);
        Assert.Equal((true, 8), (GameManager.instance.IsStageArcheryField(), GameManager.instance.GetStage()));

        // Goes from the label with the stage number up to its row and counts the running images
        // named Star. Single throws if another label shows the same number.
        int StarsOf(string stage) =>
            game.Labels.Single(label => label.Text == stage).Object.GetInParents<PopupStageRowCellView>()!
            .Object.GetAll<Image>().Count(image => image is { IsRunning: true, Object.Name: "Star" });
    });

    [Fact]
    public void With_everything_cleared_the_count_stops_at_the_last_stage() => Client.Play(game =>
    {
        game.SignUp().Cheat("StageClearAll 20");
        game.Click("STAGES");
        Assert.Contains("20 / 20", game.Texts);
        game.Click("Sealed");
        Assert.True(game.Sees(game.Text(266)));
    });

    [Fact]
    public void Spent_hunts_are_refilled_for_rubies() => Client.Play(game =>
    {
        game.SignUp().Cheat("StageTicket 0", "Ruby 99");
        game.Click("STAGES");
        Assert.Contains("0/3", game.Texts);
        game.Click("Hunt");
        Assert.True(game.Sees(game.Text(268)));
        game.Click("OK");
        game.Click("Refill");
        Assert.True(game.Sees(game.Text(54)));
        game.Click("Cancel");

        game.Cheat("Ruby 100");
        game.Click("Refill");
        Assert.Contains("3/3", game.Texts);
        Assert.False(game.CanClick("Refill"));

        game.Click("Hunt");
        game.WaitFor(SceneType.Game);
        Assert.True(GameManager.instance.IsStageHuntingGround());
    });

    [Fact]
    public void The_hunts_come_back_when_the_countdown_ends_at_midnight() => Client.Play(game =>
    {
        // Midnight lies 15 hours after the server's starting time, so 30 seconds are left. The
        // clock is moved before the sign-up, and the wait for 3s then fits into its limit.
        game.Server.Time.Advance(TimeSpan.FromHours(15) - TimeSpan.FromSeconds(30));
        game.SignUp().Cheat("StageTicket 0");
        game.Click("STAGES");
        game.WaitUntil(() => game.Texts.Contains("3s"), seconds: 30);
        Assert.Contains("0/3", game.Texts);

        game.WaitFor("3/3");
        game.WaitFor("23h 59m");
    });
}
