namespace Tavrin.Game;

/// <summary>An arrow that the player has yet to find.</summary>
public sealed class MissingArrowCellView : ItemView<ItemEntry>
{
    readonly ItemSlot m_slot = new(ItemKind.Arrow, 168);

    public override void RefreshCellView() => m_slot.Show(m_data);

    public void OnClick() => m_data.ShowInfo();

    public override Element Build() => Kit.Clickable(OnClick, Kit.View(m_slot), Kit.Padlock(56).Pin(Anchors.BottomRight, 10, 18));
}
