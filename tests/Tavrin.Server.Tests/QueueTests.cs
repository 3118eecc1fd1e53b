/*
 * Checks what becomes of requests that have piled up: whose turn comes first, what a failure
 * undoes, and what later jobs see of earlier ones. Players log in before Hold, because a login
 * itself waits for the database. Hold locks it and returns the connection, the test sends its
 * requests, and Release lets them run. Only then are the answers of the accounts' thread read, as
 * it gives none while the lock stands.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Tests;

/// <summary>
/// The accounts wait behind a lock taken behind the server's back, while requests pile up; a battle message, answered at
/// once, shows that all sent before it on its connection are queued.
/// </summary>
public sealed class QueueTests : ServerTest
{
    static readonly TimeSpan TakingUp = TimeSpan.FromMilliseconds(100);

    [Fact]
    public void A_flooding_connection_does_not_hold_up_anothers_next_answer()
    {
        // The request in Hold is the flooder's first, so it has 101 letters in the end. Letter ids
        // show the order in which the jobs ran.
        var (flooder, honest) = (Player("Flooder"), Player("Honest"));
        using var database = Hold(flooder, cheat_req, "mail 3 10 1");
        flooder.SendBytes([.. Enumerable.Range(0, 100).SelectMany(_ => TestClient.Frame(cheat_req, "mail 3 10 1"))]);
        honest.Send(cheat_req, "mail 3 10 1");
        Release(database, flooder, honest);

        var mail = database.Query<(int Account, long Id)>("SELECT Account, Id FROM Mail").ToList();
        long honestMail = mail.Single(letter => letter.Account == honest.Id).Id;
        Assert.Equal(101, mail.Count(letter => letter.Account == flooder.Id));
        // The held request comes before the honest one in any case, and at most one more of the
        // flooder's may: the other 99 or so must wait.
        Assert.InRange(mail.Count(letter => letter.Account == flooder.Id && letter.Id < honestMail), 1, 2);
    }

    [Fact]
    public void A_job_that_fails_in_a_group_is_undone_alone_and_answered_in_its_turn()
    {
        var (robin, guy) = (Player("Robin", "ruby 5000"), Player("Guy", "ruby 5000"));
        int bow = Tables.FindBowTemplate(2)!.shop_id;
        using var database = Hold(guy, cheat_req, "gold 7");
        // The trigger breaks only Robin's payment in rubies, so his next request and Guy's
        // purchase can show that the failure spread to neither.
        database.Execute($"""
            CREATE TRIGGER Broken BEFORE UPDATE OF Rubies ON Accounts WHEN NEW.Id = {robin.Id}
            BEGIN SELECT raise(ABORT, 'disk full'); END
            """);
        robin.Send(shop_item_buy_req, bow);
        robin.Send(cheat_req, "gold 8");
        guy.Send(shop_item_buy_req, bow);
        Release(database, robin, guy);

        Assert.Equal([db_error, success], robin.All(shop_item_buy_ack).Concat(robin.All(cheat_ack)).Select(Result));
        Assert.True(Errors.TryDequeue(out _));
        Assert.Equal(success, guy.Next(shop_item_buy_ack).ReadResult());
        // Robin is left with the one bow he began with, while Guy has that and the bought one.
        // Robin's gold of 8 shows that the job after the failed one was still saved.
        Assert.Single(robin.Query(bow_list_req).List(Reading.Piece));
        Assert.Equal(2, guy.Query(bow_list_req).List(Reading.Piece).Count);
        Assert.Equal(8, Saved("Robin").Gold);
    }

    [Fact]
    public void What_a_job_leaves_in_memory_is_there_for_the_jobs_after_it()
    {
        var (robin, guy, holder) = (Player("Robin"), Player("Guy"), Player("Holder"));
        using var database = Hold(holder, cheat_req, "gold 7");
        robin.Send(pvp_start_req, PvpStartType.Random);
        guy.Send(pvp_start_req, PvpStartType.Random);
        Release(database, robin, guy);

        // Had Guy's job not seen Robin waiting, both would wait and nobody would be told of a
        // start.
        Assert.Single([.. robin.All(pvp_start_ntf), .. guy.All(pvp_start_ntf)]);
    }

    [Fact]
    public void A_login_that_waits_its_turn_past_the_deadline_still_counts()
    {
        var (holder, newcomer) = (Player("Holder"), Connect());
        using var database = Hold(holder, cheat_req, "gold 7");
        newcomer.Send(login_req, 1u, "device of a newcomer", AccountType.Guest, "10", "test");
        // The login must be in the queue before the clock moves, so that the eleven seconds are
        // spent waiting for its turn.
        Queued(newcomer);
        Clock.Advance(TimeSpan.FromSeconds(11));
        Release(database);

        Assert.Equal(success, newcomer.Next(login_ack).ReadResult());
        Assert.False(newcomer.IsClosed);
    }

    static void Queued(TestClient client)
    {
        // The shot's answer must be the very next message, so this also fails if an answer from
        // the accounts' thread slips out early.
        client.Send(pvp_arrow_shot_req, Vector2.One, Vector2.One, Vector2.One);
        Assert.Equal(pvp_arrow_shot_ack, client.Receive().Id);
    }

    static error_code Result(ReceivePacket answer) => answer.ReadResult();

    /// <summary>Locks the database, and sends a request that will wait for it on the accounts' thread.</summary>
    SqliteConnection Hold(TestClient client, pid request, params object[] fields)
    {
        var database = OpenDatabase();
        database.Execute("BEGIN EXCLUSIVE");
        client.Send(request, fields);
        Queued(client);
        // Nothing tells when the accounts' thread has taken the request up; on a loaded machine it may not have yet.
        Thread.Sleep(TakingUp);
        return database;
    }

    void Release(SqliteConnection database, params TestClient[] clients)
    {
        // Every client's requests must be queued before the commit, or the accounts' thread could
        // start on some before the rest arrive.
        Array.ForEach(clients, Queued);
        database.Execute("COMMIT");
        Server.WaitUntilIdle();
    }
}
