/*
 * Draws one item slot from a template, a count and a bonus mark. Build creates the elements and
 * fills the fields that RefreshItem writes to, so it has to run before InitItem, which stores the
 * values and redraws.
 */
namespace Tavrin.Game;

/// <summary>A slot that shows an item and how many of it.</summary>
public sealed class UIItem : Component, IView
{
    const int BonusText = 5014;

    Image m_imageIcon = null!;
    Label m_textCount = null!;
    Element m_bonus = null!;
    TemplateItem? m_templateItem;
    int m_count;
    bool m_isBonus;

    public void InitItem(int itemID, int count, bool isBonus = false)
    {
        (m_templateItem, m_count, m_isBonus) = (TemplateManager.instance.FindItemTemplate(itemID), count, isBonus);
        RefreshItem();
    }

    public void RefreshItem()
    {
        m_imageIcon.Show(m_templateItem?.icon);
        // Resources show the bare number; everything else, an unknown item included, gets a
        // prefix, so 3 reads "x3".
        m_textCount.Text = m_templateItem?.IsResources() == true ? UtilString.GetNumberCommaString(m_count) : $"x{m_count}";
        m_bonus.SetActive(m_isBonus);
    }

    public Element Build() => Kit.Clickable(null,
        Kit.Slot(Grade.Rare),
        // The icon keeps above the count, which would hide its foot.
        Kit.Picture(out m_imageIcon).Inset(30, 12, 30, 68).Named("Icon"),
        Kit.Text(out m_textCount, Lettering.Heading).Inset(12, 0).Pin(Anchors.Bottom, 0, 12).Named("Text"),
        Kit.Tag(BonusText, Hue.Red).Pin(Anchors.Top, 0, -16).Named("Bonus").As(out m_bonus)).Sized(Kit.SlotSize);
}
