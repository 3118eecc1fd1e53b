namespace Tavrin.Game;

// The archery-field stages that are cleared, and the day's runs on the hunting ground.
public sealed partial class GameDataManager
{
    public readonly List<StageData> m_listStageData = [];

    /// <summary>Seconds until the runs are renewed.</summary>
    public double m_stageRemainSecond;

    public byte m_stageMaxCount;
    public byte m_stageRemainCount;

    /// <summary>The price of renewing the runs at once.</summary>
    public int m_stageCountResetNeedRuby;

    /// <summary>The stage that comes next.</summary>
    public int GetCurStage() => m_listStageData.Count + 1;

    public bool IsClearStage(int stage) => FindStageData(stage) is not null;
    public int GetStageStar(int stage) => FindStageData(stage)?.star ?? 0;

    /// <summary>Called once a frame by the screen that shows the countdown. When it runs out, the server has new runs.</summary>
    public void UpdateStageRemainTime()
    {
        if (m_stageRemainSecond <= 0)
            return;

        m_stageRemainSecond -= Time.RealDelta;
        if (m_stageRemainSecond <= 0)
        {
            m_stageRemainSecond = TimeSpan.SecondsPerDay;
            Global.clientNetwork.RequestStageTypeInfo();
        }
    }

    StageData? FindStageData(int stage) => m_listStageData.Find(cleared => cleared.stageID == stage);

    void ResetStages()
    {
        m_listStageData.Clear();
        m_stageRemainSecond = m_stageCountResetNeedRuby = m_stageMaxCount = m_stageRemainCount = 0;
    }
}
