namespace Tavrin.Game;

/// <summary>A page with a tab for each of a few kinds of equipment, their alarm dots and the sort control.</summary>
/// <param name="kinds">What each tab lists; none for a tab that shows something else.</param>
public abstract partial class PopupItemTabs<TPopup>(params ItemKind?[] kinds) : LayeredPopup<TPopup>
    where TPopup : PopupItemTabs<TPopup>
{
    const int ByGradeText = 271;
    const int ByLevelText = 272;

    readonly BoxWatch m_boxes = new(kinds);
    TabButtons m_tab = null!;
    Element m_sort = null!;
    Label m_textSort = null!;

    static ref SortType Sort => ref GameManager.instance.m_sortType;

    /// <summary>Opens on the tab that the request's integer names.</summary>
    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_boxes.Start();
        m_tab.InitTab(initData.intValue);
        m_tab.m_callback = OnTab;
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        ShowLayer(m_tab.GetTab());
        RefreshAlarm();
        RefreshSort();
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshAlarm)
            RefreshAlarm();
        if (m_boxes.IsRedrawDue(e))
            CurrentLayer?.RefreshLayer();
        base.ElementUpdateEvent(e);
    }

    public virtual void OnTab(int tab) => RefreshPopup();

    public void OnSort()
    {
        Sort = Sort == SortType.Grade ? SortType.Level : SortType.Grade;
        RefreshSort();
        CurrentLayer?.RefreshLayer();
    }

    void RefreshAlarm()
    {
        foreach (var (tab, kind) in kinds.Index())
            m_tab.SetAlarm(tab, kind is not null && GameDataManager.instance.HasAlarm(kind.Alarm));
    }

    void RefreshSort()
    {
        m_sort.SetActive(CurrentLayer is ItemGridLayer<TPopup>);
        m_textSort.Text = Texts.Get(Sort == SortType.Grade ? ByGradeText : ByLevelText);
    }
}
