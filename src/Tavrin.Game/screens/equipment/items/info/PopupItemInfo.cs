/*
 * Shows one item and sends the player's requests for it. Init looks the item up and draws it;
 * after that, ElementUpdateEvent redraws on changes to the kind or to the balances. Upgrading and
 * buying only pass the request on, so their outcome appears through such an event. RefreshPopup is
 * the single place that sets the view, and it can be run again at any time after Init.
 */
namespace Tavrin.Game;

/// <summary>The details of the item whose id is the request's integer, from which it is upgraded, equipped or bought.</summary>
public abstract partial class PopupItemInfo : PopupBase, UIEventListener
{
    /// <summary>The text that names <see cref="Grade.Common"/>; those of the higher grades follow it.</summary>
    const int CommonText = 6471;

    /// <summary>
    /// Null before Init and when the lookup finds nothing; the redraw and the button handlers then
    /// do nothing.
    /// </summary>
    protected ItemEntry? m_item;

    readonly ItemKind m_kind;
    readonly ItemSlot m_picture;
    readonly UpgradeControls m_upgrade;
    readonly UpgradeBar m_bar = new(isLarge: true);
    readonly StatLines m_stats = new(Axis.Vertical);
    UIToggleButton m_toggleEquip = null!;
    Element m_imageCheck = null!, m_progress = null!, m_btnOk = null!, m_btnBuy = null!;
    Label m_textName = null!, m_textGrade = null!, m_textInfo = null!, m_textLevel = null!, m_textPrice = null!;

    /// <summary>
    /// The upgrade controls are created here because a field initializer cannot refer to the
    /// instance method OnUpgrade.
    /// </summary>
    protected PopupItemInfo(ItemKind kind) => (m_kind, m_picture, m_upgrade) = (kind, new(kind, PictureSize), new(OnUpgrade));

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_item = m_kind.Find(initData.intValue);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        if (m_item is not { } item)
            return;

        // Passing isGrey keeps the grade's colour even at level 0, where the shorter overload of
        // Show would turn the picture grey.
        m_picture.Show(item, isGrey: false);
        m_imageCheck.SetActive(item.IsOwned && item.IsInUse);
        m_textName.Text = item.Title;
        // The text id is an offset from Common: Common gives 6471, a grade two above it 6473. The
        // texts must therefore stay in the order of the grades.
        m_textGrade.Text = Texts.Get(CommonText + (item.Grade - Grade.Common));
        m_textGrade.Color = item.Grade.Color;
        m_textInfo.Text = item.Description;
        m_stats.Show(item);

        RefreshUpgrade(item);
        m_toggleEquip.SetActive(item.IsOwned);
        // On means that the item can still be equipped, so an item in use shows the second,
        // disabled face.
        m_toggleEquip.SetOn(!item.IsInUse);

        m_btnOk.SetActive(!item.IsOwned);
        // Only a row of merchandise can be bought; other items not owned leave just the button
        // that closes.
        m_btnBuy.SetActive(!item.IsOwned && item.Row is TemplateMerchandise);
        m_textPrice.Text = item.Price?.Text ?? "";
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        // Balances matter too, since the upgrade advice depends on whether the price is
        // affordable.
        if (m_kind.Changes.Contains(e.type) || e.type is UIEventType.RefreshGold or UIEventType.RefreshRuby)
            RefreshPopup();
    }

    public void OnUpgrade() => m_item?.Upgrade();

    /// <summary>Leaves it to the server to find the rubies too few.</summary>
    public void OnBuy() => m_item?.RequestBuy();

    public virtual void OnEquip()
    {
        // The pattern also fails on null, so this returns both without an item and for one already
        // in use.
        if (m_item is not { IsInUse: false })
            return;
        m_kind.RequestSelect?.Invoke(m_item.ID);
        OnClose();
    }

    void RefreshUpgrade(ItemEntry item)
    {
        m_progress.SetActive(item.IsOwned);
        m_textLevel.Text = $"{item.Level}";
        m_bar.Show(item.Progress);
        // The toggle takes its colour from the copies alone. If only the currency is short it
        // stays in colour, and the advice line says what is missing.
        m_upgrade.Show(item, isOffered: item.IsOwned, isOn: item.Progress.IsReady);
    }
}
