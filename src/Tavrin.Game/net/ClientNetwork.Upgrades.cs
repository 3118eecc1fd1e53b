namespace Tavrin.Game;

// The six kinds of possession are upgraded alike; their answers differ in the list and in the events.
public sealed partial class ClientNetwork
{
    public void RequestArrowUpgrade(uint arrowID) => SendAndWait(Packet(pid.arrow_upgrade_req).Write(arrowID));
    public void RequestCharacterUpgrade(uint characterID) => SendAndWait(Packet(pid.character_upgrade_req).Write(characterID));
    public void RequestRuneUpgrade(uint runeID) => SendAndWait(Packet(pid.rune_upgrade_req).Write(runeID));
    public void RequestBowUpgrade(uint bowID) => SendAndWait(Packet(pid.bow_upgrade_req).Write(bowID));
    public void RequestQuiverUpgrade(uint quiverID) => SendAndWait(Packet(pid.quiver_upgrade_req).Write(quiverID));
    public void RequestPetUpgrade(uint petID) => SendAndWait(Packet(pid.pet_upgrade_req).Write(petID));

    void AddUpgradeHandlers()
    {
        OnAwaitedResult(pid.arrow_upgrade_ack, PacketHandlerArrowUpgradeAck);
        OnAwaitedResult(pid.character_upgrade_ack, PacketHandlerCharacterUpgradeAck);
        OnAwaitedResult(pid.rune_upgrade_ack, PacketHandlerRuneUpgradeAck);
        OnAwaitedResult(pid.bow_upgrade_ack, PacketHandlerBowUpgradeAck);
        OnAwaitedResult(pid.quiver_upgrade_ack, PacketHandlerQuiverUpgradeAck);
        OnAwaitedResult(pid.pet_upgrade_ack, PacketHandlerPetUpgradeAck);
    }

    static void PacketHandlerArrowUpgradeAck(ReceivePacket packet) =>
        ApplyUpgrade(packet, Data.m_listArrow, UIEventType.RefreshArrowInfo, UIEventType.RefreshGold, UIEventType.RefreshRuby);

    static void PacketHandlerCharacterUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Data.m_listCharacters, UIEventType.RefreshCharacterInfo, UIEventType.RefreshRuby, UIEventType.RefreshGold);

    static void PacketHandlerRuneUpgradeAck(ReceivePacket packet) => ApplyUpgrade(
        packet, Data.m_listRune, heardFirst: 2, UIEventType.RefreshGold, UIEventType.RefreshRuby, UIEventType.RefreshRune);

    static void PacketHandlerBowUpgradeAck(ReceivePacket packet) =>
        ApplyUpgrade(packet, Data.m_listBow, UIEventType.RefreshBowInfo, UIEventType.RefreshRuby, UIEventType.RefreshGold);

    static void PacketHandlerQuiverUpgradeAck(ReceivePacket packet) =>
        ApplyUpgrade(packet, Data.m_listQuiver, UIEventType.RefreshRuby, UIEventType.RefreshGold, UIEventType.RefreshQuiverInfo);

    void PacketHandlerPetUpgradeAck(ReceivePacket packet) => FollowPetLevel(
        ApplyUpgrade(packet, Data.m_listPets, UIEventType.RefreshRuby, UIEventType.RefreshGold, UIEventType.RefreshPetInfo));

    static T ApplyUpgrade<T>(ReceivePacket packet, List<T> owned, params ReadOnlySpan<UIEventType> events)
        where T : OwnedItemData, new() => ApplyUpgrade(packet, owned, heardFirst: 0, events);

    /// <summary>Stores the wallet before any event, so that no screen offers an upgrade on money already spent.</summary>
    /// <param name="heardFirst">How many of the events are raised before the item itself is updated.</param>
    static T ApplyUpgrade<T>(ReceivePacket packet, List<T> owned, int heardFirst, params ReadOnlySpan<UIEventType> events)
        where T : OwnedItemData, new()
    {
        var upgraded = packet.Read<T>();
        processGoldRubyPacket(packet);
        Raise(events[..heardFirst]);
        owned.Refresh(upgraded);
        Raise(events[heardFirst..]);
        AudioSystem.PlayUpgradeItem();
        UI.ShowUpgradeEffect(upgraded.level);
        return upgraded;
    }
}
