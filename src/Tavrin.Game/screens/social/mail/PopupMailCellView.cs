/*
 * Shows one mail and claims it by its id. RefreshCellView turns the mail type into a subject line,
 * writes the date of receipt, and looks the item up among the templates for its icon.
 */
namespace Tavrin.Game;

/// <summary>One mail: what it is for, when it came and what it holds.</summary>
public sealed class PopupMailCellView : ItemView<MailData>
{
    const int ReceivedText = 52, ClaimText = 146, DateText = 5843;

    /// <summary>
    /// Text ids of the subject lines. A new mail type needs an entry here, or its subject is looked
    /// up under id 0.
    /// </summary>
    static readonly Dictionary<MailType, int> SubjectTexts = new()
    {
        [MailType.DailyRanking] = 51,
        [MailType.MonthlyRanking] = 119,
        [MailType.GM] = 120,
        [MailType.GuildRanking] = 121,
        [MailType.shop_buy] = 142,
    };

    Label m_textMessage1 = null!, m_textMessage2 = null!, m_textItemCount = null!;
    Image m_imageItem = null!;

    public override void RefreshCellView()
    {
        var (item, date) = (TemplateManager.instance.FindItemTemplate((int)m_data.itemID), m_data.receivceDateTime);
        m_textMessage1.Text = Texts.Get(SubjectTexts.GetValueOrDefault(m_data.mailType));
        m_textMessage2.Text = Texts.Labelled(ReceivedText, Texts.Format(DateText, date.Year, date.Month, date.Day));
        m_imageItem.Show(item?.icon);
        // An item id without a template leaves the count empty, so no number stands beside a
        // missing icon.
        m_textItemCount.Text = item is null ? "" : UtilString.GetNumberCommaString(m_data.itemCount);
    }

    /// <summary>
    /// Only sends the request; the row itself is not changed here.
    /// </summary>
    public void OnClaim() => Global.clientNetwork.RequestMailOpen(m_data.mailID);

    public override Element Build() => Kit.Plate(
        Kit.Icon("Sprites/Icons/mail", 100),
        Kit.Lines(Kit.Text(out m_textMessage1, Lettering.Heading.Ink), Kit.Text(out m_textMessage2, Lettering.Body.Muted)),
        Kit.Well(Kit.Labelled(Kit.Icon(out m_imageItem, 88), Kit.Text(out m_textItemCount, Lettering.Heading))).Sized(260, 116),
        Kit.Button(ClaimText, OnClaim, Tone.Confirm).Wide(200)).Inset(0, 4);
}
