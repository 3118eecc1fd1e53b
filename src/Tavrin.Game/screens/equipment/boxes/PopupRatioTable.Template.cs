/*
 * Builds the window of box odds and assigns the tabs, picture and list that Init and RefreshPopup
 * use.
 */
namespace Tavrin.Game;

public sealed partial class PopupRatioTable
{
    /// <summary>
    /// The tabs have to stand in the order of TabType, since RefreshPopup casts the tab's index to
    /// it.
    /// </summary>
    [Template("Prefabs/Popup/PopupRatioTable")]
    Element Build() => Kit.Window(title: 6410, OnClose, 1500, 930,
        Kit.Row(Kit.Gap,
            Kit.DarkWell(Kit.Column(0,
                Kit.Emblem(Kit.Icon(out m_imageBox, 250)).Tall(null),
                Kit.Paragraph(6411, Lettering.Label.Cream).Tall(290).Inset(14, 0))).Wide(390),
            Kit.Column(0,
                Kit.Tabs(out m_tab, (1912, "Sprites/box_lucky_close"), (1913, "Sprites/box_epic_close")).Inset(20, 0),
                Kit.Shelf(),
                Kit.List(out m_list, () => new PopupRatioTableCellView(), rowSize: 100))));
}
