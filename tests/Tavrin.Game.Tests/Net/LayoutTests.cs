/*
 * Checks SendPacket and ReceivePacket against bytes written by hand, so that an error shared by
 * writer and reader cannot cancel itself out. The layouts Upgraded and Ids serve as samples: they
 * are written to a frame, read back, cut short, overfilled, and read into a list that is already
 * there.
 */
namespace Tavrin.Game.Tests.Net;

/// <summary>One layout reads and writes a body; what it reads from a short frame is what it was started from.</summary>
public class LayoutTests
{
    /// <summary>
    /// Collects what a packet made by Received reports while it is read.
    /// </summary>
    readonly List<string> reports = [];

    ReceivePacket Received(string body) => new(Hex.Frame(pid.pong, body), report: reports.Add);

    [Fact]
    public void A_layout_reads_back_what_it_wrote()
    {
        var upgraded = new Upgraded { Item = new(3, 9, 4), Wallet = new(40, 1500) };
        var frame = new SendPacket(pid.pong).Write(upgraded).ToFrame().ToArray();

        Assert.Equal(Hex.Frame(pid.pong, "03 00 00 00  09 00 00 00  04 00  28 00 00 00  DC 05 00 00"), frame);
        var read = new ReceivePacket(frame).Read<Upgraded>();
        Assert.Equal((3u, 9u, (ushort)4, 40, 1500), (read.Item.Id, read.Item.Count, read.Item.Level, read.Wallet.Ruby, read.Wallet.Gold));
    }

    [Fact]
    public void Fields_that_a_short_frame_cuts_off_keep_their_start()
    {
        // Gold is a four-byte number of which only two bytes are here, so it keeps the 8 it
        // started from, and those two stay unread.
        var packet = Received("03 00 00 00  09 00 00 00  04 00  28 00 00 00  DC 05");
        var read = packet.Read(new Upgraded { Wallet = new(7, 8) });

        Assert.Equal((40, 8), (read.Wallet.Ruby, read.Wallet.Gold));
        Assert.Single(reports);
        Assert.True(packet.IsFinishRead() is false && packet.Remaining == 2);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(2, "02  05 00 00 00  06 00 00 00")]
    [InlineData(300, null)]
    public void A_counted_list_says_its_length_in_a_byte(int length, string? body)
    {
        // The values count up from 5. A byte holds at most 255, so of 300 values the first 255 are
        // written.
        var ids = new Ids { Values = [.. Enumerable.Range(5, length).Select(id => (uint)id)] };
        var frame = new SendPacket(pid.pong).Write(ids).ToFrame().ToArray();

        if (body is not null)
            Assert.Equal(Hex.Frame(pid.pong, body), frame);
        var read = new ReceivePacket(frame).Read<Ids>();
        Assert.Equal(ids.Values.Take(byte.MaxValue), read.Values);
    }

    [Fact]
    public void A_list_is_read_into_the_list_that_it_starts_from_without_allocating()
    {
        var frame = Hex.Frame(pid.pong, "02  05 00 00 00  06 00 00 00");
        var packet = new ReceivePacket(frame);
        // Room for four, so the two values read fit without the list growing.
        var kept = new List<uint>(4) { 1, 2, 3 };
        // A first read outside the measurement, so that costs that arise only once are not
        // counted.
        packet.Read(new Ids { Values = kept });

        var allocated = AllocationCount.Begin();
        // Sets the packet back to the start of the frame for the measured read.
        packet.Init(frame, 0);
        var read = packet.Read(new Ids { Values = kept });
        Assert.Equal(0, allocated.Bytes);
        Assert.Same(kept, read.Values);
        Assert.Equal([5u, 6u], kept);
    }
}
