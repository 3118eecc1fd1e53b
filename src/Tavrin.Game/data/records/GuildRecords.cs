namespace Tavrin.Game.Net;

/// <summary>A clan offered for joining.</summary>
public sealed class GuildData : IPacketRecord
{
    public string masterNickname = "";
    public string guildName = "";
    public byte flag;
    public string memo = "";
    public byte memberCount;
    public int guildRank;
    public int guildRankPoint;

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref masterNickname);
        packet.Read(ref guildName);
        packet.Read(ref flag);
        packet.Read(ref memo);
        packet.Read(ref memberCount);
        packet.Read(ref guildRank);
        packet.Read(ref guildRankPoint);
    }
}

/// <summary>The player's own clan. It reads the clan's description; the members follow that in their message.</summary>
public sealed class MyGuildData : IPacketRecord
{
    public string guildName = "";
    public byte isPublic;
    public byte flag;
    public string memo = "";
    public int guildRank;
    public int guildRankPoint;
    public string masterNickname = "";
    public List<GuildMemberData> listMemberData = [];

    public void ReadPacket(ReceivePacket packet)
    {
        packet.Read(ref guildName);
        packet.Read(ref isPublic);
        packet.Read(ref flag);
        packet.Read(ref memo);
        packet.Read(ref guildRank);
        packet.Read(ref guildRankPoint);
        packet.Read(ref masterNickname);
    }
}
