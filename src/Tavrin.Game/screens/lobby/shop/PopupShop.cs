/*
 * Runs the shop: keeps tabs and shelf in step, shows the free box's countdown and sends purchases
 * to the server. Init opens the requested section and asks for the shop's state; a RefreshFreeBox
 * event later replaces the provisional countdown. Choosing a tab glides the shelf through OnTab,
 * while UpdatePopup goes the other way and lights the tab that fits the scroll position.
 */
namespace Tavrin.Game;

/// <summary>
/// The values double as tab indices, so their order has to match the tabs in Build.
/// </summary>
public enum PopupShopType { Chest, Gold, Ruby, Max }

/// <summary>Sells boxes and gold on one long shelf. The request's integer is the section to show first.</summary>
public sealed partial class PopupShop : PopupBase, UIEventListener
{
    const int FreeBoxWaitText = 55, FreeBoxReadyText = 56, FreeBoxNotReadyText = 60;
    const float MoveTime = 0.1f;

    // Scroll positions: where the gold section starts, and from where on each of the later tabs is lit.
    const float GoldPosition = 1360;
    const float GoldTabFrom = 1000;
    const float RubyTabFrom = 2170;

    ScrollView m_srollRect = null!;
    TabButtons m_tab = null!;
    Label m_textFreeBoxRemainTime = null!;

    /// <summary>Whether the free box's time has yet to come from the server.</summary>
    bool m_isRequest = true;

    static uint FreeBoxSeconds => GameDataManager.instance.m_freeBoxRemainSecond;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // Set before InitTab, so that a callback raised during it would already reach OnTab.
        m_tab.m_callback = OnTab;
        m_tab.InitTab(initData.intValue);
        Global.clientNetwork.RequestShopInfo();
        RefreshPopup();
        AudioSystem.PlayShopBGM();
    }

    public override void RefreshPopup() => RefreshFreeBox();

    public override void DestroyPopup()
    {
        base.DestroyPopup();
        AudioSystem.PlayLobbyBGM();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type != UIEventType.RefreshFreeBox)
            return;
        // Cleared before the refresh, which reads it to choose between the provisional day and the
        // real time.
        m_isRequest = false;
        RefreshFreeBox();
    }

    public void SelectTab(int tab) => m_tab.SelectTab(tab, isCallback: true);

    public void OnTab(int tab) => MoveTo((PopupShopType)tab);

    public void OnGold() => SelectTab((int)PopupShopType.Gold);

    public void OnRuby() => SelectTab((int)PopupShopType.Ruby);

    public void OnRatioInfo() => Global.uiManager.PushPopup(PopupType.RatioTable);

    /// <summary>
    /// An id that is missing from the table, or whose row is neither box nor gold, is dropped
    /// without a message.
    /// </summary>
    public void OnBuy(int shopID)
    {
        if (TemplateManager.instance.FindShopTemplate(shopID) is not { type: ShopType.Box or ShopType.Gold } article)
            return;

        var price = UIShopItem.PriceOf(article);
        // A null price marks a free article, which has to wait until the seconds reach 0. For the
        // others Demand decides whether the request goes out.
        if (price is null && FreeBoxSeconds != 0)
            Global.uiManager.ShowOkPopup(FreeBoxNotReadyText);
        else if (price?.Demand() ?? true)
            Global.clientNetwork.RequestShopItemBuy((uint)shopID);
    }

    public override void UpdatePopup()
    {
        // Position 999 still counts as boxes, 1000 to 2170 as gold, and anything beyond as rubies.
        var inSight = m_srollRect.Position switch
        {
            < GoldTabFrom => PopupShopType.Chest,
            <= RubyTabFrom => PopupShopType.Gold,
            _ => PopupShopType.Ruby,
        };
        // Without the callback, since OnTab would glide the shelf away from where the player has
        // just scrolled it.
        if (m_tab.GetTab() != (int)inSight)
            m_tab.SelectTab((int)inSight, isCallback: false);
    }

    /// <summary>
    /// A value that is no section glides to the present position, so the shelf stays put.
    /// </summary>
    void MoveTo(PopupShopType section) => m_srollRect.GlideTo(
        section switch
        {
            PopupShopType.Chest => 0,
            PopupShopType.Gold => GoldPosition,
            PopupShopType.Ruby => m_srollRect.ScrollSize,
            _ => m_srollRect.Position,
        },
        MoveTime);

    void RefreshFreeBox()
    {
        var wait = m_isRequest ? TimeSpan.FromDays(1) : TimeSpan.FromSeconds(FreeBoxSeconds);
        // 3599 seconds read 59m 59s and 3600 read 01h 00m. Total hours are used so that a full
        // day, as shown before the server answers, reads 24h 00m and not 00h.
        m_textFreeBoxRemainTime.Text = wait.TotalSeconds switch
        {
            0 => Texts.Get(FreeBoxReadyText),
            < TimeSpan.SecondsPerHour => Texts.Labelled(FreeBoxWaitText, $"{wait.Minutes:00}m {wait.Seconds:00}s"),
            _ => Texts.Labelled(FreeBoxWaitText, $"{(int)wait.TotalHours:00}h {wait.Minutes:00}m"),
        };
    }
}
