/*
 * Holds the chat log and the friend lists of the logged-in player in memory. The Get methods
 * return the stored lists themselves, so a caller sees later additions and clears, and a change it
 * makes is a change to the store. The per-channel chat list is the exception, as it is built anew
 * on every call. ResetAccountData empties everything here through ResetSocial when one player
 * makes way for another.
 */
namespace Tavrin.Game;

// Chat and friends.
public sealed partial class GameDataManager
{
    /// <summary>Every line since the login, oldest first.</summary>
    public readonly List<ChatData> m_listChat = [];

    public readonly List<Friend> m_listFriends = [];
    /// <summary>
    /// The Add methods append without looking for a duplicate, so refilling a list that is not
    /// cleared first shows the same player twice.
    /// </summary>
    public readonly List<FriendRequestAccept> m_listRecommandFriends = [];

    /// <summary>The requests that the player has sent.</summary>
    public readonly List<FriendRequestAccept> m_listRequestFriends = [];

    /// <summary>The requests that wait for the player's answer.</summary>
    public readonly List<FriendRequestAccept> m_listAcceptFriends = [];

    uint m_clovaResetRemainTime;

    public List<ChatData> GetChatList() => m_listChat;
    public void AddChat(ChatData line) => m_listChat.Add(line);

    /// <summary>A new list of one channel's lines. Notices show on every channel.</summary>
    public List<ChatData> GetChatListByType(ChatType type) =>
        m_listChat.FindAll(line => line.m_type == type || line.m_type == ChatType.Notice);

    public List<Friend> GetFriendList() => m_listFriends;
    public void AddFriend(Friend friend) => m_listFriends.Add(friend);
    public void ClearFriendList() => m_listFriends.Clear();
    /// <summary>
    /// The name must match exactly, case included. A friend away for 1 second already counts as
    /// offline, and a name that is not in the list gives false.
    /// </summary>
    public bool IsOnlineFriend(string nickname) => m_listFriends.Exists(f => f.nickname == nickname && f.elapsedSecOnline == 0);
    public uint GetClovaResetRemainTime() => m_clovaResetRemainTime;
    public void SetClovaResetRemainTime(uint seconds) => m_clovaResetRemainTime = seconds;

    public List<FriendRequestAccept> GetRecommandFriendList() => m_listRecommandFriends;
    public void AddRecommandFriend(FriendRequestAccept player) => m_listRecommandFriends.Add(player);
    public void ClearRecommandFriendList() => m_listRecommandFriends.Clear();
    public List<FriendRequestAccept> GetRequestFriendList() => m_listRequestFriends;
    public void AddRequestFriend(FriendRequestAccept player) => m_listRequestFriends.Add(player);
    public void ClearRequestFriendList() => m_listRequestFriends.Clear();
    public List<FriendRequestAccept> GetAcceptFriendList() => m_listAcceptFriends;
    public void AddAcceptFriend(FriendRequestAccept player) => m_listAcceptFriends.Add(player);
    public void ClearAcceptFriendList() => m_listAcceptFriends.Clear();

    /// <summary>
    /// The lists are emptied in place, not replaced, so a screen that still holds one sees it
    /// become empty instead of keeping the former player's rows.
    /// </summary>
    void ResetSocial()
    {
        m_listChat.Clear();
        ClearFriendList();
        ClearRecommandFriendList();
        ClearRequestFriendList();
        ClearAcceptFriendList();
        m_clovaResetRemainTime = 0;
    }
}
