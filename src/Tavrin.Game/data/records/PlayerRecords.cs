namespace Tavrin.Game.Net;

/// <summary>Another player as a row of a list shows them.</summary>
public abstract class ListedPlayerData : IPacketRecord
{
    public string nickname = "";
    public ushort level;

    /// <summary>Seconds since the player was last online; 0 while online.</summary>
    public uint elapsedSecOnline;

    public byte portrait;
    public string country = "";

    public int CountryCode => PacketRecords.ParseCountryCode(country);

    public virtual void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref nickname);
        packet.Read(ref level);
        packet.Read(ref elapsedSecOnline);
        packet.Read(ref portrait);
        packet.Read(ref country);
    }
}

/// <summary>A clan member, or a player who asks to join.</summary>
public sealed class GuildMemberData : ListedPlayerData;

/// <summary>The other side of a friend request, or a recommended player.</summary>
public sealed class FriendRequestAccept : ListedPlayerData;

public sealed class Friend : ListedPlayerData
{
    /// <summary>1 once the player has sent this friend today's gift.</summary>
    public byte clovaSend;

    public override void ReadPacket(ReceivePacket packet)
    {
        base.ReadPacket(packet);
        packet.Read(ref clovaSend);
    }
}
