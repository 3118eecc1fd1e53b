/*
 * Checks what the server keeps in its SQLite file through a kill, a failed write, an upgrade and
 * damage. The server starts with the first Player call, so a test that prepares a file puts it in
 * place before that, and calls StopServer before it alters or compares one. Describe sums up a
 * database for comparison, and StartFailure starts a server that must fail and returns its
 * message. Refused files are compared byte by byte to show that the attempt changed nothing.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Tests;

public sealed class StorageTests : ServerTest
{
    [Fact]
    public void An_answered_change_is_on_disk_before_the_answer()
    {
        var robin = Player();
        robin.Send(cheat_req, "gold 1234");
        // The copy may be made only after the answer has arrived, since the promise holds from
        // then on.
        robin.Receive();

        // A copy of the files of a running server is what a kill would leave behind.
        string afterKill = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "copy")).FullName;
        // SQLite keeps recent commits in the -wal file until they are moved into the main one, so
        // the main file alone could lack the change.
        foreach (string file in (string[])[DatabaseFile, DatabaseFile + "-wal"])
            File.Copy(file, Path.Combine(afterKill, Path.GetFileName(file)));
        using var revived = GameServer.Start(Options with { DataFolder = afterKill });
        using var client = new TestClient(revived);
        Assert.Equal(1234, client.LogIn(robin.Login.AccountId).Gold);
    }

    [Fact]
    public void A_purchase_that_cannot_be_saved_changes_nothing()
    {
        var robin = Player("Robin", "ruby 5000");
        using (var database = OpenDatabase())
            database.Execute(
                "CREATE TRIGGER Broken BEFORE UPDATE OF Rubies ON Accounts BEGIN SELECT raise(ABORT, 'disk full'); END");

        Assert.Equal(db_error, robin.Try(shop_item_buy_req, Tables.FindBowTemplate(2)!.shop_id));
        Assert.True(Errors.TryDequeue(out _));
        // Only the bow from the start is listed: the purchase was undone in what the running
        // server answers, and not just in the file.
        Assert.Single(robin.Query(bow_list_req).List(Reading.Piece));
        Assert.Equal(5000, Saved().Rubies);
    }

    [Fact]
    public void A_file_of_the_first_version_is_upgraded_with_its_accounts_whole_and_an_old_copy_beside_it()
    {
        // Has to come before the first Player call, which would otherwise create a new database
        // here.
        File.Copy(Fixture, DatabaseFile);
        var (robin, marian, tuck) = (Player("Robin"), Player("Marian"), Player("Tuck"));

        Assert.Equal((1234, 567, 12, 2, 50), (robin.Login.Gold, robin.Login.Rubies, robin.Login.Level, robin.Login.Streak,
            robin.Login.DailyPoints));
        Assert.Equal((50, 100, 5), (marian.Login.Gold, marian.Login.Rubies, marian.Login.Level));
        Assert.Contains((2, 1, 3), robin.Query(bow_list_req).List(Reading.Piece));
        Assert.Contains((1, 1, 2), tuck.Query(pet_list_req).List(Reading.Piece));
        // Unless there is exactly one letter the pattern yields default, and the comparison fails
        // without an index error.
        Assert.Equal((MailType.GM, (int)ItemID.Ruby, 25), robin.Mail() is [var letter] ? (letter.Type, letter.Item, letter.Count) : default);
        Assert.Equal(["Marian"], robin.Query(friend_list_req).Skip(4).LongList(row => row.PlayerRow().Nickname));

        // The copy is the file as it was; the file itself has become what a new server makes.
        StopServer();
        string fresh = Path.Combine(Options.DataFolder, "fresh");
        GameServer.Start(Options with { DataFolder = fresh }).Dispose();
        Assert.Equal(Describe(Fixture), Describe(DatabaseFile + ".v1"));
        // A fresh database has no accounts, so that number is set to 3; schema, version and
        // application id must be equal.
        Assert.Equal(Describe(Path.Combine(fresh, "server.db")) with { Accounts = 3 }, Describe(DatabaseFile));
    }

    /// <summary>Written by the server of the first version, with three players who have come some way.</summary>
    static string Fixture => Path.Combine(AppContext.BaseDirectory, "Fixtures", "server-v1.db");

    /// <summary>
    /// Records compare by value, so one Assert.Equal covers all four.
    /// </summary>
    record Description(string Schema, int Version, int Application, int Accounts);

    static Description Describe(string file)
    {
        // Without pooling the file is closed as soon as the connection is disposed, and read-only
        // mode keeps the look from changing it.
        using var database = new SqliteConnection($"Data Source={file};Pooling=false;Mode=ReadOnly");
        database.Open();
        // The statements are compared as text, so an upgrade must leave the same wording as a new
        // database. Sorting by name makes the order of creation irrelevant; automatic indexes have
        // no SQL and are left out.
        var schema = database.Query<string>("SELECT sql FROM sqlite_schema WHERE sql IS NOT NULL ORDER BY name");
        return new(string.Join('\n', schema), database.ExecuteScalar<int>("PRAGMA user_version"),
            database.ExecuteScalar<int>("PRAGMA application_id"), database.ExecuteScalar<int>("SELECT count(*) FROM Accounts"));
    }

    [Theory]
    [InlineData("no database"), InlineData("torn"), InlineData("newer")]
    public void A_database_that_cannot_be_used_is_reported_and_left_as_it_is(string flaw)
    {
        Player();
        StopServer();
        if (flaw == "newer")
        {
            using var database = OpenDatabase();
            database.Execute("PRAGMA user_version = 99");
        }
        else
        {
            byte[] bytes = File.ReadAllBytes(DatabaseFile);
            // "torn" spares the first half, so a file of 8192 bytes keeps its header and is spoilt
            // from 4096 on; "no database" spoils everything. The fixed seed repeats the same bytes
            // in each run.
            new Random(1).NextBytes(bytes.AsSpan(flaw == "torn" ? bytes.Length / 2 : 0));
            File.WriteAllBytes(DatabaseFile, bytes);
        }

        byte[] before = File.ReadAllBytes(DatabaseFile);
        Assert.Contains(DatabaseFile, StartFailure(Options));
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
    }

    /// <summary>
    /// The last case rebuilds Accounts with two columns only, and Gold is the one reported. Foreign
    /// keys are off so that dropping the table does not touch the rows that refer to it.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE Logins", "the table Logins")]
    [InlineData("DROP TABLE Mail", "the table Mail")]
    [InlineData("DROP INDEX ScoresByRank", "the index ScoresByRank")]
    [InlineData("""
        PRAGMA foreign_keys = OFF; CREATE TABLE Cut AS SELECT Id, Nickname FROM Accounts; DROP TABLE Accounts; ALTER TABLE Cut RENAME TO Accounts
        """, "the column Accounts.Gold")]
    public void A_database_that_lacks_what_its_version_has_is_refused_by_name_and_left_as_it_is(string damage, string missing)
    {
        // Each damage is done to a new database and to one of the first version, which no server
        // has opened yet.
        foreach (bool isOld in (bool[])[false, true])
        {
            StopServer();
            File.Delete(DatabaseFile);
            if (isOld)
                File.Copy(Fixture, DatabaseFile);
            else
                Player();
            StopServer();
            using (var database = OpenDatabase())
                database.Execute(damage);

            byte[] before = File.ReadAllBytes(DatabaseFile);
            Assert.Contains(missing, StartFailure(Options));
            Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
            // The check comes before the upgrade sets a copy aside, so a refused old file leaves
            // none.
            Assert.False(File.Exists(DatabaseFile + ".v1"));
        }
    }

    [Fact]
    public void Other_failures_to_start_name_their_cause()
    {
        // Server is already listening on this port, so a second one cannot have it.
        Assert.Contains($":{Server.Port}", StartFailure(Options with { Port = Server.Port }));
        Assert.Contains("Templates/", StartFailure(Options with { ContentFolder = Options.DataFolder }));
        // An unfinished document, an unknown key, and values out of range.
        string[] flawed =
        [
            "{", """{ "coupon": [] }""", """{ "coupons": [{ "code": "A", "rubies": -1 }] }""", """{ "connectionsPerAddress": 0 }""",
            """{ "maxPlayers": 0 }""", """{ "aiHeroes": { "Wren": 99 } }""",
        ];
        foreach (string settings in flawed)
        {
            WriteSettings(settings);
            Assert.Contains("server.json", StartFailure(Options));
        }
    }

    static string StartFailure(ServerOptions options)
    {
        string line = Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
        // The message has to fit on one line, whatever the cause.
        Assert.DoesNotContain('\n', line);
        return line;
    }
}
