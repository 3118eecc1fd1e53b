using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

// Pets, which their owners' clients steer. A pet carries one thing at a time, and what it carries dies with it.
sealed partial class Duel
{
    public static error_code MovePet(Archer me, Vector2 position) => me.PetLives > 0
        ? me.Relay(Messages.pvp_pet_move, Messages.pvp_pet_move_ntf, new(position))
        : error_code.invalid_request;

    public error_code Fetch(Archer me, Pick pick)
    {
        if (me is not { PetLives: > 0, PetLoad: null })
            return error_code.invalid_request;

        (Arrow arrow, TemplateItem? item) = (default, null);
        var result = pick.Type switch
        {
            PickType.Arrow => TakeArrow(me, pick.Id, out arrow),
            PickType.DropItem => TakeItem(me, pick.Id, out item),
            _ => error_code.invalid_request,
        };
        if (result != error_code.success)
            return result;

        me.PetLoad = new(pick, arrow, item);
        return me.Confirm(Messages.pvp_pet_item_pick, Messages.pvp_pet_item_pick_ntf, pick.OnWire);
    }

    public error_code HandOver(Archer me)
    {
        if (me is not { PetLives: > 0, PetLoad: { } load })
            return error_code.invalid_request;

        me.PetLoad = null;
        me.Confirm(Messages.pvp_pet_item_give, Messages.pvp_pet_item_give_ntf, load.Pick.OnWire);
        if (load.Item is { } item)
            Use(me, item);
        else
            GiveArrow(me, load.Arrow);
        return error_code.success;
    }

    public error_code HitPet(Archer me, int id)
    {
        if (me.Loadout.Pet == default)
            return error_code.invalid_request;
        if (!missiles.TryGetValue(id, out var missile) || missile.Shooter == me || !MayBeInFlight(missile))
            return error_code.not_exist_arrow_id;

        // An arrow close behind the fatal one strikes before the owner has heard of the death, and is spent all the same.
        missile.IsGone = true;
        var hit = new PetHit((uint)id, (byte)(me.PetLives = Math.Max(me.PetLives - 1, 0)));
        me.Send(Messages.pvp_pet_take_damage.Accepted(hit));
        me.Opponent.Send(Messages.pvp_pet_take_damage_ntf.About(me, hit));
        return error_code.success;
    }
}
