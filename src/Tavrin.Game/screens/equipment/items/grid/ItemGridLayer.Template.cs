namespace Tavrin.Game;

public abstract partial class ItemGridLayer<TPopup>
{
    const int CellsPerRow = 5;

    /// <summary>Where the cards are a single row, the particulars of the item in use go under them; otherwise under its figure.</summary>
    protected Element Build(Cabinet cabinet, float rowHeight)
    {
        var cards = Kit.List(out m_list, () => new ItemCellView(kind, rowHeight), rowHeight, CellsPerRow);
        bool isOneRow = kind.Entries.Count() <= CellsPerRow;
        return Kit.Group(
            cabinet.Main(Kit.Column(4,
                Kit.View(out m_heading),
                isOneRow ? cards.Tall(rowHeight) : cards,
                isOneRow ? m_showcase.Particulars() : null)),
            cabinet.Side(m_showcase.Ribbon(), isOneRow ? m_showcase.Stage(2.3f) : Kit.Column(10, m_showcase.Stage(1.4f), m_showcase.Stats())));
    }
}

/// <summary>The bow tab of the equipment popup.</summary>
public sealed class PopupArrowLayerBow() : ItemGridLayer<PopupArrow>(ItemKind.Bow)
{
    public override Element Build() => Build(Cabinet.SideLeft, rowHeight: 338);
}

/// <summary>The quiver tab of the equipment popup.</summary>
public sealed class PopupArrowLayerQuiver() : ItemGridLayer<PopupArrow>(ItemKind.Quiver)
{
    public override Element Build() => Build(Cabinet.SideLeft, rowHeight: 350);
}

/// <summary>The character tab of the character popup.</summary>
public sealed class PopupCharacterLayerCharacter() : ItemGridLayer<PopupCharacter>(ItemKind.Character)
{
    public override Element Build() => Build(Cabinet.SideRight, rowHeight: 420);
}

/// <summary>The pet tab of the character popup.</summary>
public sealed class PopupCharacterLayerPet() : ItemGridLayer<PopupCharacter>(ItemKind.Pet)
{
    public override Element Build() => Build(Cabinet.SideRight, rowHeight: 350);
}
