/*
 * Sends the arrow requests and stores the answers in Data, raising UI events so that the screens
 * draw again from there. Nothing changes when a request goes out: the deck choice and an arrow's
 * place are taken from the answer. AddArrowHandlers has to register the handlers before any answer
 * can be taken. On the title scene, the list answer also leads on to the next scene.
 */
namespace Tavrin.Game;

// The owned arrows and their decks. The arrow list is also the last step of the login.
public sealed partial class ClientNetwork
{
    public void RequestArrowList(bool isShowLoading) => SendAndWait(Packet(Messages.arrow_list), isShowLoading);
    public void RequestDeckSelect(byte deckID) => SendAndWait(Packet(Messages.arrow_deck_select, new(deckID)));

    public void RequestArrowEquip(uint arrowID, byte toDeckID, byte toArrowPos) =>
        SendAndWait(Packet(Messages.arrow_equip, new(arrowID, toDeckID, toArrowPos)));

    void AddArrowHandlers()
    {
        OnAwaited(Messages.arrow_list, PacketHandlerArrowListAck);
        OnAwaited(Messages.arrow_deck_select, PacketHandlerArrowDeckSelectAck);
        OnAwaited(Messages.arrow_equip, PacketHandlerArrowEquipAck);
    }

    void PacketHandlerArrowListAck(ReceivePacket packet)
    {
        var list = Messages.arrow_list.ReadAnswer(packet);
        Data.m_listArrow.ReplaceWith(list.Arrows.Items.Select(OwnedItemData.From<ArrowData>));
        Data.m_selectedArrowDeck = list.SelectedDeck;
        Raise(UIEventType.RefreshArrowDeck);
        // The decks are read by index from 0 to arrow_deck_count - 1, so the answer must hold at
        // least that many.
        for (int deck = 0; deck < GlobalValues.arrow_deck_count; deck++)
            Data.SetArrowDeckData(deck, ArrowDeckData.From(list.Decks[deck]));

        // A list asked for outside the title scene only refreshes the data. On the title scene,
        // the arrows and decks are already stored when the next scene is chosen.
        if (Scenes.IsTitleScene())
            LeaveTitle();
        Raise(UIEventType.RefreshArrow);
    }

    /// <summary>A beginner is taken into the tutorial, once; everyone else goes to the lobby.</summary>
    void LeaveTitle()
    {
        // Both conditions count: a level 1 player whose tutorial flag is already cleared goes to
        // the lobby.
        bool isBeginner = m_playerMe.level == 1 && Data.IsTutorialControl();
        if (isBeginner)
        {
            // Cleared and saved before the scene changes, so that leaving the tutorial halfway
            // does not bring it back.
            Data.SetIsTutorialControl(false);
            Data.Save();
            Battle.SetTutorialControl(true);
        }

        Scenes.ChangeScene(isBeginner ? SceneType.Game : SceneType.Lobby);
    }

    static void PacketHandlerArrowDeckSelectAck(ReceivePacket packet)
    {
        Data.m_selectedArrowDeck = Messages.arrow_deck_select.ReadAnswer(packet).Value;
        Raise(UIEventType.RefreshArrowDeck);
    }

    static void PacketHandlerArrowEquipAck(ReceivePacket packet)
    {
        var place = Messages.arrow_equip.ReadAnswer(packet);
        Data.SetArrowDeck(arrowID: place.Arrow, deckID: place.Deck, arrowPos: place.Place);
        Raise(UIEventType.RefreshArrowDeck);
    }
}
