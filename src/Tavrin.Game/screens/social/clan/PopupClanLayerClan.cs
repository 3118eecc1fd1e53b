/*
 * Shows the clan card, the member list and, for the master, the list of applicants. A click on a
 * tab only sends a request; the rows change when the answer leads to RefreshLayer. That method
 * reads everything from GameDataManager, and the row cells read IsShowingRequests to decide which
 * buttons they offer.
 */
namespace Tavrin.Game;

/// <summary>The player's own clan and its members. Its master also sees who asks to join.</summary>
public sealed partial class PopupClanLayerClan : PopupLayer<PopupClan>
{
    public enum TabType { Members, Request }

    const int LeaveText = 95, DisbandText = 96, MembersText = 98, RequestsText = 101;

    ScrollList<ListedPlayerData> m_list = null!;
    TabButtons m_tab = null!;
    Element m_memberCaption = null!;
    Label m_textMember = null!;
    ClanCard m_card = null!;
    Element m_btnEdit = null!, m_btnDestroy = null!, m_btnWithdraw = null!;

    /// <summary>Whether the rows are applicants. It follows the tab only when the server's answer redraws the list.</summary>
    public bool IsShowingRequests { get; private set; }

    static GameDataManager Data => GameDataManager.instance;

    public static bool IsMaster() => Data.IsGuildMaster();

    public override void InitLayer(PopupClan popup)
    {
        base.InitLayer(popup);
        ResetTab();
        m_tab.m_callback = OnTab;
        // Asked for up front, because the tab's count and alarm need the applicants before the tab
        // is opened.
        if (IsMaster())
            Global.clientNetwork.RequestGuildJoinRequestList();
    }

    public override void RefreshLayer()
    {
        // Without a clan there is nothing to draw, and what was shown last stays.
        if (Data.m_myGuildData is not { } clan)
            return;
        // Set before the list is shown, since the cells read it while they refresh. A player who
        // is not the master gets the members whatever the tab says.
        IsShowingRequests = IsMaster() && m_tab.GetTab() == (int)TabType.Request;
        m_list.Show(IsShowingRequests ? Data.m_listJoinRequest : clan.listMemberData, fromTop: true);

        int limit = TemplateManager.instance.m_guildMaxMemberCount;
        // One text serves both the tab and the heading, of which only one is visible. With 12
        // members and a limit of 30 it ends in (12/30).
        m_textMember.Text = $"{Texts.Get(MembersText)} ({clan.listMemberData.Count}/{limit})";
        m_tab.SetCaption((int)TabType.Members, m_textMember.Text);
        m_tab.SetCaption((int)TabType.Request, $"{Texts.Get(RequestsText)} ({Data.GetGuildJoinRequestCount()})");
        m_tab.SetAlarm((int)TabType.Request, Data.GetGuildJoinRequestCount() > 0);
        m_tab.SetActive(IsMaster());
        m_memberCaption.SetActive(!IsMaster());

        RefreshRight(clan);
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.RefreshClanJoinRequestMemberList)
            RefreshLayer();
    }

    /// <summary>
    /// Without the callback, so that going back to the members sends no request.
    /// </summary>
    public void ResetTab() => m_tab.SelectTab((int)TabType.Members, isCallback: false);

    public void OnTab(int tab)
    {
        if (tab == (int)TabType.Request)
            Global.clientNetwork.RequestGuildJoinRequestList();
        else
            Global.clientNetwork.RequestGuildInfo();
    }

    public void OnEdit() => Global.uiManager.PushPopup(PopupType.ClanEdit);

    public void OnDestroyClan() => Global.uiManager.Ask(PopupSubType.GuildDestroy, DisbandText);

    public void OnWithdraw()
    {
        // A master cannot withdraw, only disband; the button is hidden from them as well.
        if (Data.HasGuild() && !IsMaster())
            Global.uiManager.Ask(PopupSubType.GuildWithdraw, LeaveText);
    }

    void RefreshRight(MyGuildData clan)
    {
        m_card.Show(clan);
        m_btnEdit.SetActive(IsMaster());
        m_btnDestroy.SetActive(IsMaster());
        m_btnWithdraw.SetActive(!IsMaster());
    }
}
