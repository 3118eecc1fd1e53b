/*
 * Lists the portraits and shows the selected one beside the nickname. A choice goes from a cell's
 * click through SelectPortrait to the server, and the widgets follow when a RefreshPortrait event
 * makes them read GameDataManager again.
 */
namespace Tavrin.Game;

/// <summary>Lets the player choose the picture that is shown with their name.</summary>
public sealed partial class PopupPortrait : PopupBase, UIEventListener
{
    ScrollList<TemplatePortrait> m_list = null!;
    Image m_imageSelected = null!;
    Label m_textNickname = null!;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // The answer comes later as an event, so the first drawing uses the data already held.
        Global.clientNetwork.RequestPortraitList();
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        // This fills the list from the top, so an event redraws only the active cells and leaves
        // the list as it is.
        m_list.Show(TemplateManager.instance.AllPortrait.OrderBy(portrait => portrait.order), fromTop: true);
        RefreshSelected();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type != UIEventType.RefreshPortrait)
            return;
        m_list.RefreshActiveCells();
        RefreshSelected();
    }

    public void SelectPortrait(byte portraitID) => Global.clientNetwork.RequestPortraitSelect(portraitID);

    void RefreshSelected()
    {
        m_imageSelected.Show(Data.GetPortraitIcon(Data.m_selectedPortraitID));
        m_textNickname.Text = Data.m_nickname;
    }
}
