/*
 * Shows one of several tabs as selected and tells a listener which one. The constructor ties every
 * button to SelectTab, which swaps the "On" and "Off" children and then calls m_callback. InitTab
 * resets the row, so AddDisableTab has effect only when called after it.
 */
namespace Tavrin.Game;

/// <summary>A row of tabs, each a button with the children "On", "Off" and "Alarm".</summary>
public sealed class TabButtons : Component
{
    public delegate void Callback(int tab);

    public Callback? m_callback;

    readonly Button[] m_btnTabs;
    readonly List<int> m_listDisableTab = [];
    int m_tab;

    public TabButtons(Button[] tabs)
    {
        m_btnTabs = tabs;
        foreach (var (tab, button) in tabs.Index())
            button.Clicked += () => SelectTab(tab, isCallback: true);
    }

    public void InitTab(int tab)
    {
        m_listDisableTab.Clear();
        for (int each = 0; each < m_btnTabs.Length; each++)
            HideAlarm(each);
        SelectTab(tab, isCallback: true);
    }

    public void SelectTab(int tab, bool isCallback)
    {
        // A disabled tab leaves the looks and m_tab alone, but the callback below still receives
        // its index.
        if (!m_listDisableTab.Contains(tab))
        {
            // Clamped only at the top: with 3 tabs, 5 becomes 2, and the callback gets 2 as well.
            m_tab = tab = Math.Min(tab, m_btnTabs.Length - 1);
            for (int each = 0; each < m_btnTabs.Length; each++)
            {
                Switch(each, "On", each == tab);
                Switch(each, "Off", each != tab);
            }
        }
        if (isCallback)
            m_callback?.Invoke(tab);
    }

    public void AddDisableTab(int tab) => m_listDisableTab.Add(tab);
    public int GetTab() => m_tab;
    public int GetMaxTab() => m_btnTabs.Length;
    public void ShowAlarm(int tab) => SetAlarm(tab, true);
    public void HideAlarm(int tab) => SetAlarm(tab, false);
    public void SetAlarm(int tab, bool isShown) => Switch(tab, "Alarm", isShown);

    /// <summary>Writes on both looks of a tab.</summary>
    public void SetCaption(int tab, string text) => m_btnTabs[tab].Object.GetAll<Label>().ForEach(label => label.Text = text);

    /// <summary>
    /// A button without the named child is skipped.
    /// </summary>
    void Switch(int tab, string child, bool active) => m_btnTabs[tab].Object.Find(child)?.SetActive(active);
}
