/*
 * Shows a page with a box picture beside a grid of items, four to a row. Build assigns the list,
 * and Init then gives it an empty sequence, so no cell has data to show.
 */
namespace Tavrin.Game;

/// <summary>The player's stored items. So far every gain is paid out or opened at once, so there are none.</summary>
public sealed class PopupInventory : PopupBase
{
    ScrollList<ClientItemData> m_list = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_list.Show([]);
    }

    public void OnBack() => OnClose();

    [Template("Prefabs/Popup/PopupInventory")]
    internal Element Build() => Kit.Page(title: 6420, OnBack, Kit.Wallet(leadsToShop: false), Kit.Unstretched(
        Cabinet.SideLeft.Side(title: 6420, Kit.Stage(Kit.Icon("Sprites/box_normal_close", 400).At(0, 150))),
        Cabinet.SideLeft.TallMain(
            Kit.List(out m_list, () => new PopupInventoryRowCellView(), rowSize: 152, perRow: 4,
                Kit.Empty("Sprites/Icons/search", 6421)))));

    /// <summary>
    /// One cell is a single item, not a row. Its Build has to run before RefreshCellView, which
    /// passes the id and count on to the item view.
    /// </summary>
    sealed class PopupInventoryRowCellView : ItemView<ClientItemData>
    {
        UIItem m_item = null!;

        public override void RefreshCellView() => m_item.InitItem(m_data.ItemID, m_data.ItemCount);

        public override Element Build() => Kit.View(out m_item).Sized(144);
    }
}
