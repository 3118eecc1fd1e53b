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

    void AddUpgradeHandlers()
    {
        OnAwaited(Messages.arrow_upgrade, PacketHandlerArrowUpgradeAck);
        OnAwaited(Messages.character_upgrade, PacketHandlerCharacterUpgradeAck);
        OnAwaited(Messages.rune_upgrade, PacketHandlerRuneUpgradeAck);
        OnAwaited(Messages.bow_upgrade, PacketHandlerBowUpgradeAck);
        OnAwaited(Messages.quiver_upgrade, PacketHandlerQuiverUpgradeAck);
        OnAwaited(Messages.pet_upgrade, PacketHandlerPetUpgradeAck);
    }

    static void PacketHandlerArrowUpgradeAck(ReceivePacket packet) =>
        ApplyUpgrade(packet, Messages.arrow_upgrade, Data.m_listArrow, UIEventType.RefreshArrowInfo, UIEventType.RefreshGold, UIEventType.RefreshRuby);

    static void PacketHandlerCharacterUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.character_upgrade, Data.m_listCharacters, UIEventType.RefreshCharacterInfo, UIEventType.RefreshRuby, UIEventType.RefreshGold);

    static void PacketHandlerRuneUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Messages.rune_upgrade, Data.m_listRune, heardFirst: 2, UIEventType.RefreshGold, UIEventType.RefreshRuby, UIEventType.RefreshRune);

    static void PacketHandlerBowUpgradeAck(ReceivePacket packet) =>
        ApplyUpgrade(packet, Messages.bow_upgrade, Data.m_listBow, UIEventType.RefreshBowInfo, UIEventType.RefreshRuby, UIEventType.RefreshGold);

    static void PacketHandlerQuiverUpgradeAck(ReceivePacket packet) =>
        ApplyUpgrade(packet, Messages.quiver_upgrade, Data.m_listQuiver, UIEventType.RefreshRuby, UIEventType.RefreshGold, UIEventType.RefreshQuiverInfo);

    void PacketHandlerPetUpgradeAck(ReceivePacket packet) => FollowPetLevel(
        ApplyUpgrade(packet, Messages.pet_upgrade, Data.m_listPets, UIEventType.RefreshRuby, UIEventType.RefreshGold, UIEventType.RefreshPetInfo));

    static T ApplyUpgrade<T>(
        ReceivePacket packet, Exchange<Choice, Upgraded> upgrade, List<T> owned, params ReadOnlySpan<UIEventType> events)
        where T : OwnedItemData, new() => ApplyUpgrade(packet, upgrade, owned, heardFirst: 0, events);

    /// <summary>Stores the wallet before any event, so that no screen offers an upgrade on money already spent.</summary>
    /// <param name="heardFirst">How many of the events are raised before the item itself is updated.</param>
    static T ApplyUpgrade<T>(
        ReceivePacket packet, Exchange<Choice, Upgraded> upgrade, List<T> owned, int heardFirst,
        params ReadOnlySpan<UIEventType> events)
        where T : OwnedItemData, new()
    {
        var answer = upgrade.ReadAnswer(packet, new() { Wallet = HeldWallet });
        var upgraded = OwnedItemData.From<T>(answer.Item);
        TakeWallet(answer.Wallet);
        Raise(events[..heardFirst]);
        owned.Refresh(upgraded);
        Raise(events[heardFirst..]);
        AudioSystem.PlayUpgradeItem();
        UI.ShowUpgradeEffect(upgraded.level);
        return upgraded;
    }
}
