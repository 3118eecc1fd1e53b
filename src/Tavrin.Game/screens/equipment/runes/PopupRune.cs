/*
 * Keeps the rune list and the side panel in step with one selected rune. Init starts the box
 * watch, requests the runes and draws what is already known; later events redraw either everything
 * or just the panel. An upgrade is only requested here, so the level shown changes with a later
 * refresh.
 */
namespace Tavrin.Game;

/// <summary>All runes as cards, and beside them the selected one with its bonus and its upgrade.</summary>
public sealed partial class PopupRune : PopupBase, UIEventListener
{
    const int FirstRuneID = 1;
    const int NoCopiesText = 10013;

    readonly ItemSlot m_picture = new(ItemKind.Rune, PictureSize);
    readonly UpgradeBar m_bar = new(isLarge: true);
    readonly StatLines m_stats = new(Axis.Vertical);
    readonly UpgradeControls m_upgrade;
    readonly BoxWatch m_boxes = new(ItemKind.Rune);
    CollectionHeading m_heading = null!;
    ScrollList<ItemEntry> m_list = null!;
    Element m_max = null!;
    Label m_textName = null!, m_textDescription = null!, m_textLevel = null!;

    /// <summary>
    /// A field initializer cannot refer to the instance's own OnUpgrade, so the controls are
    /// created here.
    /// </summary>
    public PopupRune() => m_upgrade = new(OnUpgrade);

    /// <summary>
    /// Null if no rune has the first id; RefreshInfo then leaves the panel untouched.
    /// </summary>
    public ItemEntry? SelectedRune { get; private set; } = ItemKind.Rune.Find(FirstRuneID);

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_boxes.Start();
        ItemKind.Rune.RequestList();
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        m_heading.Show(ItemKind.Rune);
        m_list.Show(ItemKind.Rune.Entries);
        RefreshInfo();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        // Gold and rubies decide whether the upgrade can be paid for, so the panel alone is
        // redrawn for them.
        if (m_boxes.IsRedrawDue(e) || ItemKind.Rune.Changes.Contains(e.type))
            RefreshPopup();
        else if (e.type is UIEventType.RefreshGold or UIEventType.RefreshRuby)
            RefreshInfo();
    }

    public void SelectRune(ItemEntry rune)
    {
        // Set before the redraw, because the cards read it to decide which of them is highlighted.
        SelectedRune = rune;
        m_list.RefreshActiveCells();
        RefreshInfo();
    }

    /// <summary>Unlike the other kinds, it leaves the copies for the server to count, and does not offer the shop.</summary>
    public void OnUpgrade()
    {
        // The pattern also fails for null, so having no selection gives the same message as a rune
        // not owned.
        if (SelectedRune is not { IsOwned: true } rune)
            Global.uiManager.ShowOkPopup(NoCopiesText);
        else if (rune.Progress.Price is { IsAffordable: true })
            rune.Kind.RequestUpgrade(rune.ID);
    }

    void RefreshInfo()
    {
        if (SelectedRune is not { Progress: var progress } rune)
            return;

        m_picture.Show(rune);
        m_textName.Text = rune.Name;
        m_textDescription.Text = rune.Description;
        m_textLevel.Text = $"{rune.Level}";
        m_bar.Show(progress);
        m_stats.Show(rune);
        m_max.SetActive(progress.IsMax);
        // A missing price gives null, which is not false, so only a price the player cannot pay
        // turns the button off here.
        m_upgrade.Show(rune, isOffered: true, isOn: rune.IsOwned && progress.IsReady && progress.Price?.IsAffordable != false);
    }
}
