namespace Tavrin.Game;

public sealed partial class PopupFriend
{
    [Template("Prefabs/Popup/PopupFriend")]
    Element Build() => Kit.Page(title: 5507, OnClose, [Kit.Counter(Currency.Clova), .. Kit.Wallet()],
        Kit.Row(Kit.Gap,
            Kit.SidePanel(title: 1917, width: 580,
                Dioramas.CloverPatch(),
                Kit.Paragraph(6176, Lettering.Body.Cream).Tall(84),
                Kit.Gauge(out m_imageClovaProgress, out m_textClovaProgress, Hue.Green),
                Kit.Button(OnBuyClovaChest, Tone.Confirm, Kit.Row(Kit.Gap,
                    Kit.Text(6177, Lettering.Heading).Hugging(),
                    Kit.Amount(Currency.Clova.Icon, out m_textChestPrice, Lettering.Heading))).Wide(400)),
            Kit.TabbedPanel(
                Kit.Tabs(out m_tab,
                    (5507, "Sprites/Icons/friends"), (6172, "Sprites/Icons/mail"),
                    (6173, "Sprites/Icons/clock"), (6174, "Sprites/Icons/search")),
                Kit.View(new PopupFriendLayerList()),
                Kit.View(new PopupFriendLayerAccept()),
                Kit.View(new PopupFriendLayerRequest()),
                Kit.View(new PopupFriendLayerAdd()))));
}
