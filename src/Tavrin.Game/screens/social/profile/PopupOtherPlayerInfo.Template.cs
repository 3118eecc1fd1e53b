/*
 * Lays out the profile dialog, with the hero on the left and name, clan and ranking on the right.
 * The avatar exists before Build runs, as its field creates it; the other views are assigned here
 * through out arguments.
 */
namespace Tavrin.Game;

public sealed partial class PopupOtherPlayerInfo
{
    [Template("Prefabs/Popup/PopupOtherPlayerInfo")]
    Element Build() => Kit.Dialog(title: 6120, OnClose, width: 1400,
        Kit.Row(Kit.Margin,
            Dioramas.Meadowside(out m_hero).Wide(560),
            Kit.Column(14,
                Kit.Row(Kit.Gap, Kit.View(m_avatar), Kit.Text(out m_textName, Lettering.Title.Player.Ink).Aligned(Anchors.Left))
                    .Tall(150),
                Kit.Plate(
                    Kit.Icon(out m_imageClan, 92),
                    Kit.Text(out m_textClanName, Lettering.Heading.Player.Ink).Aligned(Anchors.Left)),
                Kit.Fact("Sprites/Icons/ranking", 6134, out m_textRanking).Tall(null),
                Kit.Fact("Sprites/Icons/trophy", 6121, out m_textRankingPoint).Tall(null))).Tall(580));
}
