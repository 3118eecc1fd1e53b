/*
 * Sends chat lines and adds both the player's own lines and those of others to Data. An own line
 * is queued once it is sent and appears only when the server accepts it. Acceptance and refusal
 * each take one line from the front, which keeps the queue in step with the answers. Lines from
 * others come as chatting_ntf and do not touch the queue.
 */
namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    /// <summary>An answer does not repeat its line, so the lines wait here, in the order in which the answers come.</summary>
    readonly Queue<ChatData> m_unansweredChat = new();

    /// <param name="receiver">Sent only with a whisper.</param>
    public void RequestChatting(ChatType type, string message, string receiver)
    {
        // Only a line that was really sent is queued. One without an answer would stay in front
        // and be shown in place of the next accepted line.
        if (Send(Packet(Messages.chatting, new((byte)type, message, receiver))))
            m_unansweredChat.Enqueue(new() { m_isMy = true, m_type = type, m_message = message, m_receiver = receiver });
    }

    void AddChatHandlers()
    {
        On(Messages.chatting, PacketHandlerChattingAck, OnChatRefused);
        On(Messages.chatting_ntf, PacketHandlerChattingNtf);
    }

    void OnChatRefused(ReceivePacket packet, error_code result)
    {
        // A refusal uses up its line too: with A and B waiting and A refused, the next acceptance
        // must find B.
        m_unansweredChat.TryDequeue(out _);
        ProcessError(packet, result);
    }

    void PacketHandlerChattingAck(ReceivePacket packet)
    {
        if (!m_unansweredChat.TryDequeue(out var line))
            return;

        line.m_sender = Data.m_nickname;
        line.m_portraitID = Data.m_selectedPortraitID;
        line.m_countryType = m_playerMe.countryCode;
        Data.AddChat(line);
        Raise(UIEventType.RefreshChat);
    }

    static void PacketHandlerChattingNtf(ReceivePacket packet)
    {
        var heard = Messages.chatting_ntf.Read(packet);
        var line = new ChatData
        {
            m_type = (ChatType)heard.Channel,
            m_message = heard.Line,
            m_sender = heard.Sender,
            m_portraitID = heard.Portrait,
            m_countryType = PacketRecords.ParseCountryCode(heard.Country),
            m_receiver = Data.m_nickname,
        };
        // A friend's line is an alarm unless it comes from the friend who is selected at the
        // moment.
        line.m_isAlarm = line.m_type == ChatType.Friend && line.m_sender != Battle.m_selectedFriendName;
        Data.AddChat(line);

        Raise(UIEventType.RefreshChat);
        // Any other channel raises no notification of its own, only the RefreshChat above.
        Raise(line.m_type switch
        {
            ChatType.Normal => [UIEventType.NotifyChatAll],
            ChatType.Guild => [UIEventType.NotifyChatClan],
            ChatType.Friend => [UIEventType.NotifyChatFriend],
            _ => (ReadOnlySpan<UIEventType>)[],
        });
    }
}
