namespace Tavrin.Game;

/// <summary>One possible prize of a box, and which of the box's three draws it belongs to.</summary>
public sealed record PopupRatioTableData(TemplateGacha m_templateGacha, int m_index);

/// <summary>Lists what the shop's two paid boxes can hold, and with which chance.</summary>
public sealed partial class PopupRatioTable : PopupBase
{
    public enum TabType { LuckyBox, EpicBox }

    const int LuckyBoxShopID = 301;
    const int EpicBoxShopID = 302;

    TabButtons m_tab = null!;
    Image m_imageBox = null!;
    ScrollList<PopupRatioTableData> m_list = null!;

    static TemplateManager Tables => TemplateManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_tab.m_callback = OnTab;
        m_tab.InitTab((int)TabType.LuckyBox);
    }

    public override void RefreshPopup()
    {
        var box = Tables.FindShopTemplate((TabType)m_tab.GetTab() == TabType.LuckyBox ? LuckyBoxShopID : EpicBoxShopID);
        int[] groups = box is null ? [] : [box.gacha_group_1, box.gacha_group_2, box.gacha_group_3];
        m_imageBox.Show(Tables.FindItemTemplate(box?.item ?? 0)?.icon);
        m_list.Show(
            from draw in groups.Index()
            from row in Tables.GetGachaGroupList(draw.Item)
            select new PopupRatioTableData(row, draw.Index + 1),
            fromTop: true);
    }

    public void OnTab(int tab) => RefreshPopup();
}
