namespace Tavrin.Shared.Protocol;

// Runs of fields that many messages share.

/// <summary>One id: of a piece of equipment, a skill, a stage or a mail.</summary>
public struct Choice(uint id) : ILayout
{
    public uint Id = id;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Id);
}

/// <summary>One text: a nickname, a clan's name, a code or a line.</summary>
public struct Text(string value) : ILayout
{
    public string Value = value;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Value);
}

/// <summary>A choice or a number that fits in a byte: a portrait, a deck, a period, a charge or a count of rows.</summary>
public struct ByteChoice(byte value) : ILayout
{
    public byte Value = value;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Value);
}

/// <summary>A list of one-byte values, such as portraits or alarms, with a one-byte count.</summary>
public struct ByteList : ILayout
{
    public List<byte> Values;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Values, Count.Byte);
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

/// <summary>One reward: of a box, a mail, a day's attendance, a level or a stage.</summary>
/// <param name="type">A reward type: arrow, rune, item, bow, quiver, pet or character.</param>
/// <param name="tableId">A row of the table that the type names.</param>
public struct Reward(ushort type, uint tableId, uint count) : ILayout
{
    public ushort Type = type;
    public uint TableId = tableId;
    public uint Count = count;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Type);
        wire.Field(ref TableId);
        wire.Field(ref Count);
    }
}

/// <summary>A list of rewards with a one-byte count.</summary>
public struct Rewards : ILayout
{
    public List<Reward> Items;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Items, Count.Byte);
}

/// <summary>One of a player's arrow decks: five arrow ids, 0 for an empty place.</summary>
public struct ArrowDeck : ILayout
{
    public List<uint> Arrows;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.List(ref Arrows, Count.Exactly(GlobalValues.arrow_deck_size));
}

/// <summary>What others see of a player: in a profile, and of an opponent.</summary>
public struct Showcase : ILayout
{
    public byte Portrait;

    /// <summary>The country code in decimal digits.</summary>
    public string Country;

    public OwnedItem Bow;
    public OwnedItem Quiver;
    public OwnedItem Pet;
    public uint Rank;
    public uint Points;
    public ushort Level;

    /// <summary>The arrows of the chosen deck, a place each.</summary>
    public List<OwnedItem> Deck;

    public List<uint> Skills;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Portrait);
        wire.Field(ref Country);
        Bow.Wire(wire);
        Quiver.Wire(wire);
        Pet.Wire(wire);
        wire.Field(ref Rank);
        wire.Field(ref Points);
        wire.Field(ref Level);
        wire.List(ref Deck, Count.Exactly(GlobalValues.arrow_deck_size));
        wire.List(ref Skills, Count.Exactly(GlobalValues.skill_place_count));
    }
}

/// <summary>One arrow of a battle quiver, as the server hands it out.</summary>
public struct BattleArrow(uint arrow, ushort level) : ILayout
{
    /// <summary>A row of the arrow table.</summary>
    public uint Arrow = arrow;

    public ushort Level = level;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Arrow);
        wire.Field(ref Level);
    }
}

/// <summary>A place on the field.</summary>
public struct Spot(Vector2 position) : ILayout
{
    public Vector2 Position = position;

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire => wire.Field(ref Position);
}

/// <summary>A notification about one archer: its player's id, then what the archer's own answer says, if it has one.</summary>
public struct OfPlayer<TBody>(uint player, TBody body) : ILayout where TBody : struct, ILayout
{
    public uint Player = player;
    public TBody Body = body;

    public readonly void Deconstruct(out uint player, out TBody body) => (player, body) = (Player, Body);

    public void Wire<TWire>(TWire wire) where TWire : struct, IWire
    {
        wire.Field(ref Player);
        Body.Wire(wire);
    }
}
