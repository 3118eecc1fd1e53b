namespace Tavrin.Shared.Protocol;

/// <summary>Writes a layout's fields into an outgoing packet, in the order that the layout names them.</summary>
public readonly struct WireWriter(SendPacket packet) : IWire
{
    public void Field(ref bool value) => packet.Write(value);
    public void Field(ref byte value) => packet.Write(value);
    public void Field(ref short value) => packet.Write(value);
    public void Field(ref ushort value) => packet.Write(value);
    public void Field(ref int value) => packet.Write(value);
    public void Field(ref uint value) => packet.Write(value);
    public void Field(ref long value) => packet.Write(value);
    public void Field(ref ulong value) => packet.Write(value);
    public void Field(ref float value) => packet.Write(value);
    public void Field(ref Vector2 value) => packet.Write(value);
    public void Field(ref string value) => packet.Write(value);
    public void Field(ref DateTime value) => packet.Write(value);

    public void List<T>(ref List<T> items, Count count) where T : struct, ILayout
    {
        int length = Length(items?.Count ?? 0, count);
        for (int i = 0; i < length; i++)
        {
            var item = At(items, i);
            item.Wire(this);
        }
    }

    // Spelt out for each type: a write passed as a delegate would allocate on every list.
    public void List(ref List<uint> values, Count count)
    {
        int length = Length(values?.Count ?? 0, count);
        for (int i = 0; i < length; i++)
            packet.Write(At(values, i));
    }

    public void List(ref List<byte> values, Count count)
    {
        int length = Length(values?.Count ?? 0, count);
        for (int i = 0; i < length; i++)
            packet.Write(At(values, i));
    }

    public void List(ref List<float> values, Count count)
    {
        int length = Length(values?.Count ?? 0, count);
        for (int i = 0; i < length; i++)
            packet.Write(At(values, i));
    }

    /// <summary>An entry, or an empty one past the end of a list that a fixed length pads.</summary>
    static T At<T>(List<T>? items, int index) where T : struct => items is not null && index < items.Count ? items[index] : default;

    /// <summary>Writes the count, and gives how many entries follow it.</summary>
    int Length(int have, Count count)
    {
        switch (count.Width)
        {
            case 1:
                int length = Math.Min(have, byte.MaxValue);
                packet.Write((byte)length);
                return length;
            case 2:
                packet.Write(checked((ushort)have));
                return have;
            default:
                return count.Fixed;
        }
    }
}
