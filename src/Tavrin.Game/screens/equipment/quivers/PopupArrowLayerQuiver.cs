namespace Tavrin.Game;

/// <summary>The quiver tab of the equipment popup.</summary>
public sealed class PopupArrowLayerQuiver() : ItemGridLayer<PopupArrow>(ItemKind.Quiver)
{
    public override Element Build() => Shelf(Cabinet.SideLeft, rowHeight: 310);
}
