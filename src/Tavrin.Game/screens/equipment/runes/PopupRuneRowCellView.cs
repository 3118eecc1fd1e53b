/*
 * Draws one rune's card and hands a click to the popup. The card does not store whether it is
 * selected: each refresh compares its entry with the popup's SelectedRune, so SelectRune has to
 * redraw the active cards to move the highlight.
 */
namespace Tavrin.Game;

/// <summary>A rune's card, which puts it into the popup's panel.</summary>
public sealed class PopupRuneRowCellView(PopupRune m_popup) : ItemView<ItemEntry>
{
    /// <summary>
    /// Both the picture's size and the card's width; the card is 190 high, 22 more than this.
    /// </summary>
    const float Size = 168;

    readonly ItemSlot m_slot = new(ItemKind.Rune, Size);
    readonly UpgradeBar m_bar = new();
    Element m_imageSelect = null!;
    Image m_imageBadge = null!;
    Label m_textLevel = null!;

    public override void RefreshCellView()
    {
        m_imageSelect.SetActive(m_popup.SelectedRune == m_data);
        m_slot.Show(m_data);
        m_bar.Show(m_data.Progress);
        m_textLevel.Text = $"{m_data.Level}";
        m_imageBadge.Grey = !m_data.IsOwned;
    }

    public void OnClick() => m_popup.SelectRune(m_data);

    public override Element Build() => Kit.Clickable(OnClick,
        Kit.Highlight().Inset(-15).As(out m_imageSelect),
        Kit.View(m_slot).Pin(Anchors.Top),
        Kit.LevelBadge(out m_textLevel).Pin(Anchors.TopLeft, -8, -10).As(out m_imageBadge),
        Kit.View(m_bar).Pin(Anchors.Bottom)).Sized(Size, 190);

    /// <summary>
    /// With 15 off above and below, a row of 220 leaves 190, the height of a card.
    /// </summary>
    public override Element BuildVacancy() => Kit.Socket("Sprites/Icons/chest", 3126).Inset(22, 15);
}
