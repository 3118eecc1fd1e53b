namespace Tavrin.Game;

/// <summary>An item's picture on the square ground of its grade; grey until it is owned and has a level.</summary>
public sealed class ItemSlot(ItemKind kind, float size) : Component, IView
{
    readonly ItemPicture m_picture = new(kind, size * 0.84f);
    Image m_imageBack = null!;

    public void Show(ItemEntry item) => Show(item, isGrey: item.Level == 0);

    public void Show(ItemEntry item, bool isGrey)
    {
        m_imageBack.Show(Kit.SlotSprite(isGrey ? Grade.Locked : item.Grade));
        m_picture.Show(item, isGrey);
    }

    public Element Build() => Kit.Slot(Grade.Locked).As(out m_imageBack).With(Kit.View(m_picture)).Sized(size);
}
