namespace Tavrin.Game;

// The last online battle, the score of the local ones, and the statistics of the profile.
public sealed partial class GameDataManager
{
    /// <summary>The result byte of the last end notification; 0 from the start of a match or stage until then.</summary>
    public int m_gameResult;

    public int m_addDailyRankPoint;
    public ushort m_addLevel;
    public uint m_addExp;
    public int m_addStarPoint;

    /// <summary>The code with which a friend joins the player's room; 0 outside a code match.</summary>
    public ushort m_invitationCode;

    public int m_leftWinCount;
    public int m_rightWinCount;

    public int m_dailyRankMaxPoint;
    public int m_monthlyRankMaxPoint;
    public int m_totalPlayCount;
    public int m_totalWinCount;
    public int m_maxWinningStreak;
    public uint m_maxClearArcheryStage;
    public ushort m_totalStarCountOfArcheryStage;
    public uint m_huntingStageClearCount;

    public int GetGameResult() => m_gameResult;
    public void SetGameResult(int result) => m_gameResult = result;
    public int GetAddDailyRankingPoint() => m_addDailyRankPoint;
    public void SetAddDailyRankingPoint(int points) => m_addDailyRankPoint = points;
    public ushort GetAddLevel() => m_addLevel;
    public void SetAddLevel(ushort levels) => m_addLevel = levels;
    public uint GetAddExp() => m_addExp;
    public void SetAddExp(uint exp) => m_addExp = exp;
    public int GetAddStarPoint() => m_addStarPoint;
    public void SetAddStarPoint(int points) => m_addStarPoint = points;
    public ushort GetInvitationCode() => m_invitationCode;
    public void SetInvitationCode(ushort code) => m_invitationCode = code;

    public void ResetLocalBattle() => m_leftWinCount = m_rightWinCount = 0;

    void ResetResults()
    {
        m_gameResult = m_addDailyRankPoint = m_addStarPoint = 0;
        m_dailyRankMaxPoint = m_monthlyRankMaxPoint = m_totalPlayCount = m_totalWinCount = m_maxWinningStreak = 0;
        m_addExp = m_maxClearArcheryStage = m_huntingStageClearCount = 0;
        m_addLevel = m_invitationCode = m_totalStarCountOfArcheryStage = 0;
    }
}
