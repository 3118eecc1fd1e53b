namespace Tavrin.Game;

// The answer to an action changes no list: it raises an event, on which the screens ask for their lists again.
public sealed partial class ClientNetwork
{
    const int RequestSentText = 75, RequestWithdrawnText = 76, FriendRemovedText = 77;
    const int RequestAnsweredText = 78, GiftSentText = 79;

    public void RequestFriendList() => Send(Packet(pid.friend_list_req));
    public void RequestFriendRequestList() => Send(Packet(pid.friend_requests_list_req));
    public void RequestFriendAcceptsList() => Send(Packet(pid.friend_accepts_list_req));
    public void RequestFriendRecommandationList() => Send(Packet(pid.friend_recommendation_list_req));

    public void RequestFriendRequest(string nickname) => SendAndWait(Packet(pid.friend_request_req).Write(nickname));
    public void RequestFriendRequestCancel(string nickname) => Send(Packet(pid.friend_request_cancel_req).Write(nickname));
    public void RequestFriendCutOff(string nickname) => Send(Packet(pid.friend_cut_off_req).Write(nickname));
    public void RequestFriendClovaSend(string nickname) => Send(Packet(pid.friend_clova_send_req).Write(nickname));

    public void RequestFriendAccept(string nickname, FriendAcceptType type) =>
        Send(Packet(pid.friend_accept_req).Write(nickname).Write((byte)type));

    void AddFriendHandlers()
    {
        OnAwaited(pid.friend_list_ack, PacketHandlerFriendListAck);
        On(pid.friend_requests_list_ack, PacketHandlerFriendRequestsListAck);
        On(pid.friend_accepts_list_ack, PacketHandlerFriendAcceptsListAck);
        On(pid.friend_recommendation_list_ack, PacketHandlerFriendRecommandationListAck);
        OnAwaitedResult(pid.friend_request_ack, PacketHandlerFriendRequestAck);
        OnResult(pid.friend_request_cancel_ack, PacketHandlerFriendRequestCancelAck);
        OnResult(pid.friend_accept_ack, PacketHandlerFriendAcceptAck);
        OnResult(pid.friend_cut_off_ack, PacketHandlerFriendCutOffAck);
        OnResult(pid.friend_clova_send_ack, PacketHandlerFriendClovaSendAck);
    }

    static void PacketHandlerFriendListAck(ReceivePacket packet)
    {
        Data.SetClovaResetRemainTime(packet.ReadU32());
        Data.m_listFriends.ReplaceWith(packet.ReadArray<Friend>(packet.ReadU16()));
        if (Battle.m_selectedFriendName == "" && Data.m_listFriends is [var first, ..])
            Battle.m_selectedFriendName = first.nickname;
        Raise(UIEventType.RefreshFriendList);
    }

    static void PacketHandlerFriendRequestsListAck(ReceivePacket packet) =>
        ReadStrangers(packet, Data.m_listRequestFriends, UIEventType.RefreshRequestFriendList);

    static void PacketHandlerFriendAcceptsListAck(ReceivePacket packet) =>
        ReadStrangers(packet, Data.m_listAcceptFriends, UIEventType.RefreshAcceptFriendList);

    static void PacketHandlerFriendRecommandationListAck(ReceivePacket packet) =>
        ReadStrangers(packet, Data.m_listRecommandFriends, UIEventType.RefreshRecommandFriend);

    static void PacketHandlerFriendRequestAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, RequestSentText, UIEventType.RefreshFriendAdd);

    static void PacketHandlerFriendRequestCancelAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, RequestWithdrawnText, UIEventType.RefreshFriendRequestCancel);

    static void PacketHandlerFriendCutOffAck(ReceivePacket packet) =>
        ConfirmFriendAction(packet, FriendRemovedText, UIEventType.RefreshFriendDel);

    static void PacketHandlerFriendClovaSendAck(ReceivePacket packet)
    {
        string nickname = packet.ReadString();
        Data.m_listFriends.Find(friend => friend.nickname == nickname)?.clovaSend = 1;
        UI.AddSimpleNotice(GiftSentText);
        Raise(UIEventType.RefreshFriendClovaSend);
    }

    static void PacketHandlerFriendAcceptAck(ReceivePacket packet)
    {
        ConfirmFriendAction(packet, RequestAnsweredText, UIEventType.RefreshFriendAccept);
        packet.ReadByte(); // accepted or declined
    }

    static void ReadStrangers(ReceivePacket packet, List<FriendRequestAccept> list, UIEventType changed)
    {
        list.ReplaceWith(packet.ReadArray<FriendRequestAccept>(packet.ReadU16()));
        Raise(changed);
    }

    static void ConfirmFriendAction(ReceivePacket packet, int textID, UIEventType done)
    {
        packet.ReadString(); // whom it concerned
        UI.AddSimpleNotice(textID);
        Raise(done);
    }
}
