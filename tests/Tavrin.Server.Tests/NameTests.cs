using Dapper;

namespace Tavrin.Server.Tests;

/// <summary>A name is one name however it is written, for players and clans alike.</summary>
public sealed class NameTests : ServerTest
{
    [Fact]
    public void A_look_alike_of_a_taken_name_is_refused_however_it_is_written()
    {
        Array.ForEach(["Sparring", "Plain", "Alice", "Zoé", "Caper"], name => Player(name));
        var mallory = Connect();
        mallory.LogIn("device of Mallory");

        (string Name, error_code Refusal)[] attempts =
        [
            ("Sp\u0430rring", invalid_nickname), // a Cyrillic a among Latin letters
            ("\u0420l\u0430\u0456n", invalid_nickname), // Cyrillic letters among Latin ones
            ("\u0421\u0430\u0440\u0435\u0433", nickname_in_use), // all Cyrillic
            ("Ｓｐａｒｒｉｎｇ", nickname_in_use),
            ("\u0391lice", invalid_nickname), // a Greek capital alpha
            ("Pla\u0131n", nickname_in_use), // a dotless i
            ("Zoe\u0301", nickname_in_use), // decomposed
            ("ZOÉ", nickname_in_use),
            ("\U0001D412parring", nickname_in_use), // a mathematical bold S
            ("Pla\u0336in", invalid_nickname), // struck through
            ("\u0301\u0302\u0303", invalid_nickname), // marks with no letter
            ("Spa\u0308\u0308\u0308rring", invalid_nickname), // stacked marks
            ("SPARRlNG", nickname_in_use), // a small L for a capital i
        ];
        Assert.All(attempts, attempt => Assert.Equal(attempt.Refusal, mallory.Try(nickname_change_req, attempt.Name)));

        // What is taken is kept composed, so that one name never has two rows.
        Assert.Equal("Zoë", mallory.Ask(nickname_change_req, "Zoe\u0308").ReadString());
        using var database = OpenDatabase();
        Assert.Equal(["Zoé", "Zoë"], database.Query<string>("SELECT Nickname FROM Accounts WHERE Nickname LIKE 'Zo%' ORDER BY Id"));
    }

    [Fact]
    public void A_name_taken_before_these_rules_is_kept_logs_in_and_keeps_its_look_alikes_away()
    {
        var marian = Player("Marian");
        StopServer();
        using (var database = OpenDatabase())
            database.Execute("UPDATE Accounts SET Nickname = 'Ｍａｒｉａｎ' WHERE Nickname = 'Marian'");

        Assert.Equal("Ｍａｒｉａｎ", Saved("Marian").Nickname);
        var mallory = Connect();
        mallory.LogIn("device of Mallory");
        Assert.Equal(nickname_in_use, mallory.Try(nickname_change_req, "Marian"));
        Assert.Equal(nickname_in_use, mallory.Try(nickname_change_req, "MARlAN"));
        mallory.Ask(nickname_change_req, "Maid");
        Assert.Equal(marian.Login.Id, Player("Marian").Id);
    }

    [Fact]
    public void No_player_takes_a_look_alike_of_the_names_of_the_game_s_own_players()
    {
        WriteSettings("""{ "aiLevels": { "Sparring": 2 }, "aiHeroes": { "Wren": 3 } }""");
        var mallory = Connect();
        mallory.LogIn("device of Mallory");
        foreach (string lookalike in (string[])["Sparring", "SPARRlNG", "sparring", "Sparrin\u0261", "Wren", "WREN", "wren"])
            Assert.Equal(nickname_in_use, mallory.Try(nickname_change_req, lookalike));
    }

    [Fact]
    public void A_name_that_is_only_asked_about_or_refused_costs_the_server_nothing_to_remember()
    {
        // Robin has a name already, and no rubies for another; a clan's flag is one of 1 to 16.
        var robin = Player("Robin", "ruby 0");
        int kept = Server.NamesKept;
        for (int i = 0; i < 20; i++)
        {
            robin.Ask(nickname_check_req, $"Free{i}");
            Assert.Equal(not_enough_ruby, robin.Try(nickname_change_req, $"Free{i}"));
            robin.Ask(guild_name_check_req, $"Clan{i}");
            Assert.Equal(invalid_request, robin.Try(guild_create_req, $"Clan{i}", true, (byte)0, ""));
        }
        Assert.Equal(kept, Server.NamesKept);

        robin.Ask(guild_create_req, "Sherwood", true, (byte)1, "");
        Assert.Equal(kept + 1, Server.NamesKept);
        Assert.Equal(already_exist_guild_name, Player("Guy").Try(guild_name_check_req, "SHERW00D"));
    }

    [Fact]
    public void A_clan_name_is_one_name_however_it_is_written()
    {
        Player().Ask(guild_create_req, "Sherwood", true, (byte)1, "");
        var guy = Player("Guy");
        foreach (string lookalike in (string[])["SHERWOOD", "Ｓherwood", "Sherw00d"])
            Assert.Equal(already_exist_guild_name, guy.Try(guild_name_check_req, lookalike));
        Assert.Equal(invalid_nickname, guy.Try(guild_name_check_req, "Sherw\u043E\u043Ed"));
        guy.Ask(guild_create_req, "Nottingham", true, (byte)1, "");
    }
}
