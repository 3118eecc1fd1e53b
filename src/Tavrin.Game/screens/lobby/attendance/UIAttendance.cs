namespace Tavrin.Game;

/// <summary>One day of the calendar; a click on today's claims its gift.</summary>
public sealed class UIAttendance(int m_day, bool isLast) : Component, IView
{
    const int AlreadyClaimedText = 84, DayText = 5825, NextText = 5826, ClaimText = 146;

    Image m_imageIcon = null!;
    Label m_textValue = null!;
    Element m_focus = null!, m_message = null!, m_claim = null!, m_clear = null!;
    TemplateAttendance? m_templateAttendance;
    bool m_isRequest;

    /// <param name="focus">The day that is on offer, or next once today's gift is taken.</param>
    public void RefreshAttendance(TemplateAttendance? row, int today, int focus, bool isRewarded)
    {
        (m_templateAttendance, m_isRequest) = (row, false);
        m_focus.SetActive(row?.day == focus);
        m_message.SetActive(row?.day == focus && isRewarded);
        m_claim.SetActive(row?.day == focus && !isRewarded);
        m_clear.SetActive(row?.day < today || (row?.day == today && isRewarded));
        if (row is null || TemplateManager.instance.FindItemTemplate(row.item_id) is not { } item)
            return;
        m_imageIcon.Show(item.icon);
        m_textValue.Text = item.IsResources() ? UtilString.GetNumberCommaString(row.item_count) : Texts.Get(item.text_name);
    }

    public void OnClick()
    {
        var data = GameDataManager.instance;
        if (m_isRequest || m_templateAttendance?.id != data.GetAttendanceID())
            return;
        if (data.IsAttendacneRewarded())
        {
            Global.uiManager.ShowOkPopup(AlreadyClaimedText);
            return;
        }
        m_isRequest = true;
        Global.clientNetwork.RequestAttendanceReward();
    }

    public Element Build() => Kit.Clickable(OnClick,
        Kit.Highlight().Hidden().Named("Focus").As(out m_focus),
        Kit.Picture(Kit.PlateSprite(highlighted: isLast)),
        isLast ? Kit.Group(Kit.Glow(Palette.Fox, 440), Kit.Rays(440), Kit.Twinkles(360, 460)) : Kit.Glow(Palette.Brass, 250),
        Kit.Column(0,
            Kit.Text(Texts.Format(DayText, m_day), isLast ? Lettering.Title.Ink : Lettering.Heading.Ink),
            Kit.Picture(out m_imageIcon).Named("Item"),
            Kit.Text(out m_textValue, isLast ? Lettering.Title : Lettering.Heading).Named("Text_Value")).Inset(24, 16, 24, 24),
        Kit.Stamp().Hidden().Named("Clear").As(out m_clear),
        Kit.Tag(NextText, Hue.Gold).Pin(Anchors.TopRight, 12, 16).Hidden().Named("MessageBox").As(out m_message),
        Kit.Tag(ClaimText).Pin(Anchors.TopRight, 12, 16).Pulsing(0.15f).Hidden().As(out m_claim));
}
