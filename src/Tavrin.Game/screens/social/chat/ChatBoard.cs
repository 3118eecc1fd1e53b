/*
 * Shows three chat channels through two views: one shared by the normal and guild channels, and
 * one with a friend list. Build creates the tabs and has to run before InitChatBoard, which
 * registers for events and picks the first tab; DestroyChatBoard takes the registration back.
 * OnTab switches view and channel, while events refresh the shown view or raise an alarm on a tab.
 */
namespace Tavrin.Game;

/// <summary>The three channels behind their tabs, small in the lobby and large in the popup. Tab n is channel n.</summary>
public sealed class ChatBoard(bool isCompact) : Component, UIEventListener, IView
{
    readonly UIChat m_uiChat = new(isCompact, m_friendList: null);
    readonly UIChat m_uiChatFriend = new(isCompact, new UIFriendList(isCompact));

    TabButtons m_tab = null!;

    /// <summary>
    /// Follows the tab's current index, so OnTab relies on that index having changed before the
    /// callback runs.
    /// </summary>
    UIChat Shown => m_tab.GetTab() == (int)ChatType.Friend ? m_uiChatFriend : m_uiChat;

    public void InitChatBoard()
    {
        Global.uiManager.AddListener(this);
        m_tab.m_callback = OnTab;
        m_tab.InitTab((int)ChatType.Normal);
    }

    public void DestroyChatBoard() => Global.uiManager.RemoveListener(this);

    public void ElementUpdateEvent(UIElementEvent e)
    {
        switch (e.type)
        {
            case UIEventType.RefreshChat:
            // The condition covers this label alone: friend events matter while the friend view
            // shows, but RefreshChat refreshes either view.
            case UIEventType.SelectFriend or UIEventType.RefreshFriendList when Shown == m_uiChatFriend:
                Shown.RefreshUIChat();
                break;
            case UIEventType.NotifyChatAll:
                NotifyChat(ChatType.Normal);
                break;
            case UIEventType.NotifyChatClan:
                NotifyChat(ChatType.Guild);
                break;
            case UIEventType.NotifyChatFriend:
                NotifyChat(ChatType.Friend);
                break;
        }
    }

    public void NotifyChat(ChatType type)
    {
        // The channel on screen needs no alarm.
        if ((int)type != m_tab.GetTab())
            m_tab.ShowAlarm((int)type);
    }

    public void OnTab(int tab)
    {
        m_tab.HideAlarm(tab);
        if (tab == (int)ChatType.Friend)
            Global.clientNetwork.RequestFriendList();
        m_uiChat.SetActive(Shown == m_uiChat);
        m_uiChatFriend.SetActive(Shown == m_uiChatFriend);
        // Set before the refresh, because m_uiChat serves two channels and has to know which one
        // to show.
        Shown.SetChatType((ChatType)tab);
        Shown.RefreshUIChat();
    }

    /// <summary>
    /// The compact board has tabs without icons and a button to enlarge it, which goes through
    /// m_uiChat whichever channel is shown.
    /// </summary>
    public Element Build() => isCompact
        ? Kit.Column(-6,
            Kit.Tabs(out m_tab, (5520, null), (5506, null), (5521, null)).Tall(64).Inset(16, 0, 92, 0),
            Kit.Plank(Kit.View(m_uiChat), Kit.View(m_uiChatFriend)),
            Kit.RoundButton("Sprites/Icons/chat", m_uiChat.OnMax, Hue.Blue, 76).Pin(Anchors.TopRight, 6, -10)
                .Set(button => button.Floats = true))
        : Kit.Column(-4,
            Kit.Tabs(out m_tab, (5520, "Sprites/Icons/language"), (5506, "Sprites/Icons/clan"), (5521, "Sprites/Icons/friends"))
                .Inset(24, 0),
            Kit.Group(Kit.View(m_uiChat), Kit.View(m_uiChatFriend)));
}
