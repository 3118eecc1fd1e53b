/*
 * Shows one owned arrow and turns clicks into marking, details or equipping. The mark lives in the
 * layer, not in the cell: setting MarkedArrow refreshes the list's active cells, so the cell that
 * loses the mark hides its buttons as another gains it.
 */
namespace Tavrin.Game;

/// <summary>An owned arrow. Outside the deck a click marks it, and it then offers its details and a place there.</summary>
public sealed partial class PopupArrowCellView(PopupArrowLayerArrow m_layer) : ItemView<ItemEntry>
{
    readonly ItemCard m_card = new(ItemKind.Arrow);
    Element m_imageSelect = null!, m_imageCheck = null!, m_btnUpgrade = null!, m_btnGroup = null!, m_btnEquip = null!;

    /// <summary>
    /// Entries are records, equal by Kind and Row, so the mark still matches after RefreshLayer has
    /// made new ones.
    /// </summary>
    bool IsMarked => m_layer.MarkedArrow == m_data;

    public override void RefreshCellView()
    {
        m_card.Show(m_data);
        m_btnUpgrade.SetActive(m_data.Progress.IsReady);
        m_imageSelect.SetActive(IsMarked);
        m_btnGroup.SetActive(IsMarked);
        m_btnEquip.SetActive(!m_data.IsInUse);
        m_imageCheck.SetActive(m_data.IsInUse && !IsMarked);
    }

    public void OnClick()
    {
        if (m_data.IsInUse)
            m_data.ShowInfo(m_layer);
        else
            m_layer.MarkedArrow = IsMarked ? null : m_data;
    }

    public void OnInfo()
    {
        m_layer.MarkedArrow = null;
        m_data.ShowInfo(m_layer);
    }

    public void OnEquip()
    {
        m_layer.MarkedArrow = null;
        m_layer.Equip(m_data);
    }
}
