/*
 * Lays out the chosen picture and the nickname beside a list with five portraits to a row. Each
 * cell is given this popup, because it sends the player's choice through SelectPortrait.
 */
namespace Tavrin.Game;

public sealed partial class PopupPortrait
{
    [Template("Prefabs/Popup/PopupPortrait")]
    Element Build() => Kit.Window(title: 6425, OnClose, 1380, 760,
        Kit.Row(Kit.Gap,
            Kit.DarkWell(Kit.Column(4,
                Kit.Emblem(Kit.Portrait(out m_imageSelected, 250)).Tall(null),
                Kit.Text(out m_textNickname, Lettering.Heading.Player),
                Kit.Paragraph(6426, Lettering.Body.Cream).Tall(150).Inset(14, 0))).Wide(400),
            Kit.List(out m_list, () => new PopupPortraitRowCellView(this), rowSize: 150, perRow: 5)));
}
