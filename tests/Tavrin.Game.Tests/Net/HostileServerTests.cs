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
}
