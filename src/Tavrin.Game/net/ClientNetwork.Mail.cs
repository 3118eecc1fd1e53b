/*
 * Asks for the player's mails and opens them one at a time; the list answer replaces the mails in
 * Data, while an opened mail shows its reward and is then removed.
 */
namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    public void RequestMailList(byte count) => Send(Packet(Messages.mail_list, new(count)));
    public void RequestMailOpen(ulong mailID) => SendAndWait(Packet(Messages.mail_open, new(mailID)));

    void AddMailHandlers()
    {
        OnAwaited(Messages.mail_list, PacketHandlerMailListAck);
        OnAwaited(Messages.mail_open, PacketHandlerMailOpenAck);
    }

    static void PacketHandlerMailListAck(ReceivePacket packet)
    {
        Data.m_listMailData.ReplaceWith(Messages.mail_list.ReadAnswer(packet).Mails.Select(MailData.From));
        Raise(UIEventType.RefreshMail);
    }

    static void PacketHandlerMailOpenAck(ReceivePacket packet)
    {
        var opened = Messages.mail_open.ReadAnswer(packet);
        // Prizes that TakeGachaItems accepts get the gacha popup; otherwise the reward is read
        // from the held mail, so RemoveMailData must come after this.
        if (TakeGachaItems(opened.Prizes))
            ShowGacha(PopupSubType.MailGacha);
        else if (Data.FindMailData(opened.Id) is { } mail)
            UI.PushPopup(new() { popupType = PopupType.Reward, intValue = (int)mail.itemID, longValue = mail.itemCount });

        Data.RemoveMailData(opened.Id);
        Raise(UIEventType.RefreshMail);
        AudioSystem.PlayReward();
    }
}
