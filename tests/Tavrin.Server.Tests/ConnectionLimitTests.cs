/*
 * Checks who gets and keeps a connection: visitors who have not logged in have ten seconds and
 * limited places, an address has a quota, and players have a maximum. Settings are written before
 * the first client connects. Closed connections and log lines together show which rule applied.
 */
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Server.Tests;

public sealed class ConnectionLimitTests : ServerTest
{
    [Fact]
    public void A_visitor_has_ten_seconds_to_log_in_and_keep_alives_buy_no_more()
    {
        var (player, visitor, latecomer) = (Player(), Connect(), Connect());
        for (int second = 0; second < 9; second++)
        {
            visitor.Send(keepalive);
            Leap(TimeSpan.FromSeconds(1));
        }
        // Logs in after nine seconds, just inside the limit, so only the visitor runs out of time
        // at the tenth.
        latecomer.LogIn("device of a latecomer");
        Assert.False(visitor.IsClosed);

        Leap(TimeSpan.FromSeconds(1));
        Assert.Equal((false, true, false), (player.IsClosed, visitor.IsClosed, latecomer.IsClosed));
        Assert.Contains(LogLines, line => line.Contains("not logged in in time"));
    }

    [Fact]
    public void One_address_has_so_many_connections_and_others_are_not_counted_with_it()
    {
        WriteSettings("""{ "connectionsPerAddress": 3 }""");
        // The third has not logged in and counts towards the quota all the same.
        TestClient[] household = [Player("Robin"), Player("Marian"), Connect()];
        var fourth = Connect();
        Assert.True(fourth.IsClosed);
        Assert.Contains(LogLines, line => line.Contains("too many connections"));

        // Another loopback address reaches the same server but is counted apart.
        var neighbour = Connect(from: IPAddress.Parse("127.0.0.2"));
        neighbour.LogIn("device of a neighbour");
        Assert.All(household, member => Assert.False(member.IsClosed));

        // A place that is given up is free again.
        household[2].Dispose();
        Connect().LogIn("device of a guest");
    }

    [Fact]
    public void The_server_holds_so_many_players_as_it_is_set_to_and_as_many_visitors()
    {
        WriteSettings("""{ "maxPlayers": 2 }""");
        var (robin, marian) = (Player("Robin"), Player("Marian"));
        var (oldest, latecomer, newcomer) = (Connect(), Connect(), Connect());
        // With two players allowed there are also two places for visitors, so the third visitor
        // pushes out the oldest.
        Assert.Equal((true, false, false), (oldest.IsClosed, latecomer.IsClosed, newcomer.IsClosed));

        // The login is well formed, but Robin and Marian hold both player places, and being
        // refused costs the latecomer the connection.
        latecomer.Send(login_req, 1u, "device of a latecomer", AccountType.Guest, "10", "test");
        Assert.True(latecomer.IsClosed);
        Assert.Contains(LogLines, line => line.Contains("the server is full"));

        // A place that is given up is free again.
        robin.Dispose();
        newcomer.LogIn("device of a newcomer");
        Assert.False(marian.IsClosed);
    }

    [Fact]
    public void Visitors_make_way_for_newer_ones_and_never_for_players()
    {
        const int VisitorPlaces = 4000;
        // Player, oldest, crowd and newcomer make 4,003 connections from one address, so a quota
        // of 4,010 keeps that rule from deciding the test.
        WriteSettings($$"""{ "connectionsPerAddress": {{VisitorPlaces + 10}} }""");
        var player = Player();
        var oldest = Connect();
        List<Socket> crowd = [];
        try
        {
            // With the oldest visitor this makes 4,001, one more than there are places.
            for (int i = 0; i < VisitorPlaces; i++)
            {
                crowd.Add(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
                crowd[^1].Connect(IPAddress.Loopback, Server.Port);
            }
            Server.WaitUntilIdle();

            Assert.True(oldest.IsClosed);
            Assert.False(player.IsClosed);
            player.Ask(arrow_list_req);
            Connect().LogIn("device of a newcomer");
        }
        finally
        {
            // Frees the thousands of sockets even when a check above fails.
            crowd.ForEach(socket => socket.Dispose());
        }
    }
}
