namespace Tavrin.Game;

/// <summary>One line of the chat. A click on it offers the sender's profile, a friend request and a duel.</summary>
public sealed partial class UIChatCellView(bool isCompact) : ItemView<ChatData>
{
    const int ChallengeText = 116;
    const int FriendRequestText = 117;

    Speaker m_my = null!;
    Speaker m_other = null!;
    Element m_notice = null!;
    Label m_textNoticeMessage = null!;
    Element m_otherButtons = null!;

    public override void RefreshCellView()
    {
        bool isNotice = m_data.m_type == ChatType.Notice;
        m_notice.SetActive(isNotice);
        m_textNoticeMessage.Text = m_data.m_message;
        m_my.Root.SetActive(!isNotice && m_data.m_isMy);
        m_other.Root.SetActive(!isNotice && !m_data.m_isMy);
        m_otherButtons.SetActive(m_data.m_isClick);

        // Beside the lobby's column of friends there is little room, and the portrait says enough of who whispers.
        (m_data.m_isMy ? m_my : m_other).Show(m_data, isNamed: !isCompact || m_data.m_type != ChatType.Friend);
    }

    public void OnClick() => ShowOtherButtons(!m_data.m_isClick);
    public void OnClose() => ShowOtherButtons(false);
    public void OnInfo() => Global.clientNetwork.RequestOtherUserInfo(m_data.m_sender);
    public void OnFriend() => Global.uiManager.Ask(PopupSubType.RequestFriend, FriendRequestText, m_data.m_sender);
    public void OnBattle() => Global.uiManager.Ask(PopupSubType.BattleFriend, ChallengeText, m_data.m_sender);

    // Kept on the line, so that the buttons stay open when the list is reloaded.
    void ShowOtherButtons(bool isShown) => m_otherButtons.SetActive(m_data.m_isClick = isShown);

    /// <summary>The look of the player's own lines, or of everybody else's.</summary>
    sealed record Speaker(Element Root, Label Name, Label Message, PlayerAvatar Avatar)
    {
        public void Show(ChatData line, bool isNamed)
        {
            Name.SetActive(isNamed);
            (Name.Text, Message.Text) = (line.m_sender, line.m_message);
            Avatar.Show(line.m_portraitID, line.m_countryType);
        }
    }
}
