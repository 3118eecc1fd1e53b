namespace Tavrin.Game;

public sealed partial class UIManager
{
    readonly List<UIWidgetBase> m_listWidgets = [];

    public static UIUpdateManager uiUpdateManager { get; } = new();

    public void AddListener(UIEventListener listener) => uiUpdateManager.AddListener(listener);

    public void RemoveListener(UIEventListener listener) => uiUpdateManager.RemoveListener(listener);

    public void DispatchEvent(UIEventType type) => uiUpdateManager.DispatchEvent(new UIElementEvent(type));

    public void AddWidget(UIWidgetBase widget) => m_listWidgets.Add(widget);

    public UIWidgetBase? FindWidget(WidgetType type) => m_listWidgets.Find(widget => widget.widgetType == type);

    public void ClearAllWidgets() => m_listWidgets.Clear();

    public void RefreshWidgets() => m_listWidgets.ForEach(widget => widget.RefreshWidget());

    public void RefreshAll()
    {
        RefreshPopups();
        RefreshWidgets();
    }
}
