/*
 * Sends the server broken frames, generated bodies, floods and silence, and checks that trouble
 * stays with the connection that caused it. Tests that go through the requests draw them from
 * Requests and rely on an answer's id being the request's id plus one. A second player often
 * stands by to show that the server still serves others. Errors and LogLines reveal failures
 * inside the server that a client would not see, and Leap and Wait move its clock without real
 * waiting.
 */
using CsCheck;

namespace Tavrin.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// Chosen by the ending of the name, so a request added to the enum joins these tests by
    /// itself.
    /// </summary>
    static readonly pid[] Requests = [.. Enum.GetValues<pid>().Where(id => $"{id}".EndsWith("_req"))];

    // Small numbers make ids, counts and choices that exist, which lets a body get past the first check.
    static readonly Gen<byte[]> Bodies =
        Gen.Frequency((5, Gen.Const((byte)0)), (4, Gen.Byte[1, 5]), (1, Gen.Byte)).Array[26];

    [Theory]
    [InlineData("0000"), InlineData("030001"), InlineData("0400FFFF"), InlineData("04006600")]
    [InlineData("06002D010100"), InlineData("09002D010100000000"), InlineData("07006900050041"), InlineData("0500CD0000")]
    public void A_malformed_frame_closes_its_own_connection_alone(string frame)
    {
        var (robin, guy) = (Player(), Player("Guy"));
        guy.SendBytes(Convert.FromHexString(frame));
        Assert.Equal((false, true), (robin.IsClosed, guy.IsClosed));
    }

    [Fact]
    public void Frames_may_arrive_in_pieces_and_may_be_as_long_as_the_wire_allows()
    {
        var robin = Player();
        // Waiting after each byte makes the server handle it alone; otherwise TCP could join the
        // pieces and the test would prove nothing.
        foreach (byte part in TestClient.Frame(nickname_check_req, "Marian"))
        {
            robin.SendBytes([part]);
            Server.WaitUntilIdle();
        }
        Assert.Equal(success, robin.Next(nickname_check_ack).ReadResult());
        // 65,529 letters, six bytes short of the largest 16-bit number. An ordinary refusal of the
        // name shows that the frame was read whole instead of costing the connection.
        Assert.Equal(invalid_nickname, robin.Try(nickname_check_req, new string('a', ushort.MaxValue - 6)));
    }

    [Fact]
    public void Before_the_login_no_request_succeeds()
    {
        var patient = Connect();
        patient.Send(keepalive);
        patient.Send(ping, 1, "");
        patient.LogIn("device");

        // Each request gets a fresh connection because the one before may have been closed.
        // Closing and invalid_request both count as a refusal.
        foreach (var request in Requests.Where(id => id != login_req))
        {
            using var stranger = Connect();
            stranger.Send(request);
            Assert.True(stranger.IsClosed || stranger.Next(request + 1).ReadResult() == invalid_request, $"{request}");
        }
    }

    [Fact]
    public void Every_request_has_a_handler()
    {
        foreach (var request in Requests)
            Player().Send(request);
        Server.WaitUntilIdle();
        Assert.DoesNotContain(LogLines, line => line.Contains("a frame with the id"));
    }

    [Fact]
    public void Generated_frames_fail_no_handler()
    {
        var bystander = Player("Bystander");
        var requests = Gen.Int[0, Requests.Length - 1].Select(index => Requests[index]);
        // One thread, because all samples share the same server and its error list.
        Gen.Select(requests, Bodies).Sample(iter: 150, threads: 1, assert: (request, body) =>
        {
            // Most messages have only one length that does not cost the connection, so the body grows until it fits.
            for (int length = 0; length <= body.Length; length++)
            {
                using TestClient robin = Player(), guy = Player("Guy");
                // A running duel with an arrow in flight is set up anew for each length, since the
                // last attempt closed Robin's connection.
                Assert.All([robin, guy], player => player.Ask(pvp_start_req, PvpStartType.Random));
                Assert.All([robin, guy], player => player.Ask(pvp_ready_req));
                guy.Ask(pvp_arrow_shot_req, Vector2.Zero, Vector2.Zero, Vector2.One);

                robin.Send(request, [.. body[..length].Cast<object>()]);
                Assert.True(robin.IsClosed || robin.All(request + 1).Count == 1);
                Assert.Empty(Errors);
                // The first length that leaves the connection open is the one that fits. A body
                // has 26 bytes, so at most 27 lengths are tried.
                if (!robin.IsClosed)
                    break;
            }
        });
        Gen.Byte.Array[1, 200].Sample(noise => Connect().SendBytes(noise), iter: 200, threads: 1);

        bystander.Ask(arrow_list_req);
    }

    [Fact]
    public void Silence_closes_a_connection_and_keep_alives_do_not()
    {
        var (talker, silent) = (Player(), Player("Guy"));
        Leap(TimeSpan.FromSeconds(59));
        talker.Send(keepalive);
        Assert.False(silent.IsClosed);
        // The sixtieth second since Guy last sent anything closes him, while the talker's
        // keep-alive one second earlier has started his count again.
        Leap(TimeSpan.FromSeconds(1));
        Assert.Equal((false, true), (talker.IsClosed, silent.IsClosed));
    }

    [Fact]
    public void A_flood_is_measured_by_the_servers_clock()
    {
        var robin = Player();
        // 1,500 frames in ten seconds are 150 a second. Twenty such bursts pass because the clock
        // moves on ten seconds after each.
        byte[] tenSecondsOfPlay = [.. Enumerable.Repeat(TestClient.Frame(keepalive), 1500).SelectMany(frame => frame)];
        for (int round = 0; round < 20; round++)
        {
            robin.SendBytes(tenSecondsOfPlay);
            Wait(10);
        }
        Assert.False(robin.IsClosed);

        // 4,500 frames with no time passing in between are too many.
        robin.SendBytes([.. tenSecondsOfPlay, .. tenSecondsOfPlay, .. tenSecondsOfPlay]);
        Assert.True(robin.IsClosed);
    }

    [Fact]
    public void A_peer_that_stops_reading_is_dropped_and_holds_up_nobody()
    {
        var (robin, stalled) = (Player(), Player("Guy", [.. Enumerable.Repeat("mail 3 10 1", 200)]));
        // The stalled player never reads the long mail lists he asks for, so they pile up until
        // sending fails. Robin's query in each round would hang if the server waited for him; the
        // 3,000 rounds only bound the loop.
        for (int round = 0; round < 3000 && stalled.SendBytes(TestClient.Frame(mail_list_req, byte.MaxValue)); round++)
            robin.Query(shop_info_req);

        Assert.Contains(LogLines, line => line.Contains("stopped reading"));
        Assert.False(robin.IsClosed);
    }
}
