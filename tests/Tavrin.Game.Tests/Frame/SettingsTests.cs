/*
 * Covers what the settings popup and the services behind it do: sound and language options, the
 * support mail, account linking, the leaderboard and the hidden server switch. The tests set up
 * the outside world through Host, with its Settings, ProfileId and OpenedLinks, then click as a
 * player would. Restart gives a new client that keeps what was saved, and its state has to be read
 * through Read, since the bare statics belong to the client the test runs in.
 */
namespace Tavrin.Game.Tests.Frame;

public sealed class SettingsTests
{
    [Fact]
    public void The_language_switches_every_text_at_once_and_options_survive_a_restart() => Client.Play(game =>
    {
        game.ToTitle();
        game.Click("OnSetting");
        game.Click("Switch", beside: "Music");
        Assert.Null(game.World.Mixer.Music);

        game.Click("English");
        game.Click("한국어");
        Assert.Equal(PopupType.Setting, game.TopPopup);
        // The pattern allows Hangul syllables and spaces alone, so a text left in English or left
        // empty fails. The version label is the one exception.
        Assert.All(game.Texts.Except([$"Ver{App.Version}"]), text => Assert.Matches("^[가-힣 ]+$", text));

        var again = game.Restart().ToTitle();
        Assert.True(again.Sees("게임 시작"));
        Assert.Equal((false, true), again.Read(() => (OptionManager.instance.IsSoundBGM(), OptionManager.instance.IsSoundSFX())));
    });

    [Fact]
    public void A_language_whose_texts_are_broken_leaves_the_old_texts_and_language() => Client.Play(
        game =>
        {
            // Announced before the language is chosen, because that is when the broken table is
            // loaded and the error logged.
            game.ExpectError("Templates/TableText_Kor");
            game.ToTitle().Open(PopupType.Language);
            game.Click("한국어");

            Assert.True(game.Sees("Start"));
            Assert.Equal(LanguageType.English, OptionManager.instance.GetLanguageType());
            // A restart shows that the failed choice was not saved: the program starts and is
            // still in English.
            var again = game.Restart().ToTitle();
            Assert.Null(again.World.ExitCode);
            // The JSON breaks off inside its array, so it cannot be parsed.
            Assert.True(again.Sees("Start"));
        },
        new() { Content = { ["Templates/TableText_Kor.json"] = "{ \"TableText\": [" } });

    [Fact]
    public void The_support_mail_names_the_player_by_number_and_never_by_account_id() => Client.Play(game =>
    {
        game.ToTitle().Open(PopupType.Setting);
        game.Click("Contact Us");
        // Without a support address no link is opened and a message appears instead.
        Assert.Empty(game.Host.OpenedLinks);
        Assert.True(game.Sees(game.Text(5112)));

        game.Host.Settings["support.address"] = "help@example.org";
        game.Click("Contact Us");
        game.Click("OnClose");
        game.SignUp().Open(PopupType.Setting);
        game.Click("Contact Us");

        // The original string keeps the escapes as written, so %20 can be compared. The first link
        // was made before sign-up and ends with an empty ID, the second carries the player's
        // number.
        string[] links = [.. game.Host.OpenedLinks.Select(link => link.OriginalString)];
        Assert.StartsWith("mailto:help@example.org?subject=Contact%20us&body=", links[0]);
        Assert.EndsWith("Player ID : \n", Uri.UnescapeDataString(links[0]));
        Assert.EndsWith($"Player ID : {Global.clientNetwork.m_playerMe.playerID}\n", Uri.UnescapeDataString(links[1]));
        Assert.DoesNotContain(GameDataManager.instance.GetAccountID(), links[1]);
    });

    [Fact]
    public void A_linked_account_follows_its_player_to_another_device() => Client.Play(game =>
    {
        game.SignUp("Wren").Open(PopupType.Setting);
        game.Click("Sign in");
        Assert.True(game.Sees(game.Text(44)));

        game.Host.ProfileId = "profile-1";
        game.Click("Sign in");
        Assert.True(game.Sees("Linked"));

        // The second device never signs up. It can get the name Wren just through the profile both
        // devices share.
        var laptop = game.Server.Join().ToTitle();
        laptop.Host.ProfileId = "profile-1";
        laptop.Open(PopupType.Setting);
        laptop.Click("Sign in");
        laptop.WaitUntil(() => laptop.Read(() => GameDataManager.instance.m_nickname) == "Wren");
    });

    [Fact]
    public void A_guest_who_signs_in_on_the_title_keeps_their_account() => Client.Play(game =>
    {
        // The restarted client has a saved guest account but no linked profile. Signing in must
        // attach the profile to Wren, not begin a new account.
        var again = game.SignUp("Wren").Restart().ToTitle();
        again.Host.ProfileId = "profile-1";
        again.Open(PopupType.Setting);
        again.Click("Sign in");

        again.WaitFor(SceneType.Lobby);
        Assert.Equal(
            ("Wren", "profile-1"),
            again.Read(() => (GameDataManager.instance.m_nickname, GameDataManager.instance.GetSavedPlatformID())));
    });

    [Fact]
    public void The_games_service_signs_in_for_its_views_and_keeps_the_best_of_what_it_is_told() => Client.Play(game =>
    {
        var platform = PlatformManager.instance;
        game.ToTitle();
        // With no profile the score is dropped and no view opens. The best score shown at the end
        // is 1,200, not 9,000.
        platform.ReportScore(9000);
        platform.ShowLeaderboard();
        Assert.Equal(PopupType.None, game.TopPopup);

        game.Host.ProfileId = "profile-1";
        platform.ShowLeaderboard();
        game.Click("OK");
        // The second round is lower on both counts and must not replace the first. Progress of 250
        // is shown as 100%.
        foreach (var (score, progress) in ((int, float)[])[(1200, 250), (300, 40)])
        {
            platform.ReportScore(score);
            platform.UnlockAchievement("Bullseye", progress);
        }
        platform.ShowLeaderboard();
        platform.ShowAchievement();
        Assert.True(game.Sees("Best score: 1,200") && game.Sees("Bullseye: 100%"));
    });

    [Theory]
    [InlineData("127.0.0.1", 10, false)]
    [InlineData("127.0.0.1", 11, true)]
    [InlineData("", 12, false)]
    public void The_hidden_switch_connects_from_the_eleventh_tap_to_a_host_that_is_set(string host, int taps, bool connects) =>
        Client.Play(game =>
        {
            game.ToTitle().Open(PopupType.Setting);
            game.Host.Settings["server.testHost"] = host;
            for (int tap = 0; tap < taps; tap++)
                game.Click("OnTouch");

            if (connects)
            {
                // The name popup is the sign of a connection to a server that does not know the
                // player yet.
                game.WaitFor(PopupType.Name);
                return;
            }
            // Gives a wrongly started connection time to show before its absence is checked.
            game.Wait(1);
            Assert.Equal((false, PopupType.Setting), (Global.clientNetwork.IsConnected(), game.TopPopup));
        });
}
