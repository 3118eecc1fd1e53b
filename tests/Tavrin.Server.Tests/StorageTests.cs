using Dapper;

namespace Tavrin.Server.Tests;

public sealed class StorageTests : ServerTest
{
    [Fact]
    public void AnAnsweredChangeIsOnDiskBeforeTheAnswer()
    {
        var robin = Player();
        robin.Send(cheat_req, "gold 1234");
        robin.Receive();

        // A copy of the files of a running server is what a kill would leave behind.
        string afterKill = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "copy")).FullName;
        foreach (string file in (string[])[DatabaseFile, DatabaseFile + "-wal"])
            File.Copy(file, Path.Combine(afterKill, Path.GetFileName(file)));
        using var revived = GameServer.Start(Options with { DataFolder = afterKill });
        using var client = new TestClient(revived);
        Assert.Equal(1234, client.LogIn(robin.Login.AccountId).Gold);
    }

    [Fact]
    public void APurchaseThatCannotBeSavedChangesNothing()
    {
        var robin = Player("Robin", "ruby 5000");
        using (var database = OpenDatabase())
            database.Execute(
                "CREATE TRIGGER Broken BEFORE UPDATE OF Rubies ON Accounts BEGIN SELECT raise(ABORT, 'disk full'); END");

        Assert.Equal(db_error, robin.Try(shop_item_buy_req, Tables.FindBowTemplate(2)!.shop_id));
        Assert.True(Errors.TryDequeue(out _));
        Assert.Single(robin.Query(bow_list_req).List(Reading.Piece));
        Assert.Equal(5000, Saved().Rubies);
    }

    [Theory]
    [InlineData("no database"), InlineData("torn"), InlineData("newer")]
    public void ADatabaseThatCannotBeUsedIsReportedAndLeftAsItIs(string flaw)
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
            new Random(1).NextBytes(bytes.AsSpan(flaw == "torn" ? bytes.Length / 2 : 0));
            File.WriteAllBytes(DatabaseFile, bytes);
        }

        byte[] before = File.ReadAllBytes(DatabaseFile);
        Assert.Contains(DatabaseFile, StartFailure(Options));
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
    }

    [Fact]
    public void OtherFailuresToStartNameTheirCause()
    {
        Assert.Contains($":{Server.Port}", StartFailure(Options with { Port = Server.Port }));
        Assert.Contains("Templates/", StartFailure(Options with { ContentFolder = Options.DataFolder }));
        string[] broken =
        [
            "{", """{ "coupon": [] }""", """{ "coupons": [{ "code": "A", "rubies": -1 }] }""",
            """{ "aiHeroes": { "Wren": 99 } }""",
        ];
        foreach (string settings in broken)
        {
            WriteSettings(settings);
            Assert.Contains("server.json", StartFailure(Options));
        }
    }

    static string StartFailure(ServerOptions options)
    {
        string line = Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
        Assert.DoesNotContain('\n', line);
        return line;
    }
}
