namespace Tavrin.Game;

/// <summary>The bow tab of the equipment popup.</summary>
public sealed class PopupArrowLayerBow() : ItemGridLayer<PopupArrow>(ItemKind.Bow)
{
    public override Element Build() => Grid(Cabinet.SideLeft, rowHeight: 310, figureScale: 1.4f);
}
