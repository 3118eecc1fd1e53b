namespace Tavrin.Game;

/// <summary>A player who is no friend yet, with the buttons of the tab that lists them.</summary>
public sealed partial class PopupFriendRequestCellView(PopupFriend.TabType tab) : PlayerRowView
{
    static ClientNetwork Network => Global.clientNetwork;

    public void OnRequestAdd() => Network.RequestFriendRequest(m_data.nickname);
    public void OnRequestCancel() => Network.RequestFriendRequestCancel(m_data.nickname);
    public void OnAccept() => Network.RequestFriendAccept(m_data.nickname, FriendAcceptType.Accept);
    public void OnAcceptCancel() => Network.RequestFriendAccept(m_data.nickname, FriendAcceptType.Cancel);
}
