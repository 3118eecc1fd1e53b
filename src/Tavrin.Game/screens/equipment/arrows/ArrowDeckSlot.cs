/*
 * Draws one place of the deck, switching between the arrow's card and a faded empty well. Build
 * has to run first, as it assigns the elements that Show and Beckon toggle. The two are
 * independent of each other: a filled place can pulse too, when its arrow may be replaced.
 */
namespace Tavrin.Game;

/// <summary>One of the five places of the selected deck.</summary>
public sealed class ArrowDeckSlot : Component, IView
{
    readonly ItemCard m_card = new(ItemKind.Arrow);
    Element m_imageEmptyBack = null!, m_imageSelect = null!;

    public void Show(ItemEntry? arrow)
    {
        m_imageEmptyBack.SetActive(arrow is null);
        m_card.SetActive(arrow is not null);
        if (arrow is not null)
            m_card.Show(arrow);
    }

    /// <summary>Whether it asks to be chosen.</summary>
    public void Beckon(bool isBeckoning) => m_imageSelect.SetActive(isBeckoning);

    public Element Build() => Kit.Group(
        Kit.Highlight().Inset(-13).Pulsing(0.03f).As(out m_imageSelect),
        Kit.DarkWell(
            Kit.Icon(ItemKind.Arrow.Icon, 100).Faded(0.2f),
            Kit.Text(6498, Lettering.Body.Cream).Pin(Anchors.Bottom).Faded(0.4f)).As(out m_imageEmptyBack),
        Kit.View(m_card));
}
