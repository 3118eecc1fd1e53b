/*
 * Holds the rows of the player and clan rankings. ReadPacket seeds the wire value with the fields
 * held now, so a row that a short frame cuts off keeps the rest, while From fills a new record
 * from a row already read. Both pass through Take.
 */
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

    /// <summary>
    /// Parsed on each access, so it follows country: "82" gives 82, while an empty text or "KR"
    /// gives 0.
    /// </summary>
    public int CountryCode => PacketRecords.ParseCountryCode(country);

    public void ReadPacket(ReceivePacket packet) => Take(packet.Read(new PlayerRank
    {
        Rank = rank,
        Country = country,
        Nickname = nickname,
        Points = point,
        Portrait = portrait,
        Character = selectedCharacter,
    }));

    /// <summary>
    /// Matched by position. Rank, point and selectedCharacter are all uint, so a swapped pair could
    /// go unnoticed by the compiler.
    /// </summary>
    void Take(PlayerRank row) =>
        (rank, country, nickname, point, portrait, selectedCharacter) =
        (row.Rank, row.Country, row.Nickname, row.Points, row.Portrait, row.Character);

    public static RankData From(PlayerRank row)
    {
        var record = new RankData();
        record.Take(row);
        return record;
    }
}

/// <summary>A clan's row in the clan ranking.</summary>
public sealed class GuildRankData : IPacketRecord
{
    public uint rank;
    public byte flag;
    public string guildName = "";
    public uint point;

    public void ReadPacket(ReceivePacket packet) =>
        Take(packet.Read(new ClanRank { Rank = rank, Flag = flag, Name = guildName, Points = point }));

    void Take(ClanRank row) => (rank, flag, guildName, point) = (row.Rank, row.Flag, row.Name, row.Points);

    public static GuildRankData From(ClanRank row)
    {
        var record = new GuildRankData();
        record.Take(row);
        return record;
    }
}
