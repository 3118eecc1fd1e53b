namespace Tavrin.Game.Net;

/// <summary>One arrow of a battle quiver, as the server hands it out.</summary>
public sealed class ArrowDataInPvP : IPacketRecord
{
    public uint arrowID;
    public ushort level;

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new BattleArrow(arrowID, level)));

    /// <summary>Takes the fields of a battle arrow read as part of a message.</summary>
    public void Take(BattleArrow arrow) => (arrowID, level) = (arrow.Arrow, arrow.Level);

    public static ArrowDataInPvP From(BattleArrow arrow)
    {
        var record = new ArrowDataInPvP();
        record.Take(arrow);
        return record;
    }
}

/// <summary>The arrow kinds taken into battle; 0 is an empty place.</summary>
public sealed class ArrowDeckData : IPacketRecord
{
    public readonly uint[] arrowID = new uint[GlobalValues.arrow_deck_size];

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new ArrowDeck { Arrows = [.. arrowID] }));

    /// <summary>Takes the places of a deck read as part of a message.</summary>
    public void Take(ArrowDeck deck) => deck.Arrows.CopyTo(arrowID);

    public static ArrowDeckData From(ArrowDeck deck)
    {
        var record = new ArrowDeckData();
        record.Take(deck);
        return record;
    }
}

/// <summary>Two floats on the wire, x first.</summary>
public abstract class VectorData
{
    public Vector2 Value;

    public void ReadFrom(ReceivePacket packet) => Value = packet.Read(new Spot(Value)).Position;

    public void WriteTo(SendPacket packet) => packet.Write(new Spot(Value));
}

public sealed class PosXY : VectorData
{
    public ref float x => ref Value.X;
    public ref float y => ref Value.Y;
}

public sealed class BowDir : VectorData
{
    public ref float dirX => ref Value.X;
    public ref float dirY => ref Value.Y;
}

public sealed class ArrowPos : VectorData
{
    public ref float xPos => ref Value.X;
    public ref float yPos => ref Value.Y;
}
