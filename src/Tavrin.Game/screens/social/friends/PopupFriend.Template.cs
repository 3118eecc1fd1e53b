/*
 * Lays out the friend popup: a side panel with the clover gauge and the chest's price button, a
 * row of four tabs, and one layer for each tab. Captions and layers are both listed in the order
 * of PopupFriend.TabType, because OnTab uses the tab's number as the index of its layer.
 */
namespace Tavrin.Game;

public sealed partial class PopupFriend
{
    static Cabinet Cabinet => Cabinet.SlimSideLeft;

    [Template("Prefabs/Popup/PopupFriend")]
    Element Build() => Kit.Page(title: 5507, OnClose, [Kit.Counter(Currency.Clova), .. Kit.Wallet()],
        Cabinet.Side(title: 1917,
            Dioramas.CloverPatch(),
            Kit.Paragraph(6176, Lettering.Body.Cream).Tall(76),
            Kit.Gauge(out m_imageClovaProgress, out m_textClovaProgress, Hue.Green),
            Kit.PricedButton(6177, OnBuyClovaChest, Currency.Clova, out m_textChestPrice)),
        Cabinet.Tabs(Kit.Tabs(out m_tab,
            (5507, "Sprites/Icons/friends"), (6172, "Sprites/Icons/mail"),
            (6173, "Sprites/Icons/clock"), (6174, "Sprites/Icons/search"))),
        Cabinet.Main(
            Kit.Tab(new PopupFriendLayerList()),
            Kit.Tab(new PopupFriendLayerAccept()),
            Kit.Tab(new PopupFriendLayerRequest()),
            Kit.Tab(new PopupFriendLayerAdd())));
}
