namespace Tavrin.Game;

/// <summary>The pet tab of the character popup.</summary>
public sealed class PopupCharacterLayerPet() : ItemGridLayer<PopupCharacter>(ItemKind.Pet)
{
    public override Element Build() => Shelf(Cabinet.SideRight, rowHeight: 300);
}
