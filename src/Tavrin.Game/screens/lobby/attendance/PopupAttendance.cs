namespace Tavrin.Game;

/// <summary>The seven-day calendar of gifts, in which the server keeps the player's place.</summary>
public sealed partial class PopupAttendance : PopupBase, UIEventListener
{
    const int Days = 7;
    const int NextRewardText = 61, RewardWaitingText = 62, CheckingText = 63;

    readonly UIAttendance[] m_listAttendance =
        [.. Enumerable.Range(1, Days).Select(day => new UIAttendance(day, isLast: day == Days))];
    Label m_textInfo = null!;
    RenewalClock m_clock;
    bool m_isRequest;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RequestCalendar();
    }

    public override void RefreshPopup()
    {
        RefreshInfo();
        if (m_isRequest || TemplateManager.instance.FindAttendanceTemplate((int)Data.GetAttendanceID()) is not { } today)
            return;

        var calendar = TemplateManager.instance.AllAttendance.Where(row => row.group == today.group).ToList();
        int focus = Data.IsAttendacneRewarded() ? today.day % Days + 1 : today.day;
        foreach (var (index, slot) in m_listAttendance.Index())
            slot.RefreshAttendance(calendar.ElementAtOrDefault(index), today.day, focus, Data.IsAttendacneRewarded());
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshAttendance)
        {
            (m_isRequest, m_clock) = (false, new(Data.GetAttendanceRemainSecond()));
            RefreshPopup();
        }
        else if (e.type == UIEventType.RefreshAttendanceReward)
        {
            RequestCalendar();
        }
    }

    protected override void OnUpdate()
    {
        if (m_isRequest || !m_clock.Update())
            return;
        if (m_clock.HasJustRunOut)
            RequestCalendar();
        RefreshInfo();
    }

    void RequestCalendar()
    {
        m_isRequest = true;
        Global.clientNetwork.RequestAttendanceList();
        RefreshInfo();
    }

    void RefreshInfo() => m_textInfo.Text =
        m_isRequest ? Texts.Get(CheckingText)
        : Data.IsAttendacneRewarded() ? $"{Texts.Get(NextRewardText)} : {m_clock.Text}"
        : Texts.Get(RewardWaitingText);
}
