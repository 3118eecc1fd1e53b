namespace Tavrin.Game;

/// <summary>The lines of one channel and a field to write in. The whisper panel also has the column of friends.</summary>
public sealed partial class UIChat(bool isCompact, UIFriendList? m_friendList) : Component, IView
{
    const int EmptyText = 58;
    const int FriendOfflineText = 10043;
    const float GlideLength = 60;
    const float GlideTime = 0.5f;

    ScrollList<ChatData> m_list = null!;
    InputField m_inputField = null!;
    ChatType m_chatType;

    static GameDataManager Data => GameDataManager.instance;
    static string ChosenFriend => GameManager.instance.m_selectedFriendName;

    public void SetChatType(ChatType type) => m_chatType = type;

    /// <summary>Reloads the lines and glides to the newest.</summary>
    public void RefreshUIChat()
    {
        LoadScrollData();
        var scroller = m_list.Scroller;
        scroller.JumpTo(scroller.ScrollSize - GlideLength);
        scroller.GlideTo(scroller.ScrollSize, GlideTime);
        m_friendList?.LoadScrollData();
    }

    public void LoadScrollData()
    {
        var lines = Data.GetChatListByType(m_chatType);
        lines.RemoveAll(line =>
            line.m_type == ChatType.Friend && line.m_sender != ChosenFriend && line.m_receiver != ChosenFriend);

        // What is shown has been read.
        lines.ForEach(line => line.m_isAlarm = false);
        m_list.Show(lines);
    }

    public void OnSendChat() => Send(isRefused: m_chatType == ChatType.Friend && !Data.IsOnlineFriend(ChosenFriend));

    /// <summary>The Enter key leaves it to the server whether the friend is online.</summary>
    public void OnSubmit() => Send(isRefused: false);

    public void OnMax() => Global.uiManager.PushPopup(PopupType.Chat);

    void Send(bool isRefused)
    {
        string message = m_inputField.Text;
        if (message == "" || isRefused)
        {
            Global.uiManager.ShowOkPopup(message == "" ? EmptyText : FriendOfflineText);
            return;
        }

        m_inputField.Text = "";
        Global.clientNetwork.RequestChatting(m_chatType, TemplateManager.instance.ChangeFilter(message), ChosenFriend);
    }
}
