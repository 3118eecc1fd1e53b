using System.Globalization;

namespace Tavrin.Game.Net;

/// <summary>A run of fields that recurs in messages and reads itself, in wire order.</summary>
public interface IPacketRecord
{
    void ReadPacket(ReceivePacket packet);
}

public static class PacketRecords
{
    public static T Read<T>(this ReceivePacket packet) where T : IPacketRecord, new()
    {
        var record = new T();
        record.ReadPacket(packet);
        return record;
    }

    public static T[] ReadArray<T>(this ReceivePacket packet, int count) where T : IPacketRecord, new() =>
        packet.ReadArray(count, Read<T>);

    public static T[] ReadArray<T>(this ReceivePacket packet, int count, Func<ReceivePacket, T> read)
    {
        var values = new T[count];
        for (int i = 0; i < count; i++)
            values[i] = read(packet);
        return values;
    }

    public static uint[] ReadIDs(this ReceivePacket packet, int count) => packet.ReadArray(count, static p => p.ReadU32());

    public static float[] ReadStats(this ReceivePacket packet, int count) => packet.ReadArray(count, static p => p.ReadF32());

    /// <summary>A one-byte count and that many records, the commonest list on the wire.</summary>
    public static T[] ReadList<T>(this ReceivePacket packet) where T : IPacketRecord, new() =>
        packet.ReadArray<T>(packet.ReadByte());

    /// <summary>A flag and, when it is 1, a record.</summary>
    public static T? ReadOptional<T>(this ReceivePacket packet) where T : class, IPacketRecord, new() =>
        packet.ReadByte() == 1 ? packet.Read<T>() : null;

    public static int ReadCountryCode(this ReceivePacket packet) => ParseCountryCode(packet.ReadString());

    /// <summary>Country codes travel as decimal digits; any other text counts as 0.</summary>
    public static int ParseCountryCode(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int code) ? code : 0;
}
