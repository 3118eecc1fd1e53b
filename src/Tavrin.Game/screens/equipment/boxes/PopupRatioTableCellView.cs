/*
 * Fills one line with a prize's draw number, picture, name, amount and chance. RefreshCellView
 * gets the name, icon and grade from Prize, which hides whether the prize is equipment or a plain
 * item, and writes them into the elements that Build has assigned.
 */
namespace Tavrin.Game;

/// <summary>One line of the ratio table.</summary>
public sealed class PopupRatioTableCellView : ItemView<PopupRatioTableData>
{
    const int AmountText = 140;
    /// <summary>
    /// Ratios are stored in hundredths of a percent: 1250 / 100 reads 12.50%. The float divisor
    /// keeps the fraction.
    /// </summary>
    const float RatioPerPercent = 100;

    Image m_imageSlot = null!, m_imageIcon = null!;
    Label m_textNumber = null!, m_textName = null!, m_textCount = null!, m_textRatio = null!;

    public override void RefreshCellView()
    {
        var row = m_data.m_templateGacha;
        var (name, icon, grade) = Prize(row);
        m_imageSlot.Show(Kit.SlotSprite(grade));
        m_imageIcon.Show(icon);
        m_textNumber.Text = $"{m_data.m_index}";
        m_textName.Text = name;
        // A fixed amount is written once, so 5 to 5 reads 5 and not 5 ~ 5.
        m_textCount.Text = row.reward_count_min == row.reward_count_max
            ? Texts.Labelled(AmountText, $"{row.reward_count_min}")
            : Texts.Labelled(AmountText, $"{row.reward_count_min} ~ {row.reward_count_max}");
        m_textRatio.Text = FormattableString.Invariant($"{row.ratio / RatioPerPercent:N2}%");
    }

    public override Element Build() => Kit.Plate(
        Kit.LevelBadge(out m_textNumber),
        Kit.Slot(Grade.Common).As(out m_imageSlot).With(Kit.Picture(out m_imageIcon).Inset(6)).Sized(74),
        Kit.Text(out m_textName, Lettering.Label.Ink).Aligned(Anchors.Left),
        Kit.Text(out m_textCount, Lettering.Body.Muted).Aligned(Anchors.Left).Wide(260),
        Kit.Text(out m_textRatio, Lettering.Label.Good).Aligned(Anchors.Right).Wide(140)).Inset(0, 2);

    static (string Name, string Icon, Grade Grade) Prize(TemplateGacha row)
    {
        if (ItemKind.Of(row.reward_type)?.Find(row.reward_table_id) is { } equipment)
            return (equipment.Name, equipment.Icon, equipment.Grade);
        // An id means something only within the table of its type, so a row found here counts only
        // if the reward type is Item. Anything else gets empty texts and the Locked grade.
        var item = TemplateManager.instance.FindItemTemplate(row.reward_table_id);
        return row.reward_type == GachaRewardType.Item && item is not null
            ? (Texts.Get(item.text_name), item.icon, Grade.Common)
            : ("", "", Grade.Locked);
    }
}
