namespace Tavrin.Shared.Protocol;

// Runs of fields that many messages share.

/// <summary>One id: of a piece of equipment, a skill, a stage or a mail.</summary>
public struct Choice(uint id) : ILayout
{
    public uint Id = id;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Id);
}

/// <summary>A list of ids with a one-byte count.</summary>
public struct Ids : ILayout
{
    public List<uint> Values;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Values, Count.Byte);
}

/// <summary>The totals that end every answer in which something was paid.</summary>
public struct Balance(int ruby, int gold) : ILayout
{
    public int Ruby = ruby;
    public int Gold = gold;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Ruby);
        wire.Field(ref Gold);
    }
}
