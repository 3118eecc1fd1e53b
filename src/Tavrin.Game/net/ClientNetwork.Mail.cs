namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    public void RequestMailList(byte count) => Send(Packet(pid.mail_list_req).Write(count));
    public void RequestMailOpen(ulong mailID) => SendAndWait(Packet(pid.mail_open_req).Write(mailID));

    void AddMailHandlers()
    {
        OnAwaitedResult(pid.mail_list_ack, PacketHandlerMailListAck);
        OnAwaitedResult(pid.mail_open_ack, PacketHandlerMailOpenAck);
    }

    static void PacketHandlerMailListAck(ReceivePacket packet)
    {
        packet.ReadU32();
        Data.m_listMailData.ReplaceWith(packet.ReadList<MailData>());
        Raise(UIEventType.RefreshMail);
    }

    static void PacketHandlerMailOpenAck(ReceivePacket packet)
    {
        ulong mailID = packet.ReadU64();
        if (ReadGachaItems(packet))
            ShowGacha(PopupSubType.MailGacha);
        else if (Data.FindMailData(mailID) is { } mail)
            UI.PushPopup(new() { popupType = PopupType.Reward, intValue = (int)mail.itemID, longValue = mail.itemCount });

        Data.RemoveMailData(mailID);
        Raise(UIEventType.RefreshMail);
        AudioSystem.PlayReward();
    }
}
