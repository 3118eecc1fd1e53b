namespace Tavrin.Game;

/// <summary>The arrow tab: the selected deck, the arrows that the player owns and those still to be found.</summary>
public sealed partial class PopupArrowLayerArrow : PopupLayer<PopupArrow>
{
    readonly List<ArrowDeckSlot> m_deckSlots = [];
    readonly ItemCard m_waitingCard = new(ItemKind.Arrow);
    TabButtons m_tab = null!;
    Element m_deckEffect = null!, m_textChoose = null!, m_notOwned = null!;
    CollectionHeading m_heading = null!;
    ScrollList<ItemEntry> m_scrollerOwned = null!, m_scrollerNotOwned = null!;

    /// <summary>The arrow for which the player is choosing a slot of a full deck.</summary>
    ItemEntry? m_waitingArrow;

    /// <summary>The arrow whose cell shows its buttons.</summary>
    public ItemEntry? MarkedArrow
    {
        get;
        set
        {
            field = value;
            m_scrollerOwned.RefreshActiveCells();
        }
    }

    static GameDataManager Data => GameDataManager.instance;

    public static void RequestEquip(uint arrowID, int slot) =>
        Global.clientNetwork.RequestArrowEquip(arrowID, (byte)Data.m_selectedArrowDeck, (byte)slot);

    public override void InitLayer(PopupArrow popup)
    {
        base.InitLayer(popup);
        m_tab.m_callback = OnTab;
    }

    public override void RefreshLayer()
    {
        var arrows = ItemKind.Arrow.Entries.ToLookup(arrow => arrow.IsOwned);
        RefreshDeck();
        m_heading.Show(ItemKind.Arrow);
        m_notOwned.SetActive(arrows[false].Any());
        m_scrollerOwned.Show(arrows[true]);
        m_scrollerNotOwned.Show(arrows[false]);
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (ItemKind.Arrow.Changes.Contains(e.type))
        {
            RefreshLayer();
        }
        else if (e.type == UIEventType.RefreshArrowDeck)
        {
            RefreshDeck();
            m_scrollerOwned.RefreshActiveCells();
        }
    }

    /// <summary>Puts an arrow into the deck's first empty slot, or lets the player choose one if it is full.</summary>
    public void Equip(ItemEntry arrow)
    {
        if (Data.IsFullArrowDeck())
            ShowDeckEffect(arrow);
        else
            EquipAt(arrow, Data.GetEmptyArrowDeckPos());
    }

    public void ShowDeckEffect(ItemEntry arrow)
    {
        m_waitingCard.Show(arrow);
        SetWaitingArrow(arrow);
    }

    public void HideDeckEffect() => SetWaitingArrow(null);

    public void OnCloseDeckSelect() => HideDeckEffect();

    public void OnTab(int tab) => Global.clientNetwork.RequestDeckSelect((byte)tab);

    public void OnDeck(int index)
    {
        if (m_waitingArrow is not null)
            EquipAt(m_waitingArrow, index);
        else
            ArrowAt(index)?.ShowInfo(this);
    }

    static ItemEntry? ArrowAt(int slot) => ItemKind.Arrow.Find((int)Data.GetArrowDeck(slot));

    static void EquipAt(ItemEntry arrow, int slot)
    {
        AudioSystem.PlayEquipArrow();
        RequestEquip(arrow.ID, slot);
    }

    void RefreshDeck()
    {
        HideDeckEffect();
        m_tab.SelectTab(Data.m_selectedArrowDeck, isCallback: false);
        foreach (var (index, slot) in m_deckSlots.Index())
            slot.Show(ArrowAt(index));
    }

    // The mode and its looks change only here, so that the choice cannot go on unseen.
    void SetWaitingArrow(ItemEntry? arrow)
    {
        m_waitingArrow = arrow;
        m_deckEffect.SetActive(arrow is not null);
        m_textChoose.SetActive(arrow is not null);
        m_tab.SetActive(arrow is null);
        m_deckSlots.ForEach(slot => slot.Beckon(arrow is not null));
    }
}
