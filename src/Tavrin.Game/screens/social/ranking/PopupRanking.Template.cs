/*
 * Lays out the ranking page: retry and home buttons, a side panel with the podium and the reset
 * time, three tabs, and the player's own row above the list. The captions have to follow the
 * numbers of eRankingType, because PopupRanking casts the tab's number to that type.
 */
namespace Tavrin.Game;

public sealed partial class PopupRanking
{
    static Cabinet Cabinet => Cabinet.SideLeft;

    [Template("Prefabs/Popup/PopupRanking")]
    Element Build() => Kit.Page(title: 5505, OnClose,
        [
            Kit.IconButton("Sprites/Icons/retry", OnRefresh, Tone.Confirm),
            Kit.IconButton("Sprites/Icons/home", OnHome, Tone.Secondary),
        ],
        Cabinet.Side(title: 6100,
            Dioramas.Tournament().With(Kit.View(out m_podium).Pin(Anchors.Bottom, 0, 16)),
            Kit.Fact("Sprites/Icons/clock", 6104, out m_textResetTime),
            Kit.Paragraph(6108, Lettering.Body.Cream).Tall(76)),
        Cabinet.Tabs(
            Kit.Tabs(out m_tab, (6101, "Sprites/Icons/trophy"), (6102, "Sprites/Icons/crown"), (6103, "Sprites/Icons/clan"))),
        Cabinet.Main(Kit.Column(6,
            OwnRow().Tall(136).Inset(0, 0, Kit.ScrollBarRoom, 0),
            Kit.Divider(),
            Kit.List(out m_list, () => new PopupRankingCellView(), rowSize: 152,
                empty: Kit.Empty("Sprites/Icons/trophy", 6107)))));

    /// <summary>
    /// Puts the player's row and the notice for the unranked in one group; RefreshMyRanking
    /// activates one and hides the other.
    /// </summary>
    Element OwnRow() => Kit.Group(
        Kit.View(out m_myRanking),
        Kit.Well(Kit.Labelled(Kit.Icon("Sprites/Icons/swords", 84), Kit.Text(out m_textNoMyRanking, Lettering.Label.Muted)))
            .As(out m_noMyRanking));
}
