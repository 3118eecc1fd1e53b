namespace Tavrin.Shared.Protocol;

/// <summary>
/// Reads a layout under the packet's rules: no read passes the frame's end, and a field that does not fit keeps the value
/// that it had, so a layout started from what the reader holds loses nothing to a short frame. A list's count is held to the
/// bytes left: the item that runs short is the last one read, kept with what it got, so a count of 65,535 over an empty body
/// costs one read and not 65,535.
/// </summary>
public readonly struct WireReader(ReceivePacket packet) : IWire
{
    public void Field(ref bool value) => packet.Read(ref value);
    public void Field(ref byte value) => packet.Read(ref value);
    public void Field(ref short value) => packet.Read(ref value);
    public void Field(ref ushort value) => packet.Read(ref value);
    public void Field(ref int value) => packet.Read(ref value);
    public void Field(ref uint value) => packet.Read(ref value);
    public void Field(ref long value) => packet.Read(ref value);
    public void Field(ref ulong value) => packet.Read(ref value);
    public void Field(ref float value) => packet.Read(ref value);
    /// <summary>An empty text keeps the start, and a layout that starts from nothing gets the empty text.</summary>
    public void Field(ref string value)
    {
        packet.Read(ref value);
        value ??= "";
    }
    public void Field(ref DateTime value) => packet.Read(ref value);

    public void Field(ref Vector2 value)
    {
        Field(ref value.X);
        Field(ref value.Y);
    }

    public void List<T>(ref List<T> items, Count count) where T : struct, ILayout
    {
        int length = Length(count);
        Empty(ref items, length);
        int shortfalls = packet.Shortfalls;
        for (int i = 0; i < length && packet.Shortfalls == shortfalls; i++)
        {
            var item = new T();
            item.Wire(this);
            items.Add(item);
        }
    }

    // Spelt out for each type: a read passed as a delegate would allocate on every list.
    public void List(ref List<uint> values, Count count)
    {
        int length = Length(count);
        Empty(ref values, length);
        for (int i = 0; i < length && packet.Remaining >= sizeof(uint); i++)
            values.Add(packet.ReadU32());
        if (values.Count < length)
            packet.ReadU32(); // reports the shortfall
    }

    public void List(ref List<byte> values, Count count)
    {
        int length = Length(count);
        Empty(ref values, length);
        for (int i = 0; i < length && packet.Remaining >= sizeof(byte); i++)
            values.Add(packet.ReadByte());
        if (values.Count < length)
            packet.ReadByte(); // reports the shortfall
    }

    public void List(ref List<float> values, Count count)
    {
        int length = Length(count);
        Empty(ref values, length);
        for (int i = 0; i < length && packet.Remaining >= sizeof(float); i++)
            values.Add(packet.ReadF32());
        if (values.Count < length)
            packet.ReadF32(); // reports the shortfall
    }

    int Length(Count count) => count.Width switch
    {
        1 => packet.ReadByte(),
        2 => packet.ReadU16(),
        _ => count.Fixed,
    };

    /// <summary>Makes room for no more items than the bytes left could hold, each at least one byte.</summary>
    void Empty<T>(ref List<T> items, int length)
    {
        if (items is null)
            items = new List<T>(Math.Min(length, packet.Remaining));
        else
            items.Clear();
    }
}
