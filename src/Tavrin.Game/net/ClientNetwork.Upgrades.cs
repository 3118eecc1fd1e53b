/*
 * Sends the six upgrade requests and applies their answers to the player data. A request changes
 * nothing held here: SendAndWait queues it and shows the loading popup, and the item and the
 * wallet change once the answer arrives. OnAwaited then checks that a request was waiting, closes
 * the popup and calls the kind's handler. The six handlers share ApplyUpgrade, and differ in the
 * list they update and in where the two updates fall among the UI events.
 */
namespace Tavrin.Game;

// The six kinds of possession are upgraded alike; their answers differ in the list and in the events.
public sealed partial class ClientNetwork
{
    public void RequestArrowUpgrade(uint arrowID) => SendAndWait(Packet(Messages.arrow_upgrade, new(arrowID)));
    public void RequestCharacterUpgrade(uint characterID) => SendAndWait(Packet(Messages.character_upgrade, new(characterID)));
    public void RequestRuneUpgrade(uint runeID) => SendAndWait(Packet(Messages.rune_upgrade, new(runeID)));
    public void RequestBowUpgrade(uint bowID) => SendAndWait(Packet(Messages.bow_upgrade, new(bowID)));
    public void RequestQuiverUpgrade(uint quiverID) => SendAndWait(Packet(Messages.quiver_upgrade, new(quiverID)));
    public void RequestPetUpgrade(uint petID) => SendAndWait(Packet(Messages.pet_upgrade, new(petID)));

    /// <summary>
    /// Called from OnCreate, ahead of any request: Send counts a request as awaited only if its id
    /// was registered here. AddHandler adds to the handlers of an id and replaces none, so a second
    /// call would run two on one answer.
    /// </summary>
    void AddUpgradeHandlers()
    {
        OnAwaited(Messages.arrow_upgrade, PacketHandlerArrowUpgradeAck);
        OnAwaited(Messages.character_upgrade, PacketHandlerCharacterUpgradeAck);
        OnAwaited(Messages.rune_upgrade, PacketHandlerRuneUpgradeAck);
        OnAwaited(Messages.bow_upgrade, PacketHandlerBowUpgradeAck);
        OnAwaited(Messages.quiver_upgrade, PacketHandlerQuiverUpgradeAck);
        OnAwaited(Messages.pet_upgrade, PacketHandlerPetUpgradeAck);
    }

    /// <summary>
    /// With both places at 0, item and wallet are stored before the first event goes out.
    /// </summary>
    static void PacketHandlerArrowUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.arrow_upgrade, Data.m_listArrow, itemAt: 0, walletAt: 0,
        UIEventType.RefreshArrowInfo, UIEventType.RefreshGold, UIEventType.RefreshRuby);

    /// <summary>
    /// Pass 0 updates the character and raises RefreshCharacterInfo; pass 1 stores the wallet, then
    /// raises RefreshRuby. Listeners to the first event therefore still find the old totals.
    /// </summary>
    static void PacketHandlerCharacterUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.character_upgrade, Data.m_listCharacters, itemAt: 0, walletAt: 1,
        UIEventType.RefreshCharacterInfo, UIEventType.RefreshRuby, UIEventType.RefreshGold);

    /// <summary>
    /// The wallet is stored ahead of RefreshGold, and the rune is updated only after two events,
    /// just before RefreshRune.
    /// </summary>
    static void PacketHandlerRuneUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.rune_upgrade, Data.m_listRune, itemAt: 2, walletAt: 0,
        UIEventType.RefreshGold, UIEventType.RefreshRuby, UIEventType.RefreshRune);

    static void PacketHandlerBowUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.bow_upgrade, Data.m_listBow, itemAt: 0, walletAt: 1,
        UIEventType.RefreshBowInfo, UIEventType.RefreshRuby, UIEventType.RefreshGold);

    static void PacketHandlerQuiverUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.quiver_upgrade, Data.m_listQuiver, itemAt: 0, walletAt: 0,
        UIEventType.RefreshRuby, UIEventType.RefreshGold, UIEventType.RefreshQuiverInfo);

    /// <summary>
    /// FollowPetLevel gets the upgraded pet last, after the events, the sound and the effect.
    /// </summary>
    void PacketHandlerPetUpgradeAck(ReceivePacket packet) => FollowPetLevel(ApplyUpgrade(
        packet, Messages.pet_upgrade, Data.m_listPets, itemAt: 0, walletAt: 0,
        UIEventType.RefreshRuby, UIEventType.RefreshGold, UIEventType.RefreshPetInfo));

    /// <summary>Updates the item and stores the wallet each at its own place among the kind's events.</summary>
    /// <param name="itemAt">How many of the events are raised before the item is updated.</param>
    /// <param name="walletAt">How many are raised before the wallet is stored; where both are the same, the item goes first.</param>
    static T ApplyUpgrade<T>(
        ReceivePacket packet, Exchange<Choice, Upgraded> upgrade, List<T> owned, int itemAt, int walletAt,
        params ReadOnlySpan<UIEventType> events)
        where T : OwnedItemData, new()
    {
        var answer = upgrade.ReadAnswer(packet, new() { Wallet = HeldWallet });
        var upgraded = OwnedItemData.From<T>(answer.Item);
        // Runs one pass more than there are events, so a place equal to their count means after
        // the last one. A place beyond that would match no pass, and its update would be skipped
        // silently.
        for (int step = 0; step <= events.Length; step++)
        {
            if (step == itemAt)
                owned.Refresh(upgraded);
            // The answer carries new totals, not differences, so they overwrite what is held.
            if (step == walletAt)
                TakeWallet(answer.Wallet);
            if (step < events.Length)
                Raise(events[step]);
        }

        // Reached only if no exception escapes the steps above; PacketHandler would log it and go
        // on to the next frame.
        AudioSystem.PlayUpgradeItem();
        UI.ShowUpgradeEffect(upgraded.level);
        return upgraded;
    }
}
