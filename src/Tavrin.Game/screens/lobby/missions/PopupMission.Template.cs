namespace Tavrin.Game;

public sealed partial class PopupMission
{
    [Template("Prefabs/Popup/PopupMission")]
    Element Build() => Kit.Page(title: 5504, OnClose, Kit.Wallet(),
        Kit.Row(Kit.Gap,
            Kit.Sidebar("Sprites/Icons/missions", 5834,
                Kit.DarkWell(Kit.Column(0,
                    Kit.Text(5835, Lettering.Label.Cream),
                    Kit.Amount("Sprites/Icons/clock", out m_textTime, Lettering.Heading.Gold)))
                .Tall(150).Hidden().As(out m_time)),
            Kit.Group(
                Kit.Tabs(out m_tab,
                    (5830, "Sprites/Icons/trophy"), (5831, "Sprites/Icons/clock"), (5832, "Sprites/Icons/attendance"))
                    .Wide(840).Pin(Anchors.TopLeft, 80),
                Kit.Panel(Kit.List(out m_list, () => new PopupMissionCellView(), rowSize: 192,
                    empty: Kit.Empty("Sprites/Icons/trophy", 5833)))
                    .Inset(0, 76, 0, 0))));
}
