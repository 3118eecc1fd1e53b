/*
 * Puts a server under far more traffic than it will serve, from visitors without a login,
 * logged-in players and throwaway accounts, and checks that honest players still get their
 * answers. Each test gathers its cast, releases the flood, then measures answers, log lines or
 * counters. The larger crowds raise connectionsPerAddress in the settings before their first
 * client connects. Time limits are reached with Wait, in seconds, or Leap.
 */
namespace Tavrin.Server.Tests;

/// <summary>Strangers who try to exhaust the server, and the honest players who must not feel it.</summary>
public sealed class FloodTests : ServerTest
{
    static readonly string LongestLine = new('한', Tavrin.Shared.Rules.TextLimits.LongestChatLine);

    /// <summary>A chat frame as long as a frame can be.</summary>
    static readonly byte[] LargestFrame = TestClient.Frame(chatting_req, ChatType.Normal, new string('a', 60_000));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visitor_that_sends_anything_but_its_login_is_hung_up_on(bool isLarge)
    {
        var visitor = Connect();
        byte[] frame = isLarge ? LargestFrame : TestClient.Frame(chatting_req, ChatType.Normal, "Hello");
        // The hang-up may come at the first frame or a later one; the cap of 50 makes the test
        // fail instead of running on if it does not come.
        for (int i = 0; i < 50 && !visitor.IsClosed; i++)
            visitor.SendBytes(frame);

        Assert.True(visitor.IsClosed);
        // The log tells the two causes apart: the large frame is refused for its length, the small
        // one for coming before a login.
        Assert.Contains(LogLines, line => line.Contains(isLarge ? "too long for a visitor" : "before a login"));
        Player().Ask(chatting_req, ChatType.Normal, "Still here");
    }

    [Fact]
    public void A_player_who_floods_long_frames_is_read_at_its_share_and_others_are_served_meanwhile()
    {
        var (robin, marian, flooder) = (Player(), Player("Marian"), Player("Flooder"));
        for (int i = 0; i < 40; i++)
            flooder.SendBytes(LargestFrame);
        robin.Send(chatting_req, ChatType.Normal, "Anyone?");

        Assert.Equal(success, robin.Next(chatting_ack).ReadResult());
        // The single notice is Robin's; the flooder's lines of 60,000 letters reach nobody.
        Assert.Single(marian.All(chatting_ntf));
        int read = flooder.All(chatting_ack).Count;
        // Of forty frames one to three are answered at first. After 30 seconds more the backlog
        // has moved by a few and the connection is still open: the flooder is slowed, not dropped.
        Assert.InRange(read, 1, 3);
        Wait(30);
        Assert.False(flooder.IsClosed);
        Assert.InRange(flooder.All(chatting_ack).Count, 1, 6);
    }

    [Fact]
    public void A_crowd_of_chatters_costs_a_slow_listener_its_chat_and_not_its_connection_or_answers()
    {
        WriteSettings("""{ "connectionsPerAddress": 300 }""");
        using var listener = new TestClient(Server, receiveBuffer: 4096);
        listener.LogIn("device of a listener");
        listener.Ask(nickname_change_req, "Listener");
        Player();
        var crowd = Enumerable.Range(0, 200).Select(i => Player($"Crier{i}")).ToList();

        byte[] lines = [.. Enumerable.Repeat(TestClient.Frame(chatting_req, ChatType.Normal, LongestLine), 10).SelectMany(frame => frame)];
        crowd.ForEach(crier => crier.SendBytes(lines));
        listener.Send(friend_request_req, "Robin");
        Server.WaitUntilIdle();

        Assert.False(listener.IsClosed);
        Assert.Equal(success, listener.Next(friend_request_ack).ReadResult());
        int heard = listener.All(chatting_ntf).Count;
        // 200 criers with ten lines each make 2,000, so the upper bound of 1,999 demands that at
        // least one line was dropped, the lower that some chat got through.
        Assert.InRange(heard, 1, crowd.Count * 10 - 1);
        var latecomer = Player("Latecomer");
        listener.Ask(chatting_req, ChatType.Normal, "That was loud");
        // The latecomer logged in after the storm, so the first line it hears must be the
        // listener's.
        Assert.Equal("That was loud", latecomer.Next(chatting_ntf).Skip(1).ReadString());
        // A crier that never reads may go once the server has no more room for its own answers; the listener reads.
        Assert.DoesNotContain(LogLines, line => line.Contains($"Dropped {listener.Address}"));
    }

    [Theory]
    [InlineData("visitors"), InlineData("long frames"), InlineData("chat")]
    public void An_honest_player_chats_asks_a_friend_and_applies_to_a_clan_during_a_flood(string flood)
    {
        WriteSettings("""{ "connectionsPerAddress": 300 }""");
        var (robin, marian, master) = (Player(), Player("Marian"), Player("Master"));
        master.Ask(guild_create_req, "Sherwood", true, (byte)1, "");
        var crowd = Enumerable.Range(0, 50).Select(i => flood == "visitors" ? Connect() : Player($"Flood{i}")).ToList();
        // "visitors" and "long frames" send the same bytes and differ in whether the senders have
        // logged in; "chat" sends lines of a permitted length.
        byte[] bytes = flood == "chat"
            ? [.. Enumerable.Repeat(TestClient.Frame(chatting_req, ChatType.Normal, LongestLine), 10).SelectMany(frame => frame)]
            : [.. Enumerable.Repeat(LargestFrame, 10).SelectMany(frame => frame)];
        crowd.ForEach(stranger => stranger.SendBytes(bytes));

        robin.Send(chatting_req, ChatType.Normal, "Still here");
        robin.Send(friend_request_req, "Marian");
        robin.Send(guild_join_request_req, "Sherwood");
        Assert.All(
            [robin.Next(chatting_ack), robin.Next(friend_request_ack), robin.Next(guild_join_request_ack)],
            answer => Assert.Equal(success, answer.ReadResult()));
        // Contains and not Single, as the crowd's own lines may reach Marian too when the flood is
        // chat.
        Assert.Contains("Still here", marian.All(chatting_ntf).Select(line => line.Skip(1).ReadString()));
    }

    [Fact]
    public void An_account_has_so_many_lines_a_minute_however_often_it_logs_in()
    {
        var crier = Player("Crier");
        int said = Enumerable.Range(0, 20).Count(_ => crier.Try(chatting_req, ChatType.Normal, "Buy gold") == success);
        // Twenty tries must bring at least five successes and one refusal, which leaves the
        // allowance spent for the login below.
        Assert.InRange(said, 5, 19);

        // The first line after a new login is refused, so the spent allowance belongs to the
        // account and not to the connection.
        crier = Player("Crier");
        Assert.Equal(invalid_request, crier.Try(chatting_req, ChatType.Normal, "Buy gold"));
        Wait(60);
        Assert.Equal(success, crier.Try(chatting_req, ChatType.Normal, "Buy gold"));
    }

    [Fact]
    public void Players_who_have_gone_leave_their_chat_limits_behind_only_while_spent()
    {
        WriteSettings("""{ "connectionsPerAddress": 300 }""");
        var crowd = Enumerable.Range(0, 80).Select(i => Player($"Passer{i}")).ToList();
        crowd.Take(70).ToList().ForEach(passer => passer.Ask(chatting_req, ChatType.Normal, "Bye"));
        crowd.ForEach(passer => passer.Dispose());
        Server.WaitUntilIdle();
        // Seventy of the eighty spoke, and their limits outlive their connections; the ten silent
        // ones leave nothing behind.
        Assert.Equal(70, Server.ChatLimitsKept);

        Wait(60);
        Player("Newcomer");
        // After a minute the seventy are forgotten; the count is taken after a new login and is
        // one.
        Assert.Equal(1, Server.ChatLimitsKept);
    }

    [Fact]
    public void Throwaway_accounts_turned_down_by_a_player_cannot_crowd_out_an_honest_request_for_a_day()
    {
        var (marian, robin) = (Player("Marian"), Player("Robin"));
        var crowd = Enumerable.Range(0, 20).Select(i => Player($"Throw{i}")).ToList();
        crowd.ForEach(stranger => stranger.Ask(friend_request_req, "Marian"));
        // Twenty open requests fill Marian's list, so Robin's, the twenty-first, has no room until
        // she clears it.
        Assert.Equal(other_player_accept_full, robin.Try(friend_request_req, "Marian"));

        crowd.ForEach(stranger => marian.Ask(friend_accept_req, stranger.Name, FriendAcceptType.Cancel));
        // Being turned down bars the same sender from asking again, so the emptied places stay
        // free for Robin.
        Assert.All(crowd, stranger => Assert.Equal(wrong_target, stranger.Try(friend_request_req, "Marian")));
        robin.Ask(friend_request_req, "Marian");
        marian.Ask(friend_accept_req, "Robin", FriendAcceptType.Accept);

        Leap(TimeSpan.FromDays(1));
        Player("Throw0").Ask(friend_request_req, "Marian");
    }

    [Fact]
    public void Throwaway_accounts_rejected_by_a_clan_cannot_crowd_out_an_honest_application_for_a_day()
    {
        var (master, robin) = (Player("Master"), Player("Robin"));
        master.Ask(guild_create_req, "Sherwood", true, (byte)1, "");
        var crowd = Enumerable.Range(0, 20).Select(i => Player($"Throw{i}")).ToList();
        crowd.ForEach(stranger => stranger.Ask(guild_join_request_req, "Sherwood"));
        // A clan's list is full at twenty as well, and a rejection both empties a place and bars
        // that applicant, which lets Robin in.
        Assert.Equal(guild_request_list_full, robin.Try(guild_join_request_req, "Sherwood"));

        crowd.ForEach(stranger => master.Ask(guild_join_reject_req, stranger.Name));
        Assert.All(crowd, stranger => Assert.Equal(wrong_target, stranger.Try(guild_join_request_req, "Sherwood")));
        robin.Ask(guild_join_request_req, "Sherwood");
        master.Ask(guild_join_accept_req, "Robin");

        Leap(TimeSpan.FromDays(1));
        Player("Throw0").Ask(guild_join_request_req, "Sherwood");
    }

}
