namespace Tavrin.Game.Tests.Net;

/// <summary>A server that means harm: each frame here once hung, flooded or rewrote the game.</summary>
public class HostileServerTests
{
    static byte[] Frames(int count, pid id, string body) => [.. Enumerable.Repeat(Hex.Frame(id, body), count).SelectMany(frame => frame)];

    [Fact]
    public void A_count_that_the_bytes_cannot_hold_costs_one_read_and_one_report() => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Say([.. Frames(4, pid.friend_list_ack, "00 00 00 00  FF FF"), .. Hex.Frame(pid.pong, "01 00 00 00 00 00")]);

        Assert.Equal(4, server.Reports.Count(report => report.StartsWith("invalid Packet Read() : ")));
        Assert.Single(Store.m_listFriends); // the one that ran short, as the last of a short list always was
        Assert.Contains(Hex.Frame(pid.ping, "02 00 00 00 00 00"), server.Heard());
    });

    [Fact]
    public void A_flood_of_refusals_leaves_one_popup_with_the_latest_code() => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Say([.. Frames(500, pid.ranking_ack, "01 00"), .. Hex.Frame(pid.ranking_ack, "0E 00")]);
        Assert.Equal(game.Text(10014), Assert.Single(OkTexts()));

        // A code that no text tells of, as a newer server may send, still says what went wrong.
        server.Say(pid.ranking_ack, "E7 03");
        Assert.Equal($"{game.Text(10001)} (999)", Assert.Single(OkTexts()));

        static List<string> OkTexts() => [.. Scene.All<PopupOk>().Select(popup => popup.Object.GetAll<Label>().First().Text)];
    });
}
