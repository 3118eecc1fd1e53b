/*
 * Finds the kind's item in use and shows it as a figure with title, stats and, optionally, a
 * description. A layer first places the pieces through Side, Stats and Description, which create
 * the fields, and calls Refresh afterwards. Side and Stats are required before Refresh;
 * Description may be left out.
 */
namespace Tavrin.Game;

/// <summary>Shows a kind's item in use, on the player's archer. Its pieces go wherever the layer has room.</summary>
public sealed class ItemShowcase(ItemKind kind)
{
    const int NoPetTitleText = 6467;
    const int NoPetText = 6466;

    StatLines m_stats = null!;
    UIHero m_hero = null!;
    Label m_textTitle = null!;
    /// <summary>
    /// This label and the icon below stay null unless Description is built, so Refresh reaches them
    /// through null-conditional access.
    /// </summary>
    Label? m_textInfo;
    Image? m_imageIcon;

    public void Refresh()
    {
        m_hero.ShowCharacter(Outfit.Mine);
        m_hero.ShowPet(Outfit.Mine.PetID);

        // With nothing in use the title and description fall back to the no-pet texts, the icon to
        // the kind's own, and the stats are hidden.
        var item = kind.Entries.FirstOrDefault(item => item.IsInUse);
        m_textTitle.Text = item?.Title ?? Texts.Get(NoPetTitleText);
        m_textInfo?.Text = item?.Description ?? Texts.Get(NoPetText);
        m_imageIcon?.Show(item?.Icon ?? kind.Icon);
        m_stats.SetActive(item is not null);
        if (item is not null)
            m_stats.Show(item);
    }

    public Element Side(Cabinet cabinet, float figureScale, Element? foot = null) =>
        cabinet.Side(out m_textTitle, Kit.Stage(Kit.View(out m_hero).Scaled(figureScale)), foot);

    /// <summary>
    /// A second call would replace m_stats, and Refresh would then no longer reach the lines placed
    /// first.
    /// </summary>
    public Element Stats(Axis axis) => Kit.View(m_stats = new(axis));

    public Element Description() => Kit.Well(Kit.Row(Kit.Gap,
        Kit.Icon(out m_imageIcon, 160).Bobbing(5),
        Kit.Paragraph(out m_textInfo, Lettering.Heading.Ink).Aligned(Anchors.Left)).Inset(16, 0));
}
