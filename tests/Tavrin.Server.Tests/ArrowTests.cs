/*
 * Duels between Robin and Guy that check arrow effects against both what the clients are told and
 * what the server has counted at the end. A test arms Robin with one kind of arrow through Arm,
 * calls Begin, then shoots and reports hits or misses in the clients' name. Wait lets the duel's
 * time run so that buffs and field objects play out, and HealthChanges hands over the changes that
 * came since it was last read. Finish ends the duel and gives the server's own totals, so a test
 * compares the two only after reading everything it needs.
 */
namespace Tavrin.Server.Tests;

public sealed class ArrowTests : DuelTest
{
    /// <summary>
    /// Leaves out TridentSub, so each other arrow row in the tables becomes a case of its own.
    /// </summary>
    public static TheoryData<ArrowType> Kinds =>
        [.. Tables.AllArrow.Select(row => row.type).Where(type => type != ArrowType.TridentSub)];

    [Theory, MemberData(nameof(Kinds))]
    public void What_the_clients_are_told_adds_up_to_what_the_referee_counts(ArrowType type)
    {
        Arm(type, level: 4);
        Begin();
        var row = Tables.FindArrowTemplateByType(type)!;
        int[] ids = Shoot(Robin).Ids;
        int damage = HitGuy(ids).Damage;
        // These ids have already been reported as hits. An arrow that sticks is used up by that
        // and its id is gone, while any other kind flies on and can still be stopped.
        Assert.Equal(row.isStick() ? not_exist_arrow_id : success, Robin.Try(pvp_arrow_stop_req, ids, Vector2.Zero));
        // A trident that falls short lands whole, before it splits.
        int lying = Miss(Robin, type == ArrowType.Trident ? -3 : GuysPlace.X - 1);
        Wait(10);

        // A bomb or a trident leaves nothing to pick up after its miss, so the id is unknown by
        // now. Guy can gather any other kind, although Robin shot it.
        Assert.Equal(
            type is ArrowType.Bomb or ArrowType.Trident ? not_exist_arrow_id : success,
            Guy.Try(pvp_arrow_gain_req, lying));
        int objects = Guy.All(pvp_world_object_create_ntf).Count;
        // One hit and one miss have been made by now. A kind without a world object creates none,
        // a bomb creates one for each of the two shots, and the others create one in all. The next
        // check wants as many removals, so nothing may outlive the ten seconds.
        Assert.Equal(row.world_object_id == 0 ? 0 : type == ArrowType.Bomb ? 2 : 1, objects);
        Assert.Equal(objects, Guy.All(pvp_world_object_destory_ntf).Count);
        // Adding up the ids checks identity and number at once: a buff sent twice would double the
        // sum, and a row whose buff_id is 0 must bring no buff at all.
        Assert.All(
            [buff_update_ntf, buff_clear_ntf],
            id => Assert.Equal(row.buff_id, Robin.All(id).Sum(buff => buff.Skip(4).ReadI32())));

        var changes = HealthChanges(Guy);
        Assert.Equal(
            type is ArrowType.Poison or ArrowType.Fire or ArrowType.Thunder or ArrowType.Ice or ArrowType.Bomb or ArrowType.Card,
            changes.Count > 0);
        // Changes carry a sign, harm being negative, so they are added while the direct damage is
        // subtracted.
        Assert.Equal(FullHealth - damage + changes.Sum(change => change.Change), Finish().Right.HitPoints);
    }

    [Fact]
    public void Poison_ticks_by_the_arrows_level_until_it_ends_or_is_cured()
    {
        Arm(ArrowType.Poison, level: 5);
        Begin();
        var poison = Tables.FindBuffTemplate((int)BuffType.Poison)!;
        // The product is cut to a whole number before the sign is turned, so a tick of 7.9 would
        // cost 7.
        int tick = -(int)(poison.value * Tables.AllArrowUpgrade.FindByLevel(5)!.buff_multiply);

        HitGuy(Shoot(Robin).Ids, zone: 5);
        Wait(2);
        HitGuy(Shoot(Robin).Ids, zone: 5);
        Wait(20);
        // The second hit comes two seconds after the first and starts the duration again instead
        // of stacking. With a duration of 5 that makes 2 + 5 = 7 equal ticks, not 10.
        Assert.Equal(Enumerable.Repeat((tick, HpChangeCause.None), (int)(2 + poison.duration)), HealthChanges(Guy));

        int cure = DropFor(Guy, ItemType.GreenPotion);
        HitGuy(Shoot(Robin).Ids, zone: 5);
        Guy.Ask(pvp_drop_item_gain_req, cure);
        Wait(20);
        Assert.Empty(HealthChanges(Guy));
    }

    /// <summary>
    /// Distances count in radii of the object's zone. With a radius of 2, -1.1 lands 2.2 short of
    /// Guy and misses. Ice reaches him only from the near side, whereas a bomb strikes from one
    /// radius on either side.
    /// </summary>
    [Theory]
    [InlineData(ArrowType.Ice, -1, true), InlineData(ArrowType.Ice, 1, false), InlineData(ArrowType.Ice, -1.1f, false)]
    [InlineData(ArrowType.Bomb, -1, true), InlineData(ArrowType.Bomb, 1, true), InlineData(ArrowType.Bomb, 1.1f, false)]
    public void A_field_object_strikes_within_its_zone(ArrowType type, float radiiFromGuy, bool strikes)
    {
        Arm(type);
        Begin();
        var row = Tables.FindWorldObjectTemplate(Tables.FindArrowTemplateByType(type)!.world_object_id)!;
        Miss(Robin, GuysPlace.X + radiiFromGuy * row.radius);
        Wait(5);
        Assert.Equal(
            strikes ? [(-(int)row.value1, row.IsBomb() ? HpChangeCause.Push : HpChangeCause.None)] : [], HealthChanges(Guy));
    }

    [Fact]
    public void A_leech_heals_its_shooter()
    {
        Arm(ArrowType.Bloodsucking);
        Begin();
        // Robin has taken no hit, so the raised maximum is what leaves room for a heal to show.
        Robin.Cheat($"buffcreate {(int)BuffType.MaxHPUp}");
        int damage = HitGuy(Shoot(Robin).Ids, zone: 4).Damage;
        Wait(2);
        // Whole-number division: damage of 25 heals 12.
        Assert.Equal([(damage / 2, HpChangeCause.None)], HealthChanges(Robin));
    }

    [Fact]
    public void No_healing_overtakes_a_card_that_the_clients_are_still_turning_over()
    {
        Arm(ArrowType.Card);
        Begin();
        int potion = DropFor(Guy, ItemType.RedPotion);
        HitGuy(Shoot(Robin).Ids);
        // The potion is asked for just as the card's interval ends. Half a second later the card's
        // change must still be the only one, and the heal may follow only after it, which the full
        // health at the end proves.
        Wait(Tables.FindWorldObjectTemplateByType(WorldObjectType.Card)!.interval_sec);
        Guy.Ask(pvp_drop_item_gain_req, potion);
        Wait(0.5);
        Assert.Equal(HpChangeCause.Card, Assert.Single(HealthChanges(Guy)).Cause);
        Wait(0.5);
        Assert.Equal(FullHealth, Finish().Right.HitPoints);
    }

    [Fact]
    public void A_trident_hits_as_one_or_prong_by_prong()
    {
        Arm(ArrowType.Trident);
        Begin();
        int[] whole = Shoot(Robin).Ids, split = Shoot(Robin).Ids;
        // Two prongs of one trident are neither a whole nor a single prong, so the report is
        // refused and both ids stay usable for the lines below.
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport(split[..2])));

        // Min also does the work here: it reports each prong once and so uses them all up. The
        // weakest serves as the measure for the whole trident.
        int prong = split.Min(id => HitGuy([id], zone: 4).Damage);
        Assert.InRange(HitGuy(whole, zone: 4).Damage, 2 * prong, 5 * prong);
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport(whole[..1])));
    }

    [Fact]
    public void A_thief_takes_a_spare_arrow_but_never_the_one_on_the_bow()
    {
        Arm(ArrowType.Thief);
        Begin();
        // Guy shoots kinds 1 to 3, which leaves 4 on the bow and 5 as his only spare.
        Assert.All([1, 2, 3], kind => Assert.Equal(kind, Shoot(Guy).Kind));

        var quivers = HitGuy(Shoot(Robin).Ids).Quivers;
        // Guy's quiver comes first and keeps the 4. Robin has shot one of his five thieves, so the
        // stolen 5 lands behind the remaining four.
        Assert.Equal([[4], [16, 16, 16, 16, 5]], quivers.Last(rest => rest.Many(2, side => side.Skip(1).Quiver())));
        Assert.Equal([16, 16, 16, 16, 5], Robin.Next(pvp_take_damage_ntf).Skip(37).Quiver());
        Assert.Equal([0, 0], HitGuy(Shoot(Robin).Ids).Quivers.Unread.ToArray());
    }

    [Fact]
    public void A_thief_that_kills_steals_nothing()
    {
        Arm(ArrowType.Thief, level: 10);
        Begin();
        int thefts = 0;
        // Only hits that Guy survives are counted, so the killing one is left out.
        while (HitGuy(Shoot(Robin).Ids, zone: 1).HitPoints > 0)
            thefts++;

        // Keeps the next check meaningful: at least one theft has happened, and Guy still had a
        // spare arrow that the killing hit could have taken.
        Assert.InRange(thefts, 1, 3);
        Assert.Equal(5 - thefts, Finish().Right.Quiver.Count);
    }

    [Fact]
    public void Only_a_shield_that_is_up_or_the_opponents_umbrella_breaks_an_arrow()
    {
        Arm(ArrowType.Umbrella);
        Begin();
        // Guy sends each of these requests, so the umbrella that may help him is Robin's and the
        // shield must be his own.
        error_code Break(int arrow, ArrowDestroyReason reason) => Guy.Try(pvp_arrow_destory_req, arrow, reason, Vector2.Zero);
        int own = Shoot(Guy).Ids[0];
        Assert.Equal(invalid_request, Break(own, ArrowDestroyReason.UmbrellaArrow));

        int umbrella = Shoot(Robin).Ids[0];
        Assert.Equal(invalid_request, Break(umbrella, ArrowDestroyReason.UmbrellaArrow));
        Assert.Equal(invalid_request, Break(umbrella, ArrowDestroyReason.Protect));
        // The same request failed before Robin's umbrella was in the air, so the umbrella alone
        // makes the difference.
        Assert.Equal(success, Break(own, ArrowDestroyReason.UmbrellaArrow));

        Assert.Equal(success, PickUpItem(Guy, Drop(ItemType.Protect)));
        Assert.Equal(success, Break(umbrella, ArrowDestroyReason.Protect));
        Assert.Equal([own, umbrella], Robin.All(pvp_arrow_destory_ntf).Select(broken => broken.ReadI32()));
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport([umbrella])));
    }
}
