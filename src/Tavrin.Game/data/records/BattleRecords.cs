namespace Tavrin.Game.Net;

/// <summary>One arrow of a battle quiver, as the server hands it out.</summary>
public sealed class ArrowDataInPvP : IPacketRecord
{
    public uint arrowID;
    public ushort level;

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new QuiverArrow(arrowID, level)));

    /// <summary>Takes the fields of an arrow read as part of a message.</summary>
    public void Take(QuiverArrow arrow) => (arrowID, level) = (arrow.ArrowId, arrow.Level);
}

/// <summary>The arrow kinds taken into battle; 0 is an empty place.</summary>
public sealed class ArrowDeckData : IPacketRecord
{
    public readonly uint[] arrowID = new uint[GlobalValues.arrow_deck_size];

    public void ReadPacket(ReceivePacket packet)
    {
        foreach (ref uint place in arrowID.AsSpan())
            packet.Read(ref place);
    }
}

/// <summary>Two floats on the wire, x first.</summary>
public abstract class VectorData
{
    public Vector2 Value;

    public void ReadFrom(ReceivePacket packet)
    {
        packet.Read(ref Value.X);
        packet.Read(ref Value.Y);
    }

    public void WriteTo(SendPacket packet) => packet.Write(Value);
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
