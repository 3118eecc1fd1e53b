/*
 * Builds the arrow tab: both arrow lists in the main cabinet, the deck in the side one, and a veil
 * with the waiting arrow over the main place. The pieces assign the fields that RefreshLayer,
 * RefreshDeck and SetWaitingArrow work on, so Build has to run before them.
 */
namespace Tavrin.Game;

public sealed partial class PopupArrowLayerArrow
{
    static Cabinet Cabinet => Cabinet.SideLeft;

    public override Element Build() => Kit.Group(
        Cabinet.Main(Kit.Row(8, Owned(), NotOwned())),
        Kit.Veil(Cabinet.MainPlace(SlotChoice())).As(out m_deckEffect),
        Cabinet.Side(title: 6480, Deck()));

    Element Owned() => Kit.Column(4,
        Kit.View(out m_heading),
        Kit.List(out m_scrollerOwned, () => new PopupArrowCellView(this), rowSize: 334, perRow: 4));

    Element NotOwned() => Kit.Well(Kit.Column(4,
        Kit.Text(UpgradeBar.NotOwnedText, Lettering.Label.Muted),
        Kit.List(out m_scrollerNotOwned, () => new MissingArrowCellView(), rowSize: 180)))
            .Wide(226).Inset(0, 6).As(out m_notOwned);

    /// <summary>
    /// The tabs and the call to choose share one strip. SetWaitingArrow shows one and hides the
    /// other, so the deck cannot be switched by tab during a choice.
    /// </summary>
    Element Deck() => Kit.Column(0,
        Kit.Group(
            Kit.Tabs(out m_tab, (6481, null), (6482, null), (6483, null)).Inset(14, 0),
            Kit.Text(6486, Lettering.Label.Gold).At(0, -6).As(out m_textChoose)).Tall(78),
        Kit.Shelf(),
        Kit.Grid(3, Kit.CardHeight, 14, Enumerable.Range(0, GlobalValues.arrow_deck_size).Select(DeckSlot)).Inset(0, 12),
        Kit.DarkWell(Kit.Labelled(ItemKind.Quiver.Icon, 6487, Lettering.Body.Cream).Inset(4, -8)));

    /// <summary>
    /// A view's position in m_deckSlots is its deck slot, which RefreshDeck relies on. Select is
    /// lazy, so the views are added as the grid walks the indexes, which has to happen once and in
    /// order.
    /// </summary>
    Element DeckSlot(int index)
    {
        var slot = Kit.Clickable(() => OnDeck(index), Kit.View(out ArrowDeckSlot view)).Named($"Deck{index + 1}").Wide(180);
        m_deckSlots.Add(view);
        return slot;
    }

    Element SlotChoice() => Kit.DarkPanel(Kit.Column(16,
        Kit.Text(6488, Lettering.Heading),
        Kit.Group(Kit.Halo(520), Kit.View(m_waitingCard).Wide(Kit.CardWidth).Scaled(1.5f).Bobbing()),
        Kit.Button(5001, OnCloseDeckSelect, Tone.Danger)))
        .With(Kit.Icon("Sprites/Icons/chevron", 150).Turned(180).Pin(Anchors.Left, -170).Pulsing(0.25f))
            .Sized(720, 760).Popping();
}
