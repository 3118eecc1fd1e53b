namespace Tavrin.Game;

// What the local player's pet tells the referee, and asking for a drop item.
public sealed partial class ClientNetwork
{
    public void RequestPvpDropItemGain(uint itemUID) => Send(Packet(pid.pvp_drop_item_gain_req).Write(itemUID));

    public void RequestPvpPetMove(float xPos, float yPos) => Send(Packet(pid.pvp_pet_move_req).Write(xPos).Write(yPos));

    public void RequestPvpPetItemPick(PickType pickType, uint pickItemUID) =>
        Send(Packet(pid.pvp_pet_item_pick_req).Write((byte)pickType).Write(pickItemUID));

    public void RequestPvpPetItemGive() => Send(Packet(pid.pvp_pet_item_give_req));

    public void RequestPvpPetTakeDamage(uint arrowUID) => Send(Packet(pid.pvp_pet_take_damage_req).Write(arrowUID));
}
