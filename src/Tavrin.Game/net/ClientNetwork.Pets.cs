namespace Tavrin.Game;

// The items that drop onto the field of an online battle, and the pets that fetch them.
public sealed partial class ClientNetwork
{
    public void RequestPvpDropItemGain(uint itemUID) => Send(Packet(pid.pvp_drop_item_gain_req).Write(itemUID));

    public void RequestPvpPetMove(float xPos, float yPos) => Send(Packet(pid.pvp_pet_move_req).Write(xPos).Write(yPos));

    public void RequestPvpPetItemPick(PickType pickType, uint pickItemUID) =>
        Send(Packet(pid.pvp_pet_item_pick_req).Write((byte)pickType).Write(pickItemUID));

    public void RequestPvpPetItemGive() => Send(Packet(pid.pvp_pet_item_give_req));

    public void RequestPvpPetTakeDamage(uint arrowUID) => Send(Packet(pid.pvp_pet_take_damage_req).Write(arrowUID));

    void AddPetHandlers()
    {
        On(pid.pvp_item_drop_ntf, PacketHandlerPvpItemDropNtf);
        On(pid.pvp_drop_item_gain_ack, PacketHandlerPvpDropItemGainAck);
        On(pid.pvp_drop_item_gain_ntf, PacketHandlerPvpDropItemGainNtf);

        On(pid.pvp_pet_move_ack, Ignore);
        On(pid.pvp_pet_move_ntf, PacketHandlerPetMoveNtf);
        OnResult(pid.pvp_pet_item_pick_ack, PacketHandlerPetItemPickAck, OnPetPickRefused);
        On(pid.pvp_pet_item_pick_ntf, PacketHandlerPetItemPickNtf);
        OnResult(pid.pvp_pet_item_give_ack, PacketHandlerPetItemGiveAck, OnPetGiveRefused);
        On(pid.pvp_pet_item_give_ntf, PacketHandlerPetItemGiveNtf);
        On(pid.pvp_pet_take_damage_ack, PacketHandlerPetTakeDamageAck);
        On(pid.pvp_pet_take_damage_ntf, PacketHandlerPetTakeDamageNtf);
    }

    static void PacketHandlerPvpItemDropNtf(ReceivePacket packet)
    {
        Battle.CreateDropItem(itemUID: packet.ReadU32(), itemID: packet.ReadI32(), posX: packet.ReadF32());
        AudioSystem.PlayDropItem();
    }

    void PacketHandlerPvpDropItemGainAck(ReceivePacket packet)
    {
        var (result, uid) = (packet.ReadResult(), packet.ReadU32());
        if (result is error_code.success or error_code.not_exist_drop_item)
            Battle.RemoveDropItemByUID(uid);
        else
            Battle.FindDropItem(uid)?.SetRequest(false);

        if (result == error_code.success)
            AudioSystem.PlayPickUp();
        else
            OnGainRefused(packet, result);
    }

    static void PacketHandlerPvpDropItemGainNtf(ReceivePacket packet)
    {
        var (_, uid) = (packet.ReadU32(), packet.ReadU32());
        Battle.RemoveDropItemByUID(uid);
    }

    static void PacketHandlerPetMoveNtf(ReceivePacket packet)
    {
        var (pet, position) = (ReadPet(packet), packet.ReadVector2());
        pet?.NotifyMove(position);
    }

    static void PacketHandlerPetItemPickAck(ReceivePacket packet)
    {
        TakeOffField(packet, Registry.GetMyPet());
        AudioSystem.PlayPetPickUp();
    }

    void OnPetPickRefused(ReceivePacket packet, error_code result)
    {
        Registry.GetMyPet()?.ResetPick();
        if (result is error_code.not_exist_arrow_id or error_code.not_exist_drop_item)
            TakeOffField(packet, taker: null);
        packet.SkipRest();
        ProcessError(packet, result);
    }

    static void PacketHandlerPetItemPickNtf(ReceivePacket packet) => TakeOffField(packet, ReadPet(packet));

    static void PacketHandlerPetItemGiveAck(ReceivePacket packet) => HandOver(packet, Registry.GetMyPet());

    static void PacketHandlerPetItemGiveNtf(ReceivePacket packet) => HandOver(packet, ReadPet(packet));

    void OnPetGiveRefused(ReceivePacket packet, error_code result)
    {
        Registry.GetMyPet()?.ResetGive();
        ProcessError(packet, result);
    }

    static void PacketHandlerPetTakeDamageAck(ReceivePacket packet)
    {
        var pet = Registry.GetMyPet();
        int lives = ReadPetHit(packet, pet);
        pet?.SetLife(lives);
    }

    static void PacketHandlerPetTakeDamageNtf(ReceivePacket packet) => ReadPetHit(packet, ReadPet(packet));

    static Pet? ReadPet(ReceivePacket packet) => Registry.FindPet(packet.ReadU32());

    static void TakeOffField(ReceivePacket packet, Pet? taker)
    {
        var (type, uid) = ((PickType)packet.ReadByte(), packet.ReadU32());
        taker?.NotifyPickUp(type, uid);
        if (type == PickType.Arrow)
            Missiles.RemoveMissileByUID(uid);
        else if (type == PickType.DropItem)
            Battle.RemoveDropItemByUID(uid);
    }

    // What the gift does to its owner comes in messages of its own.
    static void HandOver(ReceivePacket packet, Pet? pet)
    {
        packet.SkipRest();
        pet?.NotifyGive();
    }

    /// <summary>Spends the arrow, lays a pet without lives to rest, and gives the lives.</summary>
    static int ReadPetHit(ReceivePacket packet, Pet? pet)
    {
        Missiles.RemoveMissileByUID(packet.ReadU32());
        int lives = packet.ReadByte();
        if (lives == 0)
            pet?.SetState(PetState.Die);
        return lives;
    }
}
