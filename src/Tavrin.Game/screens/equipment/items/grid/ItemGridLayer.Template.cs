namespace Tavrin.Game;

public abstract partial class ItemGridLayer<TPopup>
{
    const int CellsPerRow = 5;

    /// <summary>For a kind whose cards fill the panel: the stats of the item in use go under its figure.</summary>
    protected Element Grid(Cabinet cabinet, float rowHeight, float figureScale) => Kit.Group(
        cabinet.Main(Kit.Column(4, Kit.View(out m_heading), Cards(rowHeight))),
        m_showcase.Side(cabinet, figureScale, m_showcase.Stats(Axis.Vertical)));

    /// <summary>For a kind with a single row of cards, which leaves room under it to tell of the item in use.</summary>
    protected Element Shelf(Cabinet cabinet, float rowHeight) => Kit.Group(
        cabinet.Main(Kit.Column(4,
            Kit.View(out m_heading),
            Cards(rowHeight).Tall(rowHeight + Kit.Gap),
            Kit.Column(12, Kit.Divider(), m_showcase.Description(), m_showcase.Stats(Axis.Horizontal)).Inset(12, 4))),
        m_showcase.Side(cabinet, figureScale: 2.1f));

    Element Cards(float rowHeight) => Kit.List(out m_list, () => new ItemCellView(kind, rowHeight), rowHeight, CellsPerRow);
}
