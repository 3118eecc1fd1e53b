/*
 * Tests accounts from the first login on: creation and its limits, linking, nicknames, bots,
 * cheats and what survives a restart. Player logs in under a name, Robin by default, while Connect
 * gives a bare connection for the logins that need special arguments. Ask expects a successful
 * answer and Try returns the error code. Several tests stop the server, change its settings,
 * options or files, and let the next login show what was kept.
 */
using System.Text;

namespace Tavrin.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public void A_new_account_has_its_kit_and_outlives_the_server()
    {
        var robin = Player();
        // The answer is read front to back, so the pieces, the byte and the decks must be taken in
        // this order.
        var arrows = robin.Ask(arrow_list_req);
        Assert.Equal([1, 2, 3, 4, 5], arrows.List(list => list.Piece().Id));
        Assert.Equal(0, arrows.ReadByte());
        // A deck has 15 places: the five starting arrows fill the first, and ten stay 0.
        Assert.Equal([1, 2, 3, 4, 5, .. new int[10]], arrows.Last(decks => decks.Many(15, place => place.ReadI32())));
        int rubies = robin.Ask(tutorial_complete_req).ReadI32();
        Assert.Equal(robin.Login.Rubies + Tables.m_tutorialRubyRewards, rubies);

        StopServer();
        var again = Player();
        var saved = again.Login;
        Assert.Equal((robin.Id, "Robin", rubies, true), (saved.Id, saved.Nickname, saved.Rubies, saved.IsTutorialDone));
        Assert.Equal((1, 1, 1, 0, 1, "10"), (saved.Character, saved.Bow, saved.Quiver, saved.Pet, saved.Level, saved.Country));
        // The reward's mark is saved too, so a restart does not let it be claimed again.
        Assert.Equal(already_been_rewarded, again.Try(tutorial_complete_req));
    }

    [Fact]
    public void One_address_makes_only_a_few_dozen_accounts_a_day_and_its_players_still_log_in()
    {
        // The high connection limit keeps the 100 connections below from being refused for their
        // number, leaving only the account limit to act.
        WriteSettings("""{ "connectionsPerAddress": 1000 }""", liftsLimits: false);
        error_code SignUp(string device) => Connect().Try(login_req, 1u, device, AccountType.Guest, "10", "test");

        var robin = Player();
        // ToList makes each sign-up happen once. Left lazy, the query would sign up again with
        // every assertion that reads it.
        var made = Enumerable.Range(0, 100).Select(number => SignUp($"device {number}")).ToList();
        // Robin took the first of the day's 30 accounts, so 29 more succeed.
        Assert.Equal(29, made.Count(result => result == success));
        Assert.All(made.Skip(29), result => Assert.Equal(invalid_request, result));
        Assert.Contains(LogLines, line => line.Contains("no more accounts today"));

        Assert.Equal(robin.Id, Saved().Id);
        Leap(TimeSpan.FromDays(1));
        Assert.Equal(success, SignUp("device 100"));
    }

    [Theory]
    [InlineData(0u), InlineData(2u), InlineData(65536u)]
    public void Another_version_is_told_to_update_and_may_try_again(uint version)
    {
        var client = Connect();
        Assert.Equal(need_client_update, client.Try(login_req, version, "device", AccountType.Guest, "10", "test"));
        // The refusal leaves the connection open, so the same client can log in with the right
        // version.
        client.LogIn("device");
    }

    [Fact]
    public void The_games_service_opens_a_linked_account_from_any_device()
    {
        var (robin, marian) = (Player(), Player("Marian"));
        robin.Ask(platform_link_req, AccountType.Google, robin.Login.AccountId, "service-1");
        // A service id belongs to one account, and an account takes only one service id, so both
        // further links are refused.
        Assert.Equal(invalid_request, marian.Try(platform_link_req, AccountType.Google, "", "service-1"));
        Assert.Equal(invalid_request, robin.Try(platform_link_req, AccountType.Google, "", "service-2"));

        // No account id is sent. The service id alone finds Robin's account, and the answer
        // carries an account id that opens it without the service.
        var elsewhere = new LoginAnswer(Connect().Ask(login_req, "", AccountType.Google, "service-1", "23", "other device"));
        Assert.Equal((robin.Id, "service-1"), (elsewhere.Id, elsewhere.ServiceId));
        Assert.Equal(robin.Id, Connect().LogIn(elsewhere.AccountId).Id);

        // A stranger's service id adopts an unlinked account, but never a linked one.
        Assert.Equal(marian.Id, Connect().LogIn(marian.Login.AccountId, "service-3").Id);
        // The empty nickname shows that a new account was opened instead of Robin's.
        Assert.Equal("", Connect().LogIn(robin.Login.AccountId, "service-4").Nickname);
    }

    [Fact]
    public void Login_ids_are_neither_stored_nor_logged()
    {
        Connect().LogIn("secret-device", "secret-service");
        Connect().LogIn("secret-device");
        StopServer();

        Assert.NotEmpty(LogLines);
        // Latin1 turns every byte into one character, so plain text can be found inside the binary
        // database file.
        Assert.DoesNotContain("secret", string.Concat(LogLines) + File.ReadAllText(DatabaseFile, Encoding.Latin1));
    }

    [Fact]
    public void A_second_login_or_a_logout_closes_the_connection()
    {
        var (first, second) = (Player(), Player());
        Assert.Equal((true, false), (first.IsClosed, second.IsClosed));
        // A connection that has logged in cannot log in again as someone else.
        Assert.Equal(invalid_request, second.Try(login_req, 1u, "other", AccountType.Guest, "10", "test"));

        second.Send(logout_upd);
        Assert.True(second.IsClosed);
    }

    [Fact]
    public void Nicknames_follow_the_rules()
    {
        Player("Marian");
        // Enough rubies for one change and 5 over, so the last change below fails on its price.
        var robin = Player("Robin", $"ruby {Tables.m_changeNameRuby + 5}");
        string filtered = $"a{Tables.AllTextFilter.First().text}";
        // Variants of Marian with a leading space, a line break, a zero-width space and a Hangul
        // filler, which could pass for the name on screen.
        string[] lookalikes = [" Marian", "Mar\nian", "Mar\u200Bian", "Marian\u3164"];
        // One character is too short and eleven are too long. The check and the change must agree
        // on every name.
        foreach (string bad in (string[])["", "R", "ElevenChars", filtered, .. lookalikes])
            Assert.Equal(
                (invalid_nickname, invalid_nickname),
                (robin.Try(nickname_check_req, bad), robin.Try(nickname_change_req, bad)));
        Assert.Equal(nickname_in_use, robin.Try(nickname_check_req, "MARIAN"));
        // A player's own present name counts as taken too.
        Assert.Equal(nickname_in_use, robin.Try(nickname_change_req, "Robin"));

        Assert.Equal("활의 명수", robin.Ask(nickname_change_req, "활의 명수").ReadString());
        Assert.Equal(
            (robin.Id, eInfoType.ruby, 5, -Tables.m_changeNameRuby), robin.Next(pvp_player_info_update_ntf).InfoUpdate());
        // The name passes the rules, punctuation included, and is refused only for the missing
        // rubies.
        Assert.Equal(not_enough_ruby, robin.Try(nickname_change_req, "'; DROP--"));
    }

    [Fact]
    public void Settings_and_options_name_pass_holders_and_autoplay_accounts()
    {
        WriteSettings("""{ "seasonPasses": [3], "aiLevels": { "Robin": 3 } }""");
        // Bots may be named in the settings file or in the options, and both take effect: Robin
        // gets level 3 and Marian level 2.
        Options = Options with { AiLevels = new Dictionary<string, byte> { ["Marian"] = 2 } };
        Player("Tuck");

        Assert.Equal(
            [(false, 3), (false, 2), (true, 0)],
            new[] { Autoplay("Robin"), Autoplay("Marian"), Player("Tuck") }
                .Select(player => (player.Login.HasSeasonPass, player.Login.AiLevel)));
    }

    [Fact]
    public void Only_the_server_makes_an_autoplay_account_whatever_the_name()
    {
        var tuck = Player("Tuck");
        int before = tuck.Login.Character;
        StopServer();
        WriteSettings("""{ "aiLevels": { "Sparring": 2, "Tuck": 3 }, "aiHeroes": { "Sparring": 3, "Tuck": 3 } }""");

        // A player who had the name before the operator gave it to a bot keeps to an ordinary account.
        Assert.Equal((0, before), (Saved("Tuck").AiLevel, Saved("Tuck").Character));
        Assert.Contains(LogLines, line => line.Contains("no bot can"));
        // The bot's name is already held before the bot itself logs in here, so no newcomer can
        // take it.
        Assert.Equal(nickname_in_use, TakeName("Sparring"));
        var sparring = Autoplay("Sparring");
        Assert.Equal(("Sparring", 2, 3), (sparring.Login.Nickname, sparring.Login.AiLevel, sparring.Login.Character));

        // A lost login is made again, and the bot finds its account under it.
        StopServer();
        // Only the stored login is removed, so the same id afterwards proves that the account was
        // found again and not made anew.
        File.Delete(Path.Combine(AutoplayLogin.FolderOf(Options.DataFolder, "Sparring"), "autoplay.login"));
        Assert.Equal(sparring.Id, Autoplay("Sparring").Id);
    }

    /// <summary>
    /// Returns the server's verdict on a rename by a fresh account that has no nickname yet.
    /// </summary>
    error_code TakeName(string name)
    {
        var newcomer = Connect();
        newcomer.LogIn("a newcomer's device");
        return newcomer.Try(nickname_change_req, name);
    }

    [Fact]
    public void Cheats_answer_with_what_was_applied_and_need_permission()
    {
        // Values outside the range are clamped and the answer names what was really set: -5 gold
        // becomes 0, and level 999 the highest level.
        var robin = Player();
        (string Line, string Applied)[] cheats =
        [
            ("gold -5", "gold 0"), ("level 999", $"level {Tables.GetMaxPlayerLevel()}"), ("exp 7", "exp 7"), ("ai 2", "ai 2"),
            ("bow 2 10 99", $"bow 2 10 {Tables.GetMaxBowLevel()}"), ("stageclear 0 3", "stageclear 0 3"),
            ("skillreset", "skillreset"),
        ];
        Assert.All(cheats, cheat => Assert.Equal(cheat.Applied, robin.Ask(cheat_req, cheat.Line).ReadString()));
        // These lines lack a value, have one too many, or carry one that does not fit; each must
        // be refused.
        Assert.All(
            ["", "gold", "gold x", "gold 1 2", "arrow 101 1 1", "mail 3 1 1", "attendance 99", "buffcreate 2", "dropitem 1"],
            line => Assert.NotEqual(success, robin.Try(cheat_req, line)));

        StopServer();
        Options = Options with { AllowCheats = false };
        Assert.Equal(invalid_request, Player().Try(cheat_req, "gold 999"));
        var saved = Saved();
        // The cheated values survived the restart, and gold still at 0 shows that the forbidden
        // "gold 999" changed nothing.
        Assert.Equal((0, Tables.GetMaxPlayerLevel(), 7, 2), (saved.Gold, saved.Level, saved.Experience, saved.AiLevel));
    }
}
