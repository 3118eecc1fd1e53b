namespace Tavrin.Game;

/// <summary>A tab with all items of a kind as sorted cards, and the one in use on show beside them.</summary>
public abstract partial class ItemGridLayer<TPopup>(ItemKind kind) : PopupLayer<TPopup> where TPopup : PopupBase
{
    readonly ItemShowcase m_showcase = new(kind);
    CollectionHeading m_heading = null!;
    ScrollList<ItemEntry> m_list = null!;

    public override void OpenLayer() => kind.RequestList();

    public override void RefreshLayer()
    {
        m_showcase.Refresh();
        m_heading.Show(kind);
        m_list.Show(kind.Sorted(GameManager.instance.m_sortType));
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (kind.Changes.Contains(e.type))
            RefreshLayer();
    }
}
