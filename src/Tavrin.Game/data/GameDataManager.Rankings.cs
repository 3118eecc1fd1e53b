/*
 * Holds the player's daily and monthly standing, the rows of the ranking on view, for players and
 * for clans, and the countdown to its restart. Rows are appended in the order they are added, so a
 * new page needs the matching Clear call first. The player's own row is kept apart from the list
 * and may be null.
 */
namespace Tavrin.Game;

// The player's standing, and the pages of the ranking that is being looked at.
public sealed partial class GameDataManager
{
    public uint m_dailyRank;
    public int m_dailyRankPoint;
    public uint m_monthlyRank;
    public int m_monthlyRankPoint;

    /// <summary>The ranking of which a page came last.</summary>
    public eRankingType m_rankingType;

    /// <summary>Seconds until the ranking starts afresh.</summary>
    public double m_rankingRemainTime;

    public RankData? m_myRankData;
    public readonly List<RankData> m_listRankData = [];
    public GuildRankData? m_myGuildRankData;
    public readonly List<GuildRankData> m_listGuildRankData = [];

    public void SetDailyRanking(uint rank) => m_dailyRank = rank;
    public int GetDailyRankingPoint() => m_dailyRankPoint;
    public void SetDailyRankingPoint(int points) => m_dailyRankPoint = points;
    public int GetMonthlyRankingPoint() => m_monthlyRankPoint;
    public void SetMonthlyRankingPoint(int points) => m_monthlyRankPoint = points;

    public RankData? GetMyRankData() => m_myRankData;
    public void SetMyRankData(RankData? row) => m_myRankData = row;
    /// <summary>
    /// Hands out the live list, not a copy: a later clear or add changes what the caller holds.
    /// </summary>
    public List<RankData> GetRankDataList() => m_listRankData;
    public void AddRankData(RankData row) => m_listRankData.Add(row);
    public void ClearRankDataList() => m_listRankData.Clear();

    public GuildRankData? GetMyGuildRankData() => m_myGuildRankData;
    public void SetMyGuildRankData(GuildRankData? row) => m_myGuildRankData = row;
    public List<GuildRankData> GetGuildRankDataList() => m_listGuildRankData;
    public void AddGuildRankData(GuildRankData row) => m_listGuildRankData.Add(row);
    public void ClearGuildRankDataList() => m_listGuildRankData.Clear();

    /// <summary>
    /// Falls only as UpdateRankingRemainTime is called, and stops at 0: with 0.01 seconds left, a
    /// frame of 0.016 gives 0, not -0.006.
    /// </summary>
    public double GetRankingRemainTime() => m_rankingRemainTime;
    public void SetRankingRemainTime(float seconds) => m_rankingRemainTime = seconds;

    /// <summary>Called once a frame by the screen that shows the countdown.</summary>
    public void UpdateRankingRemainTime() => m_rankingRemainTime = Math.Max(m_rankingRemainTime - Time.RealDelta, 0);

    void ResetRankings()
    {
        // Ranks are uint and points int, so they cannot share one chain of assignments.
        m_dailyRank = m_monthlyRank = 0;
        m_dailyRankPoint = m_monthlyRankPoint = 0;
        m_rankingType = eRankingType.daily;
        m_rankingRemainTime = 0;
        m_myRankData = null;
        m_myGuildRankData = null;
        ClearRankDataList();
        ClearGuildRankDataList();
    }
}
