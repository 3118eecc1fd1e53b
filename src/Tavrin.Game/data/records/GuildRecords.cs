/*
 * Holds clans in two shapes: an offer in a list of clans to join, and the player's own clan with
 * its members. Either can be filled by ReadPacket, straight from a frame, or by From, out of a
 * value that was read as part of a message. Both ways end in Take, the one place where wire names
 * are matched to record fields. ReadPacket first hands the record's present values to the reader,
 * so fields that a short frame does not reach keep them.
 */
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

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new ClanOffer
    {
        Master = masterNickname,
        Name = guildName,
        Flag = flag,
        Memo = memo,
        Members = memberCount,
        Rank = guildRank,
        Points = guildRankPoint,
    }));

    /// <summary>
    /// The tuples are matched by position alone. Rank and points are both int here, so swapping two
    /// names on one side could compile and silently mix them up; change both sides together.
    /// </summary>
    void Take(ClanOffer offer) => (masterNickname, guildName, flag, memo, memberCount, guildRank, guildRankPoint) =
        (offer.Master, offer.Name, offer.Flag, offer.Memo, offer.Members, offer.Rank, offer.Points);

    /// <summary>
    /// Starts from an empty record, so nothing of an earlier clan can show through.
    /// </summary>
    public static GuildData From(ClanOffer offer)
    {
        var record = new GuildData();
        record.Take(offer);
        return record;
    }

    /// <summary>A clan that a search found, which is described as its members get it, without the member count.</summary>
    public static GuildData Found(ClanSummary summary) => new()
    {
        guildName = summary.Charter.Name,
        flag = summary.Charter.Settings.Flag,
        memo = summary.Charter.Settings.Memo,
        guildRank = summary.Rank,
        guildRankPoint = summary.Points,
        masterNickname = summary.Master,
    };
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
    /// <summary>
    /// Neither ReadPacket nor Take touches this list. Reading the clan again leaves the old members
    /// in place until the caller replaces them.
    /// </summary>
    public List<GuildMemberData> listMemberData = [];

    /// <summary>
    /// Name and settings are nested in a charter on the wire but flat here, so the held values are
    /// packed into that shape before the read and unpacked by Take.
    /// </summary>
    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new ClanSummary
    {
        Charter = new(guildName, new(isPublic, flag, memo)),
        Rank = guildRank,
        Points = guildRankPoint,
        Master = masterNickname,
    }));

    void Take(ClanSummary summary) => (guildName, isPublic, flag, memo, guildRank, guildRankPoint, masterNickname) =
        (summary.Charter.Name, summary.Charter.Settings.IsPublic, summary.Charter.Settings.Flag, summary.Charter.Settings.Memo,
            summary.Rank, summary.Points, summary.Master);

    /// <summary>
    /// The member list of the result is empty; the caller fills it from the rest of the message.
    /// </summary>
    public static MyGuildData From(ClanSummary summary)
    {
        var record = new MyGuildData();
        record.Take(summary);
        return record;
    }
}
