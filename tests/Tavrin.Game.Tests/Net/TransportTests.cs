/*
 * Checks how the client's connection copes with split, odd, broken and oversized frames. A test
 * feeds raw bytes through the server of a Puppet game, then looks at what the client sent back,
 * reported, logged or stored. Pong frames serve as a probe, since the client replies to one with a
 * ping that carries the number plus one and the same text. Bad content must cost no more than its
 * own frame, while a length that cannot be right ends the connection.
 */
using CsCheck;

namespace Tavrin.Game.Tests.Net;

public class TransportTests
{
    [Fact]
    public void Frames_are_handled_in_order_however_the_stream_is_cut() => Puppet.PlayLoggedIn((game, server) =>
    {
        // The replies show that both frames were read whole: 0x29 comes back as 0x2A, and FF FF FF
        // FF wraps round to 0.
        byte[] stream = [.. Hex.Frame(pid.pong, "29 00 00 00 02 00 'hi'"), .. Hex.Frame(pid.pong, "FF FF FF FF 00 00")];
        // The stream is 22 bytes long. Pieces of 1 cut even the length field in two, and a piece
        // of 22 delivers both frames at once.
        for (int piece = 1; piece <= stream.Length; piece++)
        {
            foreach (byte[] bytes in stream.Chunk(piece))
                server.Say(bytes);
            Assert.Equal([Hex.Bytes("0C 00 03 00 2A 00 00 00 02 00 'hi'"), Hex.Bytes("0A 00 03 00 00 00 00 00 00 00")],
                server.Heard());
        }

        Assert.Empty(server.Reports);
    });

    [Fact]
    public void Odd_frames_are_reported_and_disturb_no_other() => Puppet.PlayLoggedIn((game, server) =>
    {
        // The last seven bytes are the date: year 0x07E8 = 2024, month 13, day 1.
        const string MailWithoutADate =
            "00 00  00 00 00 00  01  01 00 00 00 00 00 00 00  03 00  0B 00 00 00  01 00 00 00  E8 07 0D 01 00 00 00";
        game.ExpectError("mail_list_ack");
        server.Ask(pid.mail_list_ack);
        server.Ask(pid.shop_info_ack);

        // Four frames in one go: an unknown id, a known id without a handler, a mail list that
        // fails, and a shop info of 4 + 1 + 19995 = 20000 bytes, which is reported as too long but
        // still handled.
        server.Say([
            .. Hex.Frame(30000, [1]), .. Hex.Frame(pid.arrow_list_req, "01"), .. Hex.Frame(pid.mail_list_ack, MailWithoutADate),
            .. Hex.Frame((int)pid.shop_info_ack, [42, .. new byte[19995]]),
        ]);
        // The 42 comes from the last frame, so once it is stored the three before it have been
        // dealt with.
        game.WaitUntil(() => Store.m_freeBoxRemainSecond == 42);

        // Distinct folds repeated reports and keeps the order of first appearance. The failed mail
        // list is not among them, as it shows up in the log instead.
        Assert.Equal(
            [
                "[OnPacketHandler] invalid packet id:30000", "packet handler not found packet id:1201",
                "[OnPacketHandler] IsNotFinishRead packet id:1201", "packet size to long: 20000",
                "[OnPacketHandler] IsNotFinishRead packet id:1022",
            ],
            server.Reports.Distinct());
        Assert.Single(game.LogLines, line => line.Contains("mail_list_ack has no date 2024-13-1"));
        Assert.True(Network.IsConnected());
    });

    /// <summary>
    /// The first date is complete but names 30 February; the second breaks off after the month.
    /// </summary>
    [Theory]
    [InlineData("E8 07 02 1E 00 00 00  02 00 'Al'")]
    [InlineData("E8 07 03")]
    public void A_mail_without_a_date_fails_its_list_which_stays_as_it_was(string date) => Puppet.PlayLoggedIn((game, server) =>
    {
        const string Gold = "03 00  0B 00 00 00  2A 00 00 00";
        const string OneMail = $"00 00  00 00 00 00  01  05 00 00 00 00 00 00 00 {Gold} E8 07 03 05 07 08 09 02 00 'Al'";
        server.Answer(pid.mail_list_ack, OneMail);
        game.ExpectError("mail_list_ack has no date");

        // Mail 6 is valid and comes before the bad mail 7, yet it must not get into the list
        // either: a list is taken whole or not at all, so mail 5 remains.
        server.Answer(pid.mail_list_ack, $"""
            00 00  00 00 00 00  02  06 00 00 00 00 00 00 00 {Gold} E8 07 03 05 07 08 09 02 00 'Al'
            07 00 00 00 00 00 00 00 {Gold} {date}
            """);

        Assert.Equal([5ul], Store.m_listMailData.Select(mail => mail.mailID));
        Assert.Single(game.LogLines, line => line.Contains("mail_list_ack has no date"));
    });

    /// <summary>
    /// The length counts its own two bytes and the two of the id, so 4 is the smallest there can
    /// be. The cases give 0 and 3.
    /// </summary>
    [Theory, InlineData("00 00 04 00"), InlineData("03 00")]
    public void A_length_below_four_ends_the_connection(string bytes) => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Ask(pid.shop_info_ack, times: 2);
        server.Heard();
        server.Say([.. Hex.Frame(pid.shop_info_ack, "01 00 00 00"), .. Hex.Bytes(bytes),
            .. Hex.Frame(pid.shop_info_ack, "02 00 00 00")]);

        // The frame before the bad length still counts, giving 1; the one after it would have made
        // it 2.
        Assert.Equal((false, 1u), (Network.IsConnected(), Store.m_freeBoxRemainSecond));
        // Receive returns 0 when the other side has closed. The client's requests were taken by
        // Heard above, as a leftover byte would make this 1.
        Assert.Equal(0, server.Peer.Receive(new byte[1]));
    });

    /// <summary>
    /// Covers three ways to fail: no login yet, one text too long for a frame, and two texts of
    /// 40000 that fit singly but not together. The last two must leave the connection up.
    /// </summary>
    [Fact]
    public void A_request_that_cannot_go_leaves_no_loading_popup() => Puppet.Play((game, server) =>
    {
        Network.RequestShopInfo();
        Assert.Equal(PopupType.None, game.TopPopup);

        server.LogIn();
        Network.RequestCoupon(new string('x', 70000));
        Network.RequestGuildCreate(new string('x', 40000), new string('y', 40000), 1, 1);

        Assert.Empty(server.Heard());
        Assert.Equal((PopupType.None, true), (game.TopPopup, Network.IsConnected()));
    });

    [Fact]
    public void Generated_frames_neither_crash_nor_hang_the_game() => Puppet.PlayLoggedIn((game, server) =>
    {
        // Mostly zeros and ones, which pass for results, flags and short counts and so get deep into the handlers.
        var body = Gen.Frequency((6, Gen.Const((byte)0)), (3, Gen.Byte[1, 7]), (1, Gen.Byte)).Array[0, 120];
        // The fixed seed gives the same bodies on each run, so a failure can be repeated.
        var random = new PCG(stream: 1, seed: 1);
        game.ExpectError(""); // Impossible dates, unknown texts and the like are logged, as they should be.

        foreach (var id in Enum.GetValues<pid>())
        {
            for (int round = 0; round < 8; round++)
            {
                // Nobody answers the requests that nonsense leads to, and the wait for them ends the connection in time.
                if (!Network.IsConnected())
                    server.LogIn();
                byte[] bytes = body.Generate(random, null, out _);
                server.Say(Hex.Frame((int)id, round % 2 == 0 ? [0, 0, .. bytes] : bytes));
                Global.uiManager.CloseAllPopup();
            }

            // A sign of life after the eight rounds for an id: the game must still turn a pong of
            // 1 into a ping of 2.
            server.Say(pid.pong, "01 00 00 00 02 00 'ok'");
            Assert.Contains(Hex.Frame(pid.ping, "02 00 00 00 02 00 'ok'"), server.Heard());

            // Nonsense may well lead into another scene, which is not what is tested here.
            if (Global.sceneManager.IsChangingScene())
            {
                Global.sceneManager.ChangeScene(SceneType.Title);
                game.WaitFor(SceneType.Title);
            }
        }
    });
}
