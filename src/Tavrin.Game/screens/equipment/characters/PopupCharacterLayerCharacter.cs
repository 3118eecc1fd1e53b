namespace Tavrin.Game;

/// <summary>The character tab of the character popup.</summary>
public sealed class PopupCharacterLayerCharacter() : ItemGridLayer<PopupCharacter>(ItemKind.Character)
{
    public override Element Build() => Grid(Cabinet.SideRight, rowHeight: 420, figureScale: 1.7f);
}
