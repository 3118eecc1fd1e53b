/*
 * Plays duels between Robin and Guy to check dropped items, buffs, healing and pets. A test
 * prepares its archers with cheats and purchases where it needs them, calls Begin, then acts
 * through one client and often looks at the other, since the opponent has to be told as well. The
 * referee's count of refusals shows which requests were held against a player.
 */
namespace Tavrin.Server.Tests;

public sealed class ItemAndPetTests : DuelTest
{
    [Fact]
    public void Items_fall_between_the_archers_and_each_goes_to_one_of_them()
    {
        Begin();
        Come(Robin, 3);
        Wait(4.9 - 2.5);
        Assert.Empty(Guy.All(pvp_item_drop_ntf));
        Wait(5.1);
        var drop = Guy.Next(pvp_item_drop_ntf);
        int id = drop.ReadI32();
        // After the item's id four bytes are passed over, and then comes the x at which it falls.
        float x = drop.Skip(4).ReadF32();
        Assert.InRange(x, 4, 6);

        Come(Guy, x);
        Guy.Ask(pvp_drop_item_gain_req, id);
        Assert.Equal(id, Robin.Next(pvp_drop_item_gain_ntf).Skip(4).ReadI32());
        Assert.Equal(not_exist_drop_item, Robin.Try(pvp_drop_item_gain_req, id));
    }

    [Fact]
    public void A_dropped_item_goes_only_to_an_archer_who_has_come_to_it()
    {
        Begin();
        int item = Drop(ItemType.RedPotion);
        Assert.Equal(invalid_request, Robin.Try(pvp_drop_item_gain_req, item));
        Assert.Contains(LogLines, line => line.Contains("fell out of its reach"));
        Assert.Equal(success, PickUpItem(Robin, item));
        // The refused attempt left the item lying there, and picking it up from close by adds no
        // second refusal.
        Assert.Equal(1, Server.RefereeCounts.Refusals);
    }

    [Fact]
    public void An_archer_that_has_flashed_onto_what_lies_there_may_take_it_before_it_reports_where_it_has_got_to()
    {
        const int Flash = 4;
        Guy.Cheat("level 50", "ruby 9999");
        Assert.All(Enumerable.Range(1, Flash), skill => Guy.Ask(skill_buy_req, skill));
        Guy.Ask(skill_equip_req, (byte)0, Flash);
        Begin();
        var (arrow, item) = (Miss(Robin, x: -1), Drop(ItemType.RedPotion));
        Assert.Equal(invalid_request, Guy.Try(pvp_arrow_gain_req, arrow));
        Assert.Equal(invalid_request, Guy.Try(pvp_drop_item_gain_req, item));

        // The flash itself moves Guy to x -1, where the arrow lies; no move is reported between it
        // and the two pick-ups, and they add no refusals to the two above.
        Guy.Ask(skill_use_req, Flash, -1f, 0f, 0f);
        Guy.Ask(pvp_arrow_gain_req, arrow);
        Guy.Ask(pvp_drop_item_gain_req, item);
        Assert.Equal(2, Server.RefereeCounts.Refusals);
    }

    [Fact]
    public void Haste_outweighs_slowness_and_both_wear_off()
    {
        Begin();
        var (haste, slow) = (Tables.FindBuffTemplate((int)BuffType.SpeedUp)!, Tables.FindBuffTemplate((int)BuffType.SpeedDown)!);
        float walk = Guy.Login.Stats[StatType.FrontMoveSpeed];
        // The predicate reads four bytes and the stat's own byte, which leaves the chosen packet
        // standing at its value for ReadF32.
        float Speed() =>
            Robin.All(stat_update_ntf).Last(stat => stat.Skip(4).ReadByte() == (byte)StatType.FrontMoveSpeed).ReadF32();

        Guy.Cheat($"buffcreate {slow.id}");
        Assert.Equal(walk * (1 - slow.value), Speed());
        Assert.Equal(success, PickUpItem(Guy, Drop(ItemType.Shoes)));
        // The two buffs are not combined: while both run, haste alone sets the speed, and clearing
        // it uncovers the slowness still running.
        Assert.Equal(walk * (1 + haste.value), Speed());
        Guy.Cheat($"buffclear {haste.id}");
        Assert.Equal(walk * (1 - slow.value), Speed());
        Wait(slow.duration);
        Assert.Equal(walk, Speed());
    }

    [Fact]
    public void Recovery_gathers_its_fractions_and_stops_at_full_health()
    {
        Guy.Cheat($"rune {(int)RuneType.RecoveryHP} 0 2");
        Begin();
        int damage = HitGuy(Shoot(Robin).Ids, zone: 5).Damage;
        Wait(20);
        int healed = HealthChanges(Guy).Sum(change => change.Change);
        // The total is cut to a whole number once. Cutting each second's share would lose the
        // fractions: at 0.3 a second, 20 seconds give 6 and not 0.
        Assert.Equal((int)(20 * 2 * Tables.FindRuneTemplateByType(RuneType.RecoveryHP)!.upgrade_value), healed);
        Wait(200);
        // This sum holds what was healed since the first one, so the two together equal the damage
        // and no more.
        Assert.Equal(damage - healed, HealthChanges(Guy).Sum(change => change.Change));
    }

    [Fact]
    public void A_pet_carries_one_thing_at_a_time_until_it_is_shot_down()
    {
        Guy.Cheat("pet 1 0 1");
        Guy.Ask(pet_select_req, 1);
        Begin();
        var (arrow, item) = (Miss(Robin), Drop(ItemType.Life));
        Assert.Equal(invalid_request, Robin.Try(pvp_pet_item_pick_req, PickType.Arrow, arrow));
        Assert.Equal(invalid_request, Guy.Try(pvp_pet_item_give_req));

        Guy.Ask(pvp_pet_item_pick_req, PickType.Arrow, arrow);
        Assert.Equal(invalid_request, Guy.Try(pvp_pet_item_pick_req, PickType.DropItem, item));
        Assert.Equal(not_exist_arrow_id, Robin.Try(pvp_arrow_gain_req, arrow));
        Guy.Ask(pvp_pet_item_give_req);
        Assert.Equal((Guy.Id, eInfoType.arrow_gain, 1, 1), Robin.Next(pvp_player_info_update_ntf).InfoUpdate());
        Guy.Ask(pvp_pet_item_pick_req, PickType.DropItem, item);
        Guy.Ask(pvp_pet_item_give_req);
        Assert.Equal((byte)StatType.HP, Robin.Next(stat_update_ntf).Skip(4).ReadByte());

        Guy.Ask(pvp_pet_item_pick_req, PickType.DropItem, Drop(ItemType.Meat));
        byte LivesAfter(int id) => Guy.Query(pvp_pet_take_damage_req, id).Skip(4).ReadByte();
        int lives = Tables.FindPetTemplate(1)!.init_life, first = Shoot(Robin).Ids[0];
        // Guy's own arrow costs his pet no life, Robin's costs one, and the same arrow reported
        // again costs nothing further.
        Assert.Equal([lives, lives - 1, lives - 1], [LivesAfter(Shoot(Guy).Ids[0]), LivesAfter(first), LivesAfter(first)]);
        while (LivesAfter(Shoot(Robin).Ids[0]) > 0)
            Assert.NotEmpty(Robin.All(pvp_pet_take_damage_ntf));
        // The pet went down carrying the meat, which can no longer be handed over.
        Assert.Equal(invalid_request, Guy.Try(pvp_pet_item_give_req));
    }
}
