namespace Tavrin.Game.Net;

/// <summary>A player's row in a ranking.</summary>
public sealed class RankData : IPacketRecord
{
    public uint rank;
    public string country = "";
    public string nickname = "";
    public uint point;
    public byte portrait;
    public uint selectedCharacter;

    public int CountryCode => PacketRecords.ParseCountryCode(country);

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref rank);
        packet.Read(ref country);
        packet.Read(ref nickname);
        packet.Read(ref point);
        packet.Read(ref portrait);
        packet.Read(ref selectedCharacter);
    }
}

/// <summary>A clan's row in the clan ranking.</summary>
public sealed class GuildRankData : IPacketRecord
{
    public uint rank;
    public byte flag;
    public string guildName = "";
    public uint point;

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref rank);
        packet.Read(ref flag);
        packet.Read(ref guildName);
        packet.Read(ref point);
    }
}
