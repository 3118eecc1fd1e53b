/*
 * Plays whole sessions against a test server to show that a bot finds its own way to an opponent.
 * Two tests drive an Usher by hand, one Step at a time inside the game's wait loop, and check the
 * scene, name and level it ends up with. The third runs a LocalOpponent beside the game, which
 * needs no stepping.
 */
using System.Text.Json;
using Tavrin.Desktop.Autoplay;
using Tavrin.Desktop.Storage;
using Tavrin.Game;
using Tavrin.Testing;

namespace Tavrin.Desktop.Tests;

public sealed class AutoplayTests
{
    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void A_bot_gets_from_its_first_start_into_the_queue_and_back_there_after_an_outage() => Client.Play(game =>
    {
        // The level is set before the bot logs in, and the check below expects this 3.
        game.Server.Settings = """{ "aiLevels": { "Sparring": 3 } }""";
        var usher = new Usher([], game.Server.Instance.LoginOfAutoplay("Sparring"));
        game.ToTitle();
        UsherUntilResting(SceneType.Match);
        Assert.Equal(("Sparring", 3), (Data.GetNickname(), Data.GetAILevel()));

        game.Server.Stop();
        UsherUntilResting(SceneType.Title);
        var player = game.Server.Join().SignUp();
        UsherUntilResting(SceneType.Match);

        player.Click("BATTLE");
        player.Click("OnQuickMatch");
        // The test takes no Step after the player's click, so Nap itself has to show that resting
        // is over.
        Assert.Equal(TimeSpan.Zero, Usher.Nap);
        player.WaitForDuel();

        void UsherUntilResting(SceneType scene) => game.WaitUntil(() =>
        {
            // The right scene alone isn't enough: the bot may still have something to do there,
            // which a Nap of zero shows. A resting bot isn't stepped again.
            bool isResting = Global.sceneManager.curSceneType == scene && Usher.Nap > TimeSpan.Zero;
            if (!isResting)
                usher.Step();
            return isResting;
        }, seconds: 30);
    });

    [Fact]
    public void A_bot_that_the_server_gives_no_level_plays_all_the_same_under_the_first_free_name() => Client.Play(game =>
    {
        // Wren signs up and quits, yet her name stays taken, so the bot has to move on to Wren2.
        game.Server.Join().SignUp("Wren").Quit();
        var usher = new Usher(["Wren", "Wren2"]);
        game.ToTitle().WaitUntil(() =>
        {
            usher.Step();
            return Global.sceneManager.IsMatchScene();
        });
        Assert.Equal(("Wren2", Usher.DefaultLevel), (Data.GetNickname(), Data.GetAILevel()));
    });

    [Fact]
    public void A_lone_player_meets_the_opponent_that_runs_in_the_same_process_and_plays_another_hero() => Client.Play(game =>
    {
        game.Server.Settings = JsonSerializer.Serialize(new
        {
            aiLevels = new Dictionary<string, byte> { [LocalOpponent.Name] = Usher.DefaultLevel },
            aiHeroes = LocalOpponent.Heroes,
        });
        using var data = DataFolder.Claim(game.Host.DataFolder);
        var server = game.Server.Instance;
        // Declared after the data folder and so disposed before it, while the folder is still
        // claimed.
        using var opponent = new LocalOpponent(data, new("127.0.0.1", server.Port), server.LoginOfAutoplay(LocalOpponent.Name));
        game.SignUp().Click("BATTLE");
        game.Click("OnQuickMatch");

        // The opponent lives in real time, which the stepped clock must not outrun.
        game.WaitUntil(() => SpinWait.SpinUntil(Global.clientNetwork.IsMatch, millisecondsTimeout: 16), seconds: 60);
        Assert.Equal(("Bram", LocalOpponent.Name), (Data.GetNickname(), Data.GetOtherNickname()));
        var theirs = Global.clientNetwork.m_playerOther;
        // The player keeps hero 1, so the two heroes differ only as long as LocalOpponent.Hero
        // isn't 1.
        Assert.Equal((1, LocalOpponent.Hero), (Data.GetSelectedCharacterID(), (int)theirs.characterID));
        Assert.NotEqual(Data.GetSelectedPortraitID(), theirs.portraitID);
    });
}
