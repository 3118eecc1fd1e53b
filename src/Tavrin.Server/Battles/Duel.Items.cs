/*
 * Drops items at intervals and gives their effects to whoever takes them. PlanDrop draws an item,
 * lets Drop place it and plans its own next run. PickUpItem checks the reach, claims the item
 * through TakeItem and applies it with Use; a pet's Fetch claims through TakeItem too, but Use
 * waits for HandOver.
 */
using Tavrin.Server.Equipment;
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Battles;

// The items that fall between the archers.
sealed partial class Duel
{
    const int DropGroup = 1;
    const double ShortestDropWait = 5, LongestDropWait = 10;
    const float DropScatter = 1;

    /// <summary>Nothing more falls while this many lie unclaimed.</summary>
    const int MostItems = 4;

    /// <summary>How far from a dropped item an archer can pick it up: half its width, and the stride by which a report leads.</summary>
    const float ItemPickReach = 0.5f + 1;

    /// <summary>
    /// Both dictionaries share their keys: Drop fills them together and TakeItem empties them
    /// together.
    /// </summary>
    readonly Dictionary<int, TemplateItem> items = [];
    readonly Dictionary<int, float> itemPlaces = [];

    public void Drop(TemplateItem item)
    {
        int id = NewId();
        items[id] = item;
        // Midway between the archers, give or take DropScatter: with archers at -8 and 8, between
        // -1 and 1.
        float x = (Left.Position.X + Right.Position.X) / 2 + float.Lerp(-DropScatter, DropScatter, random.NextSingle());
        itemPlaces[id] = x;
        TellBoth(Messages.pvp_item_drop_ntf.Notice(new((uint)id, item.id, x)));
    }

    public error_code PickUpItem(Archer me, int id)
    {
        // An unknown id passes this test and is refused by TakeItem.
        if (itemPlaces.TryGetValue(id, out float x) && Math.Abs(x - me.Position.X) > ItemPickReach + StillCarried(me))
        {
            counts.Refused();
            log.LogInformation("Player {Player} at {Place} asked for item {Item}, which fell out of its reach at {X}", me.Id,
                me.Position, id, x);
            return error_code.invalid_request;
        }

        if (TakeItem(me, id, out var item) is not error_code.success and var refusal)
            return refusal;

        // Confirmed before Use, so that the clients hear of the gain before its effects.
        me.Confirm(Messages.pvp_drop_item_gain, Messages.pvp_drop_item_gain_ntf, new((uint)id));
        Use(me, item!);
        return error_code.success;
    }

    /// <summary>
    /// Each run plans the next, even if nothing fell, so a second call from elsewhere would start a
    /// second series of drops. The limit of MostItems is kept here and not in Drop.
    /// </summary>
    void PlanDrop() => agenda.After(double.Lerp(ShortestDropWait, LongestDropWait, random.NextDouble()), () =>
    {
        var drawn = random.Draw(tables.GetDropItems(DropGroup), row => row.ratio);
        if (items.Count < MostItems && drawn is not null && tables.FindItemTemplate(drawn.item_id) is { } item)
            Drop(item);
        PlanDrop();
    });

    /// <summary>Takes an item off the field, for an archer or its pet.</summary>
    error_code TakeItem(Archer taker, int id, out TemplateItem? item)
    {
        // Nothing is removed until both checks pass, so an arrow refused for a full quiver stays
        // on the field.
        if (!items.TryGetValue(id, out item))
            return error_code.not_exist_drop_item;
        if (item.type == ItemType.Arrow && taker.IsQuiverFull)
            return error_code.no_more_can_carry_arrow;

        items.Remove(id);
        itemPlaces.Remove(id);
        return error_code.success;
    }

    void Use(Archer archer, TemplateItem item)
    {
        // The green potion goes by the order of BuffType: it ends Poison and all types numbered
        // after it, so a new type's place decides whether it is cured.
        switch (item.type)
        {
            case ItemType.RedPotion: Heal(archer, archer.MaxHitPoints); break;
            case ItemType.GreenPotion: EndBuffs(archer, buff => buff.type >= BuffType.Poison); break;
            case ItemType.Arrow: GiveArrow(archer, Arrow.Plain); break;
        }
        // Comes last, so that a green potion cannot clear the buff its own row gives.
        AddBuff(archer, item.buff_id);
    }
}
