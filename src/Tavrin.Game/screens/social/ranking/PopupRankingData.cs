namespace Tavrin.Game;

/// <summary>A place in a ranking, held by a player or, in the clan ranking, by a clan.</summary>
public sealed record PopupRankingData(eRankingType Type, uint Rank, string Name, uint Points)
{
    public uint CharacterID { get; init; }
    public int CountryCode { get; init; }
    public byte Flag { get; init; }
    public bool IsMine { get; init; }

    public bool IsClan => Type == eRankingType.guild;

    static GameDataManager Data => GameDataManager.instance;

    /// <summary>The rows that the player data holds of a ranking.</summary>
    public static IEnumerable<PopupRankingData> All(eRankingType type) => type == eRankingType.guild
        ? Data.m_listGuildRankData.Select(Of)
        : Data.m_listRankData.Select(row => Of(type, row));

    /// <summary>The player's own row, or their clan's.</summary>
    public static PopupRankingData? Mine(eRankingType type) => type == eRankingType.guild
        ? Data.m_myGuildRankData is { } clan ? Of(clan) : null
        : Data.m_myRankData is { } player ? Of(type, player) : null;

    static PopupRankingData Of(eRankingType type, RankData row) => new(type, row.rank, row.nickname, row.point)
    {
        CharacterID = row.selectedCharacter,
        CountryCode = row.CountryCode,
        IsMine = row.nickname == Data.m_nickname,
    };

    static PopupRankingData Of(GuildRankData row) => new(eRankingType.guild, row.rank, row.guildName, row.point)
    {
        Flag = row.flag,
        IsMine = row.guildName == Data.m_myGuildRankData?.guildName,
    };
}
