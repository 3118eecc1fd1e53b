/*
 * Exchanges drop items and the pets' moves, pick-ups, gifts and hits with the server during an
 * online battle. An answer concerns the local player's own pet, found with GetMyPet, while a pet
 * notification names the owner whose pet FindPet looks up. Both routes meet in TakeOffField for
 * pick-ups and in TakePetHit for hits, which also clear the item or arrow from the field. A
 * refused pick or gift first resets the pet's attempt and then goes to ProcessError.
 */
namespace Tavrin.Game;

// The items that drop onto the field of an online battle, and the pets that fetch them.
public sealed partial class ClientNetwork
{
    public void RequestPvpDropItemGain(uint itemUID) => Send(Packet(Messages.pvp_drop_item_gain, new(itemUID)));

    public void RequestPvpPetMove(float xPos, float yPos) => Send(Packet(Messages.pvp_pet_move, new(new Vector2(xPos, yPos))));

    public void RequestPvpPetItemPick(PickType pickType, uint pickItemUID) =>
        Send(Packet(Messages.pvp_pet_item_pick, new((byte)pickType, pickItemUID)));

    public void RequestPvpPetItemGive() => Send(Packet(Messages.pvp_pet_item_give));

    public void RequestPvpPetTakeDamage(uint arrowUID) => Send(Packet(Messages.pvp_pet_take_damage, new(arrowUID)));

    void AddPetHandlers()
    {
        On(Messages.pvp_item_drop_ntf, PacketHandlerPvpItemDropNtf);
        // The answer names its item whatever its result, which the handler reads for itself.
        On(Messages.pvp_drop_item_gain.AnswerId, PacketHandlerPvpDropItemGainAck);
        On(Messages.pvp_drop_item_gain_ntf, PacketHandlerPvpDropItemGainNtf);

        On(Messages.pvp_pet_move, Ignore);
        On(Messages.pvp_pet_move_ntf, PacketHandlerPetMoveNtf);
        On(Messages.pvp_pet_item_pick, PacketHandlerPetItemPickAck, OnPetPickRefused);
        On(Messages.pvp_pet_item_pick_ntf, PacketHandlerPetItemPickNtf);
        On(Messages.pvp_pet_item_give, PacketHandlerPetItemGiveAck, OnPetGiveRefused);
        On(Messages.pvp_pet_item_give_ntf, PacketHandlerPetItemGiveNtf);
        On(Messages.pvp_pet_take_damage, PacketHandlerPetTakeDamageAck);
        On(Messages.pvp_pet_take_damage_ntf, PacketHandlerPetTakeDamageNtf);
    }

    static void PacketHandlerPvpItemDropNtf(ReceivePacket packet)
    {
        var drop = Messages.pvp_item_drop_ntf.Read(packet);
        Battle.CreateDropItem(itemUID: drop.Id, itemID: drop.Item, posX: drop.X);
        AudioSystem.PlayDropItem();
    }

    void PacketHandlerPvpDropItemGainAck(ReceivePacket packet)
    {
        // Registered under the bare answer id, this handler must read the result itself, and
        // before the body, which follows it in the packet.
        var result = packet.ReadResult();
        uint uid = Messages.pvp_drop_item_gain.ReadAnswer(packet).Id;
        // An item that no longer exists leaves the field just as one gained does, but it still
        // counts as a refusal below, without the pick-up sound. After any other refusal the item
        // stays and its request mark is cleared.
        if (result is error_code.success or error_code.not_exist_drop_item)
            Battle.RemoveDropItemByUID(uid);
        else
            Battle.FindDropItem(uid)?.SetRequest(false);

        if (result == error_code.success)
            AudioSystem.PlayPickUp();
        else
            OnGainRefused(packet, result);
    }

    static void PacketHandlerPvpDropItemGainNtf(ReceivePacket packet) =>
        Battle.RemoveDropItemByUID(Messages.pvp_drop_item_gain_ntf.Read(packet).Body.Id);

    static void PacketHandlerPetMoveNtf(ReceivePacket packet)
    {
        var (owner, spot) = Messages.pvp_pet_move_ntf.Read(packet);
        Registry.FindPet(owner)?.NotifyMove(spot.Position);
    }

    static void PacketHandlerPetItemPickAck(ReceivePacket packet)
    {
        TakeOffField(Messages.pvp_pet_item_pick.ReadAnswer(packet), Registry.GetMyPet());
        AudioSystem.PlayPetPickUp();
    }

    void OnPetPickRefused(ReceivePacket packet, error_code result)
    {
        Registry.GetMyPet()?.ResetPick();
        // Both results mean that the thing is already gone, so it is removed here too, with no pet
        // told of a pick-up. For an arrow with id 12, TakeOffField only calls
        // RemoveMissileByUID(12).
        if (result is error_code.not_exist_arrow_id or error_code.not_exist_drop_item)
            TakeOffField(Messages.pvp_pet_item_pick.ReadAnswer(packet), taker: null);
        // For other results the body is still unread, and is passed over before the error is
        // handled.
        packet.SkipRest();
        ProcessError(packet, result);
    }

    static void PacketHandlerPetItemPickNtf(ReceivePacket packet)
    {
        var (owner, pick) = Messages.pvp_pet_item_pick_ntf.Read(packet);
        TakeOffField(pick, Registry.FindPet(owner));
    }

    // What the gift does to its owner comes in messages of its own.
    static void PacketHandlerPetItemGiveAck(ReceivePacket packet)
    {
        // Nothing in the body is needed, so it is skipped unread.
        packet.SkipRest();
        Registry.GetMyPet()?.NotifyGive();
    }

    static void PacketHandlerPetItemGiveNtf(ReceivePacket packet) =>
        Registry.FindPet(Messages.pvp_pet_item_give_ntf.Read(packet).Player)?.NotifyGive();

    void OnPetGiveRefused(ReceivePacket packet, error_code result)
    {
        Registry.GetMyPet()?.ResetGive();
        ProcessError(packet, result);
    }

    static void PacketHandlerPetTakeDamageAck(ReceivePacket packet)
    {
        var pet = Registry.GetMyPet();
        // TakePetHit runs even when there is no pet, so the arrow is spent either way. With 2
        // lives left the pet only gets SetLife(2); with 0 it is first set to Die and then gets
        // SetLife(0).
        int lives = TakePetHit(Messages.pvp_pet_take_damage.ReadAnswer(packet), pet);
        pet?.SetLife(lives);
    }

    static void PacketHandlerPetTakeDamageNtf(ReceivePacket packet)
    {
        var (owner, hit) = Messages.pvp_pet_take_damage_ntf.Read(packet);
        // The returned lives are not used: a pet hit through a notification changes only when they
        // reach 0.
        TakePetHit(hit, Registry.FindPet(owner));
    }

    static void TakeOffField(PickedItem pick, Pet? taker)
    {
        var type = (PickType)pick.Type;
        // The pet is told before the removal, while the thing is still on the field. A null taker
        // skips only this step, and a type other than these two removes nothing.
        taker?.NotifyPickUp(type, pick.Id);
        if (type == PickType.Arrow)
            Missiles.RemoveMissileByUID(pick.Id);
        else if (type == PickType.DropItem)
            Battle.RemoveDropItemByUID(pick.Id);
    }

    /// <summary>Spends the arrow, lays a pet without lives to rest, and gives the lives.</summary>
    static int TakePetHit(PetHit hit, Pet? pet)
    {
        Missiles.RemoveMissileByUID(hit.Arrow);
        if (hit.Lives == 0)
            pet?.SetState(PetState.Die);
        return hit.Lives;
    }
}
