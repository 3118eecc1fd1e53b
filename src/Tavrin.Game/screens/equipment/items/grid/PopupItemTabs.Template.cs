/*
 * Builds the frame of a tabbed equipment page: the tab buttons, one layer for each tab and the
 * sort button.
 */
namespace Tavrin.Game;

public abstract partial class PopupItemTabs<TPopup>
{
    /// <summary>
    /// Buttons and layers come from the same array and so share its order. The kinds given to the
    /// constructor must follow that order too, because RefreshAlarm sets the dots by index.
    /// </summary>
    protected Element Build(
        Caption title, Cabinet cabinet, params (Caption Caption, string Icon, PopupLayer<TPopup> Layer)[] tabs) =>
        Kit.Page(title, OnClose, Kit.Wallet(), Kit.Unstretched([
            cabinet.Tabs(Kit.Tabs(out m_tab, [.. tabs.Select(tab => (tab.Caption, tab.Icon))])),
            .. tabs.Select(tab => Kit.Tab(tab.Layer)),
            cabinet.MainPlace(
                Kit.Button(OnSort, Tone.Wood,
                    Kit.Labelled(Kit.Icon("Sprites/Icons/sort", 42), Kit.Text(out m_textSort, Lettering.Body)))
                    .Sized(240, 72).Pin(Anchors.TopRight, 56, 50).As(out m_sort)),
        ]));
}
