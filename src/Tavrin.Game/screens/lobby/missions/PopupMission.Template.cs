/*
 * Lays out the mission popup and hands its parts to the fields through out parameters, so Build
 * must run before Init touches the tabs or the list.
 */
namespace Tavrin.Game;

public sealed partial class PopupMission
{
    static Cabinet Cabinet => Cabinet.SlimSideLeft;

    /// <summary>
    /// GetTab casts the tab's index to MissionPeriodType, so the tabs must stay in that enum's
    /// order.
    /// </summary>
    [Template("Prefabs/Popup/PopupMission")]
    Element Build() => Kit.Page(title: 5504, OnClose, Kit.Wallet(),
        Cabinet.Side(title: 5836,
            Dioramas.Training(),
            Kit.Paragraph(5834, Lettering.Body.Cream).Tall(76),
            Kit.Fact("Sprites/Icons/clock", 5835, out m_textTime).Hidden().As(out m_time)),
        Cabinet.Tabs(Kit.Tabs(out m_tab,
            (5830, "Sprites/Icons/trophy"), (5831, "Sprites/Icons/clock"), (5832, "Sprites/Icons/attendance"))),
        Cabinet.Main(Kit.List(out m_list, () => new PopupMissionCellView(), rowSize: 192,
            empty: Kit.Empty("Sprites/Icons/trophy", 5833))));
}
