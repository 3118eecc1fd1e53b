/*
 * Lays out three cards side by side: quick match, own room and joining by code. The guide hand
 * sits on the quick-match button, shown at the guide's FindDuel step and hidden again by
 * OnQuickMatch.
 */
namespace Tavrin.Game;

public sealed partial class PopupChooseMatch
{
    [Template("Prefabs/Popup/PopupChooseBattle")]
    Element Build() => Kit.Window(title: 5550, OnClose, 1500, 760,
        Kit.Row(24,
            Choice(Dioramas.Duel(), info: 5552,
                Kit.Button(5551, OnQuickMatch).With(Kit.GuideHand().As(out m_guideHand))).Wide(560),
            Choice(Dioramas.Room(), info: 5554, Kit.Button(5553, OnFriendBattle, Tone.Secondary)),
            Choice(Dioramas.Visit(), info: 5556, Kit.Button(5555, OnJoinFriendBattle, Tone.Confirm))).Inset(8, 12, 8, 4));

    static Element Choice(Element picture, Caption info, Element button) =>
        Kit.Well(Kit.Column(10, picture, Kit.Paragraph(info, Lettering.Body.Ink).Tall(80).Inset(16, 0), button.Wide(null)));
}
