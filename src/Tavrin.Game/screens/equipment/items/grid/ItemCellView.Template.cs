/*
 * Lays out one grid cell: a selection highlight, a clickable card with a tick, and a foot in which
 * a tag and three buttons share the same place. Build only creates the pieces and fills the
 * fields; RefreshCellView then picks what shows, so it needs a built cell.
 */
namespace Tavrin.Game;

public sealed partial class ItemCellView
{
    public override Element Build() => Kit.Group(
        Kit.Highlight().As(out m_imageSelect),
        Kit.Clickable(OnClick, Kit.View(m_card), Kit.Tick(52).As(out m_imageCheck)).Inset(0, 0, 0, 62),
        Kit.Group(
            Kit.Tag(6453).As(out m_selected),
            Kit.Button(6452, OnSelect, Tone.Secondary, lettering: Lettering.Body).Filling().As(out m_btnSelect),
            Kit.Button(6454, OnUnSelect, Tone.Danger, lettering: Lettering.Body).Filling().As(out m_btnUnSelect),
            Kit.Button(OnBuy, Tone.Confirm, Kit.Amount(Currency.Ruby.Icon, out m_textValue, Lettering.Body))
                .Filling().As(out m_btnBuy))
            .Tall(66).Pin(Anchors.Bottom, 0, -7)).Inset(13, 15, 13, 1);

    /// <summary>
    /// Uses the same inset as Build, so that an empty place lines up with the filled cells.
    /// </summary>
    public override Element BuildVacancy() => Kit.Socket("Sprites/Icons/chest", 6470).Inset(13, 15, 13, 1);
}
