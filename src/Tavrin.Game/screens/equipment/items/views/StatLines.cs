/*
 * Shows an item's stats on a fixed set of plates. StatLines creates the plates once and on each
 * Show hands every stat to the plate at its index, hiding those left over. StatLine writes a
 * single stat into its icon and labels. Both must be built before Show, which fills the pieces
 * that Build creates.
 */
namespace Tavrin.Game;

/// <summary>An item's stats, side by side or under one another.</summary>
public sealed class StatLines(Axis axis) : Component, IView
{
    readonly StatLine[] m_stats = [.. Enumerable.Range(0, TemplateEquipment.StatCount).Select(_ => new StatLine())];

    public void Show(ItemEntry item)
    {
        // The list is made once, as both its count and its elements are needed below.
        var stats = ItemStats.Of(item).ToList();
        foreach (var (index, line) in m_stats.Index())
        {
            // With two stats, plates 0 and 1 show and the rest are hidden. A stat beyond StatCount
            // would have no plate.
            line.SetActive(index < stats.Count);
            if (index < stats.Count)
                line.Show(stats[index]);
        }
    }

    public Element Build() => axis == Axis.Horizontal
        ? Kit.Row(12, m_stats.Select(Kit.View)).Tall(StatLine.Height)
        : Kit.Column(4, m_stats.Select(Kit.View)).Hugging();
}

/// <summary>One stat on a plate: its icon, its name and its value.</summary>
public sealed class StatLine : Component, IView
{
    /// <summary>
    /// Public because a horizontal StatLines takes its row height from it.
    /// </summary>
    public const float Height = 84;

    Image m_imageIcon = null!;
    Label m_textName = null!, m_textValue = null!;

    public void Show(ShownStat stat)
    {
        m_imageIcon.Show(stat.Icon);
        (m_textName.Text, m_textValue.Text) = (Texts.Get(stat.NameText), stat.Value);
    }

    public Element Build() => Kit.Plate(
        Kit.Icon(out m_imageIcon, 56),
        Kit.Text(out m_textName, Lettering.Label.Ink).Aligned(Anchors.Left),
        Kit.Text(out m_textValue, Lettering.Label.Good).Hugging().Named("Text_Value")).Tall(Height);
}
