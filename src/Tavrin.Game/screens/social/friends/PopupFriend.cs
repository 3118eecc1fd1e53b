/*
 * Runs the friend popup. Init draws the chest panel and opens the friend list; from then on OnTab
 * shows the chosen layer and has it ask the server for its rows again. Clovers and Chest are
 * looked up on each use, and a RefreshClova event redraws price and gauge.
 */
namespace Tavrin.Game;

/// <summary>Friends, the requests to and from other players, and the box that their clovers buy.</summary>
public sealed partial class PopupFriend : LayeredPopup<PopupFriend>
{
    public enum TabType { List, Accept, Request, Add }

    const int ClovaChestID = 306;
    const int LackClovaText = 83;

    TabButtons m_tab = null!;
    Image m_imageClovaProgress = null!;
    Label m_textClovaProgress = null!, m_textChestPrice = null!;

    static int Clovers => GameDataManager.instance.m_clovaPoint;
    static TemplateShop? Chest => TemplateManager.instance.FindShopTemplate(ClovaChestID);

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshChest();
        // The callback is set before the first tab is chosen, so that InitTab finds OnTab in
        // place.
        m_tab.m_callback = OnTab;
        m_tab.InitTab((int)TabType.List);
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshClova)
            RefreshChest();
        base.ElementUpdateEvent(e);
    }

    public void OnTab(int tab)
    {
        ShowLayer(tab);
        ((PopupFriendLayerBase)m_layers[tab]).RequestList();
    }

    public void OnBuyClovaChest()
    {
        if (Chest is not { } chest)
            return;
        // Exactly the price is enough: at a price of 100, 100 clovers send the request and 99
        // bring up the message.
        if (Clovers >= chest.buy_clova)
            Global.clientNetwork.RequestShopItemBuy(ClovaChestID);
        else
            Global.uiManager.ShowOkPopup(LackClovaText);
    }

    void RefreshChest()
    {
        // Without a chest template the price counts as 0.
        int price = Chest?.buy_clova ?? 0;
        m_textChestPrice.Text = $"{price}";
        m_textClovaProgress.Text = $"{UtilString.GetNumberCommaString(Clovers)} / {price}";
        m_imageClovaProgress.Fill = Maths.Progress(0, price, Clovers);
    }
}
