using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Tests;

/// <summary>
/// The answers to a group of requests are held back until the group is on disk, and then leave on a thread of their own. What
/// a connection is sent meanwhile, and its closing, must not overtake them.
/// </summary>
public sealed class OutboxTests : DuelTest
{
    /// <summary>A request with no lasting effect, which leaves its group open for the next.</summary>
    static readonly byte[] Question = TestClient.Frame(lobby_info_req);

    /// <summary>The same with a byte too many: the accounts' thread hangs up on it as it hands out its group's answers.</summary>
    static readonly byte[] FaultyQuestion = TestClient.Frame(lobby_info_req, (byte)0);

    const string Fault = "lobby_info_req has 1 bytes too many";

    [Fact]
    public void A_rival_s_move_waits_behind_an_answer_held_for_its_group()
    {
        Begin();
        var zed = Player("Zed");
        using var pause = PauseAt(Fault);
        using (KeepAccountsWaiting())
        {
            Robin.SendBytes([.. Question, .. StandStill(RobinsPlace)]);
            Robin.Await(pvp_move_ack);
            zed.SendBytes([.. FaultyQuestion, .. StandStill(Vector2.Zero)]);
            zed.Await(pvp_move_ack);
        }

        // Zed is hung up on after Robin's answer is given and before it leaves, and Guy's move comes in between.
        pause.WaitUntilReached();
        Guy.SendBytes(StandStill(GuysPlace));
        Guy.Await(pvp_move_ack);
        pause.Dispose();

        Assert.Equal([lobby_info_ack, pvp_move_ntf], [Robin.Receive().Id, Robin.Receive().Id]);
    }

    [Fact]
    public void Answers_held_for_a_group_reach_a_connection_that_it_closes()
    {
        using (KeepAccountsWaiting())
        {
            Robin.SendBytes([.. Question, .. FaultyQuestion, .. StandStill(RobinsPlace)]);
            Robin.Await(pvp_move_ack);
        }

        Assert.Equal([lobby_info_ack], Robin.KindsUntilHungUp());
        Assert.Contains(LogLines, line => line.Contains(Fault));
    }

    /// <summary>Keeps the database from the server until disposed of: the requests that come meanwhile share one group.</summary>
    SqliteConnection KeepAccountsWaiting()
    {
        var database = OpenDatabase();
        database.BeginTransaction();
        return database;
    }

    /// <summary>A move, which the thread that reads it answers: so the answer tells that the requests before it wait.</summary>
    static byte[] StandStill(Vector2 place) => TestClient.Frame(pvp_move_req, place, Vector2.Zero, Vector2.Zero);
}
