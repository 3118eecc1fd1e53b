/*
 * Shows the missions of the chosen period and keeps them current. Choosing a tab, a clock that
 * runs out and a paid reward all lead to RequestList, which raises m_isRequest and shows the
 * loading state. The answer comes back as a RefreshMission event, and OnListArrived then reads the
 * lists and remaining seconds out of GameDataManager, rebuilds the rows and starts a new clock.
 */
namespace Tavrin.Game;

/// <summary>A row of the mission list.</summary>
public sealed record PopupMissionData(MissionData m_missionData, TemplateMission m_templateMission)
{
    /// <summary>Whether its claim has been sent. It lives here because the cell goes on to show other missions.</summary>
    public bool m_isRequest;
}

/// <summary>The player's missions, one tab a period.</summary>
public sealed partial class PopupMission : PopupBase, UIEventListener
{
    const float AfterClaimTime = 1;

    ScrollList<PopupMissionData> m_list = null!;
    TabButtons m_tab = null!;
    Element m_time = null!;
    Label m_textTime = null!;
    RenewalClock m_clock;
    bool m_isRequest;

    static GameDataManager Data => GameDataManager.instance;

    public MissionPeriodType GetTab() => (MissionPeriodType)m_tab.GetTab();

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // The callback is set before the first tab is chosen, so that a call raised by InitTab
        // already reaches RequestList.
        m_tab.m_callback = OnTab;
        m_tab.InitTab((int)MissionPeriodType.Daily);
        // The other periods are wanted for their alarm dots.
        Global.clientNetwork.RequestMissionList(MissionPeriodType.Weekly);
        Global.clientNetwork.RequestMissionList(MissionPeriodType.Normal);
    }

    public override void RefreshPopup()
    {
        if (m_isRequest)
            m_list.ShowLoading();
        RefreshAlarm();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        // A claim is followed by a new list only after AfterClaimTime, one second, so the claimed
        // row stays in view until then.
        if (e.type == UIEventType.RefreshMission)
            OnListArrived();
        else if (e.type == UIEventType.MissionReward)
            After(AfterClaimTime, RequestList);
    }

    public void OnTab(int tab) => RequestList();

    public override void UpdatePopup()
    {
        // The clock stands still while a list is awaited, which also keeps a clock that has run
        // out from asking again.
        if (m_isRequest || !m_clock.Update())
            return;
        RefreshRemainTime();
        if (m_clock.HasJustRunOut)
            RequestList();
    }

    static List<MissionData> MissionsOf(MissionPeriodType period) => period switch
    {
        MissionPeriodType.Daily => Data.m_listDailyMissions,
        MissionPeriodType.Weekly => Data.m_listWeeklyMissions,
        _ => Data.m_listNormalMissions,
    };

    void RequestList()
    {
        m_isRequest = true;
        Global.clientNetwork.RequestMissionList(GetTab());
        RefreshPopup();
    }

    void OnListArrived()
    {
        m_isRequest = false;
        // The period is read from the open tab, not from the event. Normal missions have no
        // renewal, hence 0 seconds.
        m_clock = new(GetTab() switch
        {
            MissionPeriodType.Daily => Data.m_dailyMissionRemainSeconds,
            MissionPeriodType.Weekly => Data.m_weeklyMissionRemainSeconds,
            _ => 0,
        });
        LoadScrollData();
        RefreshPopup();
        RefreshRemainTime();
    }

    /// <summary>
    /// Missions without a table row and those already rewarded are left out. The rows are new
    /// objects each time, so their claim marks start out false again.
    /// </summary>
    void LoadScrollData() => m_list.Show(
        from mission in MissionsOf(GetTab())
        let row = TemplateManager.instance.FindMissionTemplate((int)mission.missionID)
        where row is not null && mission.status != MissionStatus.Rewarded
        orderby mission.status descending
        select new PopupMissionData(mission, row));

    void RefreshAlarm()
    {
        // Dots are set for all periods, not just the open one, from whatever lists have arrived so
        // far.
        foreach (var period in Enum.GetValues<MissionPeriodType>())
            m_tab.SetAlarm((int)period, MissionsOf(period).Exists(mission => mission.status == MissionStatus.Rewardable));
    }

    void RefreshRemainTime()
    {
        m_time.SetActive(GetTab() != MissionPeriodType.Normal);
        m_textTime.Text = m_clock.Text;
    }
}
