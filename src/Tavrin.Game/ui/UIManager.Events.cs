/*
 * Forwards listeners and events to one static bus, while each manager keeps its own list of
 * widgets. Popups that listen join the bus in Init and leave it in DestroyPopup. RefreshAll
 * redraws open popups first, then widgets.
 */
namespace Tavrin.Game;

public sealed partial class UIManager
{
    readonly List<UIWidgetBase> m_listWidgets = [];

    public static UIUpdateManager uiUpdateManager { get; } = new();

    /// <summary>The bus outlives any one manager, so a new manager starts by emptying it.</summary>
    public static void InitUpdateManager() => uiUpdateManager.Init();

    public void AddListener(UIEventListener listener) => uiUpdateManager.AddListener(listener);

    public void RemoveListener(UIEventListener listener) => uiUpdateManager.RemoveListener(listener);

    public void DispatchEvent(UIEventType type) => uiUpdateManager.DispatchEvent(type);

    public void AddWidget(UIWidgetBase widget) => m_listWidgets.Add(widget);

    /// <summary>
    /// Gives the widget added first if several share a type, and null if there is none.
    /// </summary>
    public UIWidgetBase? FindWidget(WidgetType type) => m_listWidgets.Find(widget => widget.widgetType == type);

    public void ClearAllWidgets() => m_listWidgets.Clear();

    /// <summary>
    /// RefreshWidget must not add or clear widgets, as List.ForEach throws when its list changes
    /// during the walk.
    /// </summary>
    public void RefreshWidgets() => m_listWidgets.ForEach(widget => widget.RefreshWidget());

    public void RefreshAll()
    {
        RefreshPopups();
        RefreshWidgets();
    }

    protected override void OnCreate() => InitUpdateManager();
}
