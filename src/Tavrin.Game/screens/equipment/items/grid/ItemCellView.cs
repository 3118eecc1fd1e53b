/*
 * Fills a grid cell from its ItemEntry and turns clicks into requests. RefreshCellView derives the
 * whole look from m_data, and the handlers read the same m_data when clicked. They change nothing
 * on the cell themselves; the new state shows at the next refresh.
 */
namespace Tavrin.Game;

/// <summary>A card that opens its item's details, over the one thing to do with it: buy, select or put away.</summary>
public sealed partial class ItemCellView(ItemKind kind, float rowHeight) : ItemView<ItemEntry>
{
    const float FootHeight = 78;

    readonly ItemCard m_card = new(kind, rowHeight - FootHeight);
    Element m_imageSelect = null!, m_imageCheck = null!, m_selected = null!;
    Element m_btnSelect = null!, m_btnUnSelect = null!, m_btnBuy = null!;
    Label m_textValue = null!;

    public override void RefreshCellView()
    {
        // For an owned item exactly one piece of the foot shows: the tag if it is in use and its
        // kind must keep one, put away if the kind is optional, select if it is not in use. An
        // item not owned gets the buy button.
        bool isInUse = m_data.IsInUse;
        m_card.Show(m_data);
        m_imageSelect.SetActive(isInUse);
        m_imageCheck.SetActive(isInUse);
        m_selected.SetActive(isInUse && !kind.IsOptional);
        m_btnUnSelect.SetActive(isInUse && kind.IsOptional);
        m_btnSelect.SetActive(!isInUse && m_data.IsOwned);
        m_btnBuy.SetActive(!m_data.IsOwned);
        m_textValue.Text = m_data.Price?.Text ?? "";
    }

    public void OnClick() => m_data.ShowInfo();

    public void OnSelect() => kind.RequestSelect?.Invoke(m_data.ID);

    /// <summary>
    /// Id 0 asks for no item at all; RefreshCellView offers this only for an optional kind.
    /// </summary>
    public void OnUnSelect() => kind.RequestSelect?.Invoke(0);

    public void OnBuy()
    {
        // An item without a price gives null here, which is not true, so nothing is requested.
        // Demand itself tells the player when the currency falls short.
        if (m_data.Price?.Demand() == true)
            m_data.RequestBuy();
    }
}
