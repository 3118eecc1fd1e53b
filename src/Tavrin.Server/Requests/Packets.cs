using System.Globalization;

namespace Tavrin.Server.Requests;

/// <summary>The ways of writing a packet that several areas share.</summary>
static class Packets
{
    const int UsualSize = 64;

    public static SendPacket New(pid id) => new(id, UsualSize);

    public static SendPacket AnswerTo(pid request) => New(request + 1);

    public static SendPacket InfoUpdate(int playerId, eInfoType kind, float value, float change) =>
        Messages.pvp_player_info_update_ntf.Write(
            New(pid.pvp_player_info_update_ntf), new((uint)playerId, (byte)kind, value, change));

    /// <summary>A list with a one-byte count; what a byte cannot count is left out.</summary>
    public static SendPacket WriteList<T>(this SendPacket packet, IEnumerable<T> items, Func<T, SendPacket> write)
    {
        var list = items.Take(byte.MaxValue).ToList();
        return packet.Write((byte)list.Count).WriteEach(list, write);
    }

    /// <summary>A list with a two-byte count.</summary>
    public static SendPacket WriteLongList<T>(this SendPacket packet, IEnumerable<T> items, Func<T, SendPacket> write)
    {
        var list = items.ToList();
        return packet.Write(checked((ushort)list.Count)).WriteEach(list, write);
    }

    /// <summary>A list whose length the reader knows.</summary>
    public static SendPacket WriteEach<T>(this SendPacket packet, IEnumerable<T> items, Func<T, SendPacket> write)
    {
        foreach (var item in items)
            write(item);
        return packet;
    }

    /// <summary>The totals that end every answer in which something was paid.</summary>
    public static SendPacket WriteWallet(this SendPacket packet, Account account) => packet.Write(account.Wallet);

    public static SendPacket WriteCountry(this SendPacket packet, Account account) =>
        packet.Write(account.Country.ToString(CultureInfo.InvariantCulture));
}
