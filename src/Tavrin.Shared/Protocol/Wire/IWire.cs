namespace Tavrin.Shared.Protocol;

/// <summary>
/// The words in which a layout names its fields, in wire order. The same calls read a received body into the fields or
/// write the fields into an outgoing one, so that each layout is said once for both directions.
/// </summary>
public interface IWire
{
    void Field(ref bool value);
    void Field(ref byte value);
    void Field(ref short value);
    void Field(ref ushort value);
    void Field(ref int value);
    void Field(ref uint value);
    void Field(ref long value);
    void Field(ref ulong value);
    void Field(ref float value);
    void Field(ref Vector2 value);
    void Field(ref string value);
    void Field(ref DateTime value);

    /// <summary>A counted run of records. Read into the given list, emptied first, or into a new one where it is null.</summary>
    void List<T>(ref List<T> items, Count count) where T : struct, ILayout;

    /// <summary>A counted run of bare numbers, such as ids.</summary>
    void List(ref List<uint> values, Count count);

    /// <summary>A counted run of bytes.</summary>
    void List(ref List<byte> values, Count count);

    /// <summary>A counted run of decimals.</summary>
    void List(ref List<float> values, Count count);
}

/// <summary>A run of fields that reads and writes itself through an <see cref="IWire"/>.</summary>
public interface ILayout
{
    void Wire<TWire>(TWire wire) where TWire : struct, IWire;
}

/// <summary>How a list says its length: with a count of one or two bytes, or not at all, where its length is fixed.</summary>
public readonly record struct Count(int Width, int Fixed)
{
    /// <summary>Up to 255 entries; a writer leaves out what a byte cannot count.</summary>
    public static Count Byte => new(1, 0);

    /// <summary>Up to 65535 entries; a writer refuses more.</summary>
    public static Count U16 => new(2, 0);

    /// <summary>Always <paramref name="length"/> entries; a writer pads a shorter list with empty ones and cuts a longer one.</summary>
    public static Count Exactly(int length) => new(0, length);
}

/// <summary>A body with no fields.</summary>
public struct Nothing : ILayout
{
    public readonly void Wire<TWire>(TWire wire) where TWire : struct, IWire { }
}
