/*
 * Draws one slot of the attendance calendar and sends the claim for its gift. PopupAttendance
 * first calls InitAttendance, which clears the row and the marks, and calls RefreshAttendance once
 * the calendar is there. The row stored then also decides whether a click on the slot counts.
 */
namespace Tavrin.Game;

/// <summary>One day of the calendar; a click on today's claims its gift.</summary>
public sealed class UIAttendance(int m_day, bool isLast) : Component, IView
{
    public const int DaysInCalendar = 7;

    const int AlreadyClaimedText = 84, DayText = 5825, NextText = 5826, ClaimText = 146;

    // The tags sit on the slot's upper edge, where the day's name, however long, leaves them room.
    const float TagInset = 14, TagLift = 16;

    Image m_imageIcon = null!;
    Label m_textValue = null!;
    Element m_focus = null!, m_message = null!, m_claim = null!, m_clear = null!;
    TemplateAttendance? m_templateAttendance;
    bool m_isRequest;

    public void InitAttendance() => RefreshAttendance(isRequest: true, day: 0, isRewarded: false, row: null);

    /// <param name="isRequest">The calendar has yet to arrive, so no day is marked.</param>
    /// <param name="day">Today.</param>
    public void RefreshAttendance(bool isRequest, int day, bool isRewarded, TemplateAttendance? row)
    {
        (m_templateAttendance, m_isRequest) = (row, false);
        // Null makes each comparison below false, so a slot without a row shows no mark.
        int? ownDay = isRequest ? null : row?.day;
        // Before the claim this is today's slot. After it, the next one, wrapping at the end: day
        // 3 gives 3 % 7 + 1 = 4, day 7 gives 0 + 1 = 1.
        bool isNextGift = ownDay == (isRewarded ? day % DaysInCalendar + 1 : day);
        m_focus.SetActive(isNextGift);
        m_message.SetActive(isNextGift && isRewarded);
        m_claim.SetActive(isNextGift && !isRewarded);
        // On day 3, days 1 and 2 are stamped, and day 3 as well once its gift is claimed.
        m_clear.SetActive(ownDay < day || (ownDay == day && isRewarded));
        // Without a row or an item, the icon and text keep what they showed.
        if (row is null || TemplateManager.instance.FindItemTemplate(row.item_id) is not { } item)
            return;
        m_imageIcon.Show(item.icon);
        m_textValue.Text = item.IsResources() ? UtilString.GetNumberCommaString(row.item_count) : Texts.Get(item.text_name);
    }

    public void OnClick()
    {
        var data = GameDataManager.instance;
        // A slot without a row compares null with the current ID, which never matches, so it
        // ignores clicks.
        if (m_isRequest || m_templateAttendance?.id != data.GetAttendanceID())
            return;
        if (data.IsAttendacneRewarded())
        {
            Global.uiManager.ShowOkPopup(AlreadyClaimedText);
            return;
        }
        // Raised before the request, so a second click sends nothing until RefreshAttendance
        // lowers it.
        m_isRequest = true;
        Global.clientNetwork.RequestAttendanceReward();
    }

    public Element Build() => Kit.Clickable(OnClick,
        Kit.Highlight().Hidden().Named("Focus").As(out m_focus),
        Kit.Picture(Kit.PlateSprite(highlighted: isLast)),
        isLast ? Kit.Group(Kit.Halo(420, Palette.Fox), Kit.Twinkles(360, 460)) : Kit.Glow(Palette.Brass, 250),
        Kit.Column(0,
            Kit.Text(Texts.Format(DayText, m_day), isLast ? Lettering.Title.Ink : Lettering.Heading.Ink),
            Kit.Picture(out m_imageIcon).Named("Item"),
            Kit.Text(out m_textValue, isLast ? Lettering.Title : Lettering.Heading).Named("Text_Value")).Inset(24, 16, 24, 24),
        Kit.Stamp().Hidden().Named("Clear").As(out m_clear),
        Kit.Tag(NextText, Hue.Gold).Pin(Anchors.TopRight, TagInset, -TagLift).Hidden().Named("MessageBox").As(out m_message),
        Kit.Tag(ClaimText).Pin(Anchors.TopRight, TagInset, -TagLift).Pulsing(0.15f).Hidden().As(out m_claim));
}
