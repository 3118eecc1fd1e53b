/*
 * Asks for the player's friend lists, sends friend actions and handles the answers, which
 * AddFriendHandlers ties to their messages. A list answer overwrites the matching list in Data and
 * only then raises its event, so listeners find the new entries. Apart from the gift, the answers
 * to actions pass through ConfirmFriendAction, which shows a notice and raises an event. The gift
 * has a handler of its own because it also marks the friend who received it. The handlers are
 * static and share state only through Data and Battle.
 */
namespace Tavrin.Game;

// The answer to an action changes no list: it raises an event, on which the screens ask for their lists again.
public sealed partial class ClientNetwork
{
    /// <summary>
    /// Text ids for AddSimpleNotice, one for each kind of action; accepting and declining share
    /// RequestAnsweredText.
    /// </summary>
    const int RequestSentText = 75, RequestWithdrawnText = 76, FriendRemovedText = 77;
    const int RequestAnsweredText = 78, GiftSentText = 79;

    public void RequestFriendList() => Send(Packet(Messages.friend_list));
    public void RequestFriendRequestList() => Send(Packet(Messages.friend_requests_list));
    public void RequestFriendAcceptsList() => Send(Packet(Messages.friend_accepts_list));
    public void RequestFriendRecommandationList() => Send(Packet(Messages.friend_recommendation_list));

    /// <summary>
    /// Goes through SendAndWait where the other friend actions use Send, and its answer is
    /// registered with OnAwaited to match; change the two together.
    /// </summary>
    public void RequestFriendRequest(string nickname) => SendAndWait(Packet(Messages.friend_request, new(nickname)));
    public void RequestFriendRequestCancel(string nickname) => Send(Packet(Messages.friend_request_cancel, new(nickname)));
    public void RequestFriendCutOff(string nickname) => Send(Packet(Messages.friend_cut_off, new(nickname)));
    public void RequestFriendClovaSend(string nickname) => Send(Packet(Messages.friend_clova_send, new(nickname)));

    /// <summary>
    /// One message carries both replies to a request, told apart by the type byte, so the numbers
    /// of FriendAcceptType are part of what goes over the wire.
    /// </summary>
    public void RequestFriendAccept(string nickname, FriendAcceptType type) =>
        Send(Packet(Messages.friend_accept, new(nickname, (byte)type)));

    void AddFriendHandlers()
    {
        OnAwaited(Messages.friend_list, PacketHandlerFriendListAck);
        On(Messages.friend_requests_list, PacketHandlerFriendRequestsListAck);
        On(Messages.friend_accepts_list, PacketHandlerFriendAcceptsListAck);
        On(Messages.friend_recommendation_list, PacketHandlerFriendRecommandationListAck);
        OnAwaited(Messages.friend_request, PacketHandlerFriendRequestAck);
        On(Messages.friend_request_cancel, PacketHandlerFriendRequestCancelAck);
        On(Messages.friend_accept, PacketHandlerFriendAcceptAck);
        On(Messages.friend_cut_off, PacketHandlerFriendCutOffAck);
        On(Messages.friend_clova_send, PacketHandlerFriendClovaSendAck);
    }

    static void PacketHandlerFriendListAck(ReceivePacket packet)
    {
        var page = Messages.friend_list.ReadAnswer(packet);
        Data.SetClovaResetRemainTime(page.GiftsResetIn);
        Data.m_listFriends.ReplaceWith(page.Friends.Select(Friend.From));
        // Runs after the list is replaced, so the first friend comes from the new answer. A name
        // already chosen is kept, and an empty list leaves the choice empty. BecomePlayer empties
        // the name when another player logs in, so that player's first list chooses afresh.
        if (Battle.m_selectedFriendName == "" && Data.m_listFriends is [var first, ..])
            Battle.m_selectedFriendName = first.nickname;
        Raise(UIEventType.RefreshFriendList);
    }

    static void PacketHandlerFriendRequestsListAck(ReceivePacket packet) =>
        TakeStrangers(Messages.friend_requests_list.ReadAnswer(packet), Data.m_listRequestFriends, UIEventType.RefreshRequestFriendList);

    static void PacketHandlerFriendAcceptsListAck(ReceivePacket packet) =>
        TakeStrangers(Messages.friend_accepts_list.ReadAnswer(packet), Data.m_listAcceptFriends, UIEventType.RefreshAcceptFriendList);

    static void PacketHandlerFriendRecommandationListAck(ReceivePacket packet) => TakeStrangers(
        Messages.friend_recommendation_list.ReadAnswer(packet), Data.m_listRecommandFriends, UIEventType.RefreshRecommandFriend);

    static void PacketHandlerFriendRequestAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, Messages.friend_request, RequestSentText, UIEventType.RefreshFriendAdd);

    static void PacketHandlerFriendRequestCancelAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, Messages.friend_request_cancel, RequestWithdrawnText, UIEventType.RefreshFriendRequestCancel);

    static void PacketHandlerFriendCutOffAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, Messages.friend_cut_off, FriendRemovedText, UIEventType.RefreshFriendDel);

    static void PacketHandlerFriendClovaSendAck(ReceivePacket packet)
    {
        string nickname = Messages.friend_clova_send.ReadAnswer(packet).Value;
        // The answer gives only a nickname, matched exactly and with regard to case. If no held
        // friend bears it, nothing is marked, but the notice and the event still follow.
        Data.m_listFriends.Find(friend => friend.nickname == nickname)?.clovaSend = 1;
        UI.AddSimpleNotice(GiftSentText);
        Raise(UIEventType.RefreshFriendClovaSend);
    }

    // Accepted or declined, the player hears the same.
    static void PacketHandlerFriendAcceptAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, Messages.friend_accept, RequestAnsweredText, UIEventType.RefreshFriendAccept);

    /// <summary>
    /// The list passed in is the one that Data holds, and it is refilled in place, so references to
    /// it stay good. The event must come after the refill.
    /// </summary>
    static void TakeStrangers(ListedPlayers answer, List<FriendRequestAccept> list, UIEventType changed)
    {
        list.ReplaceWith(answer.Players.Select(ListedPlayerData.From<FriendRequestAccept>));
        Raise(changed);
    }

    /// <summary>Reads whom the action concerned, which changes nothing here.</summary>
    static void ConfirmFriendAction<TRequest, TAnswer>(
        ReceivePacket packet, Exchange<TRequest, TAnswer> action, int textID, UIEventType done)
        where TRequest : struct, ILayout where TAnswer : struct, ILayout
    {
        // The value is dropped, but the call still reads the answer's body off the packet.
        action.ReadAnswer(packet);
        UI.AddSimpleNotice(textID);
        Raise(done);
    }
}
