/*
 * Builds the rune page, a grid with five cards to a row and a panel for the selected rune. The
 * picture, bar, stats and upgrade controls already exist as fields and are only placed here, while
 * the out arguments assign the rest.
 */
namespace Tavrin.Game;

public sealed partial class PopupRune
{
    const float PictureSize = 210;

    [Template("Prefabs/Popup/PopupRune")]
    Element Build() => Kit.Page(title: 6437, OnClose, Kit.Wallet(), Kit.Unstretched(
        Cabinet.SideRight.TallMain(Kit.Column(4,
            Kit.View(out m_heading),
            Kit.List(out m_list, () => new PopupRuneRowCellView(this), rowSize: 220, perRow: 5))),
        Cabinet.SideRight.Side(out m_textName, Panel())));

    /// <summary>
    /// The crown label shares its place with the upgrade toggle, and RefreshInfo shows it at the
    /// highest level.
    /// </summary>
    Element Panel() => Kit.Column(10,
        Kit.Emblem(Kit.View(m_picture)).Tall(null),
        Kit.Row(4, Kit.LevelBadge(out m_textLevel), Kit.View(m_bar)).Tall(70).Inset(60, 0),
        Kit.DarkWell(Kit.Paragraph(out m_textDescription, Lettering.Label.Cream).Inset(12, -4)).Tall(112),
        Kit.View(m_stats),
        m_upgrade.Advice(Lettering.Body.Cream),
        Kit.Group(
            m_upgrade.Toggle(),
            Kit.Labelled("Sprites/Icons/crown", 6458, Lettering.Huge.Gold).As(out m_max))
            .Tall(Kit.PricedHeight));
}
