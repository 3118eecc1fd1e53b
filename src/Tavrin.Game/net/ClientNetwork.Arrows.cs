namespace Tavrin.Game;

// The owned arrows and their decks. The arrow list is also the last step of the login.
public sealed partial class ClientNetwork
{
    public void RequestArrowList(bool isShowLoading) => SendAndWait(Packet(pid.arrow_list_req), isShowLoading);
    public void RequestDeckSelect(byte deckID) => SendAndWait(Packet(pid.arrow_deck_select_req).Write(deckID));

    public void RequestArrowEquip(uint arrowID, byte toDeckID, byte toArrowPos) =>
        SendAndWait(Packet(pid.arrow_equip_req).Write(arrowID).Write(toDeckID).Write(toArrowPos));

    void AddArrowHandlers()
    {
        OnAwaitedResult(pid.arrow_list_ack, PacketHandlerArrowListAck);
        OnAwaitedResult(pid.arrow_deck_select_ack, PacketHandlerArrowDeckSelectAck);
        OnAwaitedResult(pid.arrow_equip_ack, PacketHandlerArrowEquipAck);
    }

    void PacketHandlerArrowListAck(ReceivePacket packet)
    {
        Data.m_listArrow.ReplaceWith(packet.ReadList<ArrowData>());
        Data.m_selectedArrowDeck = packet.ReadByte();
        Raise(UIEventType.RefreshArrowDeck);
        for (int deck = 0; deck < GlobalValues.arrow_deck_count; deck++)
            Data.SetArrowDeckData(deck, packet.Read<ArrowDeckData>());

        if (Scenes.IsTitleScene())
            LeaveTitle();
        Raise(UIEventType.RefreshArrow);
    }

    /// <summary>A beginner is taken into the tutorial, once; everyone else goes to the lobby.</summary>
    void LeaveTitle()
    {
        bool isBeginner = m_playerMe.level == 1 && Data.IsTutorialControl();
        if (isBeginner)
        {
            Data.SetIsTutorialControl(false);
            Data.Save();
            Battle.SetTutorialControl(true);
        }

        Scenes.ChangeScene(isBeginner ? SceneType.Game : SceneType.Lobby);
    }

    static void PacketHandlerArrowDeckSelectAck(ReceivePacket packet)
    {
        Data.m_selectedArrowDeck = packet.ReadByte();
        Raise(UIEventType.RefreshArrowDeck);
    }

    static void PacketHandlerArrowEquipAck(ReceivePacket packet)
    {
        Data.SetArrowDeck(arrowID: packet.ReadU32(), deckID: packet.ReadByte(), arrowPos: packet.ReadByte());
        Raise(UIEventType.RefreshArrowDeck);
    }
}
