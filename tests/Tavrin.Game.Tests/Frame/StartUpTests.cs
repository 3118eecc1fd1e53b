/*
 * Covers the way from program start to the title, changes between scenes, repeatable runs and the
 * developer console. The tests advance frames or seconds and then look at the scene, the popup on
 * top and World.ExitCode, which stays null while the program runs. Content and Settings passed
 * when a client is made decide what it finds at start.
 */
namespace Tavrin.Game.Tests.Frame;

public sealed class StartUpTests
{
    [Fact]
    public void The_logo_leads_to_the_title_where_Escape_closes_popups_and_then_asks_to_quit() => Client.Play(game =>
    {
        game.Wait(3.5f);
        // The logo is still showing, where Escape must open nothing.
        game.Press(Key.Escape);
        Assert.Equal(PopupType.None, game.TopPopup);

        game.WaitFor(SceneType.Title);
        game.Click("OnSetting");
        game.Click("OnLanguage");
        // Escape closes the language popup, then the settings, then asks to quit. A further press
        // takes the question back, and the next asks again.
        foreach (var top in (PopupType[])
            [PopupType.Setting, PopupType.None, PopupType.OkCancel, PopupType.None, PopupType.OkCancel])
        {
            game.Press(Key.Escape);
            Assert.Equal(top, game.TopPopup);
        }

        Assert.Null(game.World.ExitCode);
        game.Click("OK");
        Assert.Equal(0, game.World.ExitCode);
    });

    [Fact]
    public void A_missing_table_is_named_and_ends_the_program() => Client.Play(
        game =>
        {
            game.ExpectError("Templates/TableBow");
            game.Frames();
            Assert.Equal(1, game.World.ExitCode);
            // The error is logged once, not again by whatever needs the table later.
            Assert.Single(game.LogLines, line => line.Contains("Templates/TableBow"));
        },
        new() { Content = { ["Templates/TableBow.json"] = null } });

    /// <summary>
    /// The number is the delay in seconds between the two requests. After 0.5 the game scene has
    /// not been entered and is skipped; after 1.2 it has, so both scenes are entered.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "TitleScene")]
    [InlineData(1.2f, "GameScene TitleScene")]
    public void The_latest_of_two_scene_changes_wins(float apart, string scenes) => Client.Play(game =>
    {
        game.ToTitle();
        var current = Global.sceneManager.GetCurSceneBase();
        List<string> entered = [];

        Global.sceneManager.ChangeScene(SceneType.Game);
        for (int frame = 0; Global.sceneManager.IsChangingScene(); frame++)
        {
            if (frame == (int)(apart * Clock.FramesPerSecond))
                Global.sceneManager.ChangeScene(SceneType.Title);
            game.Frames();
            // The left side is read before the assignment, so this compares the old scene with the
            // new one and stores the new one in a single step. It compares instances, so a fresh
            // title scene counts as entered.
            if (current != (current = Global.sceneManager.GetCurSceneBase()))
                entered.Add(Scene.Name);
        }

        Assert.Equal(scenes, string.Join(' ', entered));
        Assert.True(game.CanClick("Start"));
    });

    [Fact]
    public void The_same_seed_and_input_give_the_same_run() => Client.Play(game =>
    {
        // Two runs share a seed and the third differs, which shows that the pictures can differ at
        // all.
        Client[] games = [.. ((int[])[7, 7, 8]).Select(seed => game.Server.Join(new() { Seed = seed }))];
        game.WaitFor(SceneType.Title);
        Array.ForEach(games, each => each.Run(() => Global.sceneManager.GetTitleScene()!.OnLocalBattle()));
        game.Wait(6);
        Array.ForEach(games, each => each.World.Input.KeyDown(Key.W));
        game.Wait(0.4f);

        using var renderer = new Renderer();
        byte[][] pictures = [.. games.Select(each => renderer.Capture(each.World).Bytes.ToArray())];
        // Returns to the test's own game after the other worlds were captured.
        game.World.Enter();
        Assert.True(pictures[0].SequenceEqual(pictures[1]));
        Assert.False(pictures[0].SequenceEqual(pictures[2]));
    });

    [Fact]
    public void The_console_opens_on_the_backquote_key_only_where_it_is_switched_on() => Client.Play(game =>
    {
        game.ToTitle().Press(Key.Backquote);
        Assert.False(game.Host.IsTyping);

        var developer = game.Server.Join(new() { Settings = { ["console"] = "true" } }).SignUp();
        developer.Press(Key.Backquote);
        developer.Type("gold 4321");
        developer.Press(Key.Enter);
        // Allows up to 1000 gold beyond the amount typed.
        Assert.InRange(developer.Read(() => GameDataManager.instance.m_gold), 4321, 4321 + 1000);
    });
}
