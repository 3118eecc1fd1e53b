/*
 * Shows the gift calendar and keeps it in step with the server. RequestCalendar raises m_isRequest
 * and asks for the list; the RefreshAttendance event lowers it, starts a clock on the remaining
 * seconds and redraws the slots. A claimed gift or a clock that runs out leads back to
 * RequestCalendar.
 */
namespace Tavrin.Game;

/// <summary>The seven-day calendar of gifts, in which the server keeps the player's place.</summary>
public sealed partial class PopupAttendance : PopupBase, UIEventListener
{
    const int Days = UIAttendance.DaysInCalendar;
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
        Array.ForEach(m_listAttendance, slot => slot.InitAttendance());
        RequestCalendar();
    }

    public override void RefreshPopup()
    {
        RefreshInfo();
        // The slots stay as they are while an answer is pending or when no row has the current
        // attendance ID.
        if (m_isRequest || TemplateManager.instance.FindAttendanceTemplate((int)Data.GetAttendanceID()) is not { } today)
            return;

        var calendar = TemplateManager.instance.GetAttendanceList(today.group);
        // A group with fewer rows than slots gives null for the rest, which then show no marks.
        foreach (var (index, slot) in m_listAttendance.Index())
            slot.RefreshAttendance(isRequest: false, today.day, Data.IsAttendacneRewarded(), calendar.ElementAtOrDefault(index));
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshAttendance)
        {
            (m_isRequest, m_clock) = (false, new(Data.GetAttendanceRemainSecond()));
            // The flag must be down by now, or RefreshPopup would return before it reached the
            // slots.
            RefreshPopup();
        }
        else if (e.type == UIEventType.RefreshAttendanceReward)
        {
            RequestCalendar();
        }
    }

    public override void UpdatePopup()
    {
        // The clock rests during a request, so running out does not ask again at each update.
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
        : Data.IsAttendacneRewarded() ? Texts.Labelled(NextRewardText, m_clock.Text)
        : Texts.Get(RewardWaitingText);
}
