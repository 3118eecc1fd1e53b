/*
 * Plays duels between Robin and Guy against the server's referee, and checks both its answer to
 * the sender and what it tells the opponent. A test arms or equips the players first, calls Begin,
 * and then shoots, moves and waits through the helpers of the base class. Shots, hits, pickups and
 * reloads depend on what came before, so the steps within a test cannot be reordered freely.
 * Reading a notice also uses it up, which is why later checks see only what has arrived since.
 */
using Dapper;
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Tests;

public sealed class RefereeTests : DuelTest
{
    [Fact]
    public void A_move_is_relayed_while_the_database_is_busy()
    {
        Begin();
        // Takes the notices of the start out of the way, so that the next message Guy receives is
        // the move.
        Guy.All(pvp_ready_ntf);
        using var database = OpenDatabase();
        database.Execute("BEGIN EXCLUSIVE");

        // This request is stuck behind the lock, and the move sent after it on the same connection
        // must still get through.
        Robin.Send(cheat_req, "gold 1");
        Robin.Send(pvp_move_req, -6.5f, 0.5f, 3f, 4f, 5f, 6f);
        var move = Guy.Receive();
        Assert.Equal((pvp_move_ntf, Robin.Id), (move.Id, move.ReadI32()));
        Assert.Equal([-6.5f, 0.5f, 3, 4, 5, 6], move.Last(rest => rest.Many(6, number => number.ReadF32())));
        database.Execute("COMMIT");
    }

    [Theory]
    [InlineData(float.NaN), InlineData(float.PositiveInfinity), InlineData(-3e38f)]
    public void Unsound_numbers_never_reach_the_opponent(float number)
    {
        Begin();
        var point = new Vector2(0, number);
        // The answers to a move and a jump are not checked for an error, but a shot is refused
        // openly. In all three cases Guy must hear nothing.
        Robin.Query(pvp_move_req, Vector2.Zero, Vector2.Zero, point);
        Robin.Query(pvp_jump_req, point);
        Assert.Equal(invalid_request, Robin.Try(pvp_arrow_shot_req, Vector2.Zero, Vector2.Zero, point));
        Assert.All([pvp_move_ntf, pvp_jump_ntf, pvp_arrow_shot_ntf], id => Assert.Empty(Guy.All(id)));
    }

    [Fact]
    public void Outside_a_battle_its_messages_are_refused_in_their_own_layout()
    {
        Assert.Equal(0, Robin.Query(pvp_move_req, Vector2.Zero, Vector2.Zero, Vector2.Zero).Remaining);
        // The bytes are a result code of two bytes, then whatever the request named: 07000000 is
        // the number 7 with its lowest byte first, and a pet's pick puts its type, 02, in front of
        // that.
        Assert.Equal("0A00", Convert.ToHexString(Robin.Query(pvp_arrow_shot_req, Vector2.One, Vector2.One, Vector2.One).Unread));
        Assert.Equal("0A0007000000", Convert.ToHexString(Robin.Query(pvp_arrow_gain_req, 7).Unread));
        Assert.Equal("0A0007000000", Convert.ToHexString(Robin.Query(pvp_drop_item_gain_req, 7).Unread));
        Assert.Equal("0A000207000000", Convert.ToHexString(Robin.Query(pvp_pet_item_pick_req, PickType.DropItem, 7).Unread));
        Assert.Equal(5, Robin.Query(pvp_pet_take_damage_req, 7).Remaining);
    }

    [Fact]
    public void A_hit_counts_once_from_the_struck_side_for_an_arrow_in_the_air()
    {
        Begin();
        int[] arrow = Shoot(Robin).Ids;
        // The shooter cannot report the hit. None of the refusals up to the next HitGuy may use
        // the arrow up, since that call still lands it.
        Assert.Equal(not_exist_arrow_id, Robin.Try(pvp_take_damage_req, HitReport(arrow)));
        // In turn: no arrow, an unknown one, one arrow named three times, and arrows from three
        // separate shots.
        Assert.All<int[]>(
            [[], [99], [.. arrow, .. arrow, .. arrow], [.. arrow, .. Shoot(Robin).Ids, .. Shoot(Robin).Ids]],
            ids => Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport(ids))));
        Assert.Equal(invalid_request, Guy.Try(pvp_take_damage_req, HitReport(arrow, zone: 6)));
        HitGuy(arrow);
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport(arrow)));
        Assert.Equal(not_exist_arrow_id, Robin.Try(pvp_arrow_stop_req, arrow, Vector2.Zero));

        // The shooter's word that an arrow has landed may overtake the report of its hit, but not by much.
        var (overtaken, stale) = (Miss(Robin), Miss(Robin));
        // Miss has already reported this arrow as landed, yet the hit counts because it follows at
        // once. After three seconds the other one's does not.
        HitGuy([overtaken]);
        Wait(3);
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_take_damage_req, HitReport([stale])));
    }

    [Fact]
    public void A_held_draw_charges_the_shot_and_the_shared_formula_gives_its_damage()
    {
        Arm(ArrowType.Iron, level: 3);
        Begin();
        // Robin stands still and only the aiming stick moves; negative x pulls it back, away from
        // Guy.
        void Pull(float x) => Robin.Query(pvp_move_req, RobinsPlace, Vector2.Zero, new Vector2(x, 0));
        // Only the last of the three pulls charges the shot: forward does not count, and -0.8 is
        // not far enough.
        foreach (float stick in (float[])[1, -0.8f, -1])
        {
            Pull(stick);
            Wait(Tables.m_charging1Time);
        }
        // Easing the stick drops the charge to 0, and a new full pull starts from nothing.
        Pull(-0.5f);
        Pull(-1);
        Wait(Tables.m_charging2Time);
        Robin.Cheat($"buffcreate {(int)BuffType.AttackUp}");
        Guy.Cheat($"buffcreate {(int)BuffType.DefenseUp}");
        var shot = Shoot(Robin);
        // Level 1 comes from the first full pull, 0 from easing it, 1 and 2 from the second pull,
        // and 0 from the shot.
        Assert.Equal([1, 0, 1, 2, 0], Guy.All(pvp_charging_ntf).Select(level => level.Skip(4).ReadByte()));

        var (hit, stats) = (HitGuy(shot.Ids, (byte)HitZone.Face), Robin.Login.Stats);
        // The expected damage is worked out from the tables and the shooter's stats, so a change
        // of balance does not break the test. Whether the hit was critical is taken from the
        // server's answer, as the test cannot know it beforehand.
        var expected = new ArrowHit
        {
            Zone = HitZone.Face,
            AddDamage = Tables.FindArrowTemplate(1)!.add_damage,
            DamageMultiply = Tables.AllArrowUpgrade.FindByLevel(3)!.damage_multiply,
            ChargeBonus = stats[StatType.Charging2Damage],
            CriticalBonus = hit.IsCritical ? stats[StatType.CriticalMulti] : 0,
            AttackUp = Tables.FindBuffTemplate((int)BuffType.AttackUp)!.value,
            Defense = stats[StatType.Defense] + Tables.FindBuffTemplate((int)BuffType.DefenseUp)!.value,
        };
        Assert.Equal((2, (int)expected.Damage, FullHealth - hit.Damage), (shot.Charge, hit.Damage, hit.HitPoints));

        var told = Robin.Next(pvp_take_damage_ntf);
        // The skipped bytes are fields that this test does not check; the count of what remains
        // pins the length of the notice.
        Assert.Equal(
            (Guy.Id, hit.Damage, (byte)HitZone.Face),
            (told.ReadI32(), told.Skip(13).ReadU16(), told.Skip(10).ReadByte()));
        Assert.Equal(8, told.Remaining);
    }

    [Fact]
    public void The_last_hit_point_decides_the_duel()
    {
        Arm(ArrowType.Iron);
        Begin();
        // The body runs only after a hit that left Guy some health, so it proves that no result is
        // announced too early.
        while (HitGuy(Shoot(Robin).Ids, (byte)HitZone.Face).HitPoints > 0)
            Assert.Empty(Guy.All(pvp_end_result_ntf));

        Assert.Equal(
            [PvpResult.Win, PvpResult.Lose],
            new[] { Robin, Guy }.Select(player => (PvpResult)player.Next(pvp_end_result_ntf).ReadByte()));
        Assert.Equal((FullHealth, 0), (Finish().Left.HitPoints, Finish().Right.HitPoints));
    }

    [Fact]
    public void An_empty_quiver_shoots_nothing_until_it_is_reloaded_or_an_arrow_is_found()
    {
        Begin();
        var (aim, seconds) = AimAt(LaunchSpeed(Robin), RobinsPlace, -12);
        // Five shots empty the quiver, and the sixth below finds no arrow. The reload starts by
        // itself.
        int[] lying = [.. Enumerable.Range(0, 5).Select(_ => Shoot(Robin, aim: aim).Ids[0])];
        Assert.Equal(not_exist_arrow_id, Robin.Try(pvp_arrow_shot_req, Vector2.Zero, Vector2.Zero, Vector2.One));
        Assert.Equal(Tables.m_reloadedTime * 1000, Guy.Next(arrow_reload_start_ntf).Skip(4).ReadI32());

        Wait(seconds);
        Array.ForEach(lying, arrow => Robin.Ask(pvp_arrow_stop_req, new[] { arrow }, new Vector2(-12, 0)));
        // With the flight already waited for, this stops one second short of the full reload.
        Wait(Tables.m_reloadedTime - 1 - seconds);
        Robin.Ask(pvp_arrow_gain_req, lying[3]);
        // The found arrow breaks the reload off, which false stands for. It was the fourth one
        // shot, hence kind 4 in the next shot.
        Assert.False(Guy.Next(arrow_reload_stop_ntf).Skip(4).ReadBool());
        Assert.Equal(4, Shoot(Robin).Kind);

        // That shot emptied the quiver again, and the reload must begin anew and take its full
        // time, not go on from where it was broken off.
        Wait(Tables.m_reloadedTime - 1);
        Assert.Empty(Guy.All(arrow_reload_stop_ntf));
        Wait(1);
        Assert.Equal([1, 2, 3, 4, 5], Guy.Next(arrow_reload_stop_ntf).Skip(5).Last(Reading.Quiver));
    }

    [Fact]
    public void A_lying_arrow_goes_to_one_taker_with_room_for_it()
    {
        Begin();
        int[] flying = Shoot(Robin).Ids;
        Assert.Equal(invalid_request, Guy.Try(pvp_arrow_gain_req, flying[0]));
        Assert.Equal(not_exist_arrow_id, Guy.Try(pvp_arrow_stop_req, flying, Vector2.Zero));

        // The arrow in flight was kind 1, so these are kinds 2, 3 and 4, and Robin is left with
        // kind 5.
        var (thorn, fire, boulder) = (Miss(Robin), Miss(Robin), Miss(Robin));
        Come(Guy, 1);
        Come(Robin, -1);
        Guy.Ask(pvp_arrow_gain_req, thorn);
        Assert.Equal(not_exist_arrow_id, Robin.Try(pvp_arrow_gain_req, thorn));
        Guy.Ask(pvp_arrow_gain_req, fire);
        // Guy has his own five arrows and the two he took, and seven is all he can carry. The
        // refused arrow stays on the ground for Robin.
        Assert.Equal(no_more_can_carry_arrow, Guy.Try(pvp_arrow_gain_req, boulder));
        Assert.Equal(no_more_can_carry_arrow, PickUpItem(Guy, Drop(ItemType.Arrow)));
        Robin.Ask(pvp_arrow_gain_req, boulder);
        // Arrows picked up go to the back of the quiver: Robin has 5 and then 4, Guy his five and
        // then 2 and 3.
        Assert.Equal([[5, 4], [1, 2, 3, 4, 5, 2, 3]], [Finish().Left.Quiver, Finish().Right.Quiver]);
    }

    [Fact]
    public void Skills_must_be_equipped_and_cool_and_the_arrow_skills_supply_arrows()
    {
        Assert.All([Robin, Guy], player => player.Cheat("level 50", "ruby 9999"));
        Assert.All([1, 5, 6], skill => Robin.Ask(skill_buy_req, skill));
        Robin.Ask(skill_equip_req, (byte)0, 1);
        Robin.Ask(skill_equip_req, (byte)1, 6);
        Guy.Ask(skill_buy_req, 5);
        Guy.Ask(skill_equip_req, (byte)1, 5);
        Begin();

        // Robin has bought skill 5 but not equipped it, and owning it is not enough.
        Assert.Equal(not_exist_item, Robin.Try(skill_use_req, 5));
        Robin.Ask(skill_use_req, 1, 0.5f, 0f, 0f);
        Assert.Equal([0.5f, 0, 0], Guy.Next(skill_use_ntf).Skip(10).Last(rest => rest.Many(3, value => value.ReadF32())));
        // One second before the skill has cooled it is refused, and the refusal must not start the
        // wait again, for one more second is enough.
        Wait(Tables.FindSkillTemplate(1)!.cooltime - 1);
        Assert.Equal(invalid_request, Robin.Try(skill_use_req, 1, 0f, 0f, 0f));
        Wait(1);
        Robin.Ask(skill_use_req, 1, 0f, 0f, 0f);
        Robin.Cheat("skillreset");
        Robin.Ask(skill_use_req, 1, 0f, 0f, 0f);

        // The skill doubles the arrow at the front, so kind 1 is there twice.
        Assert.Equal([1, 1, 2, 3, 4, 5], Robin.Ask(skill_use_req, 6).Skip(6).Last(Reading.Quiver));
        Robin.Send(pvp_move_req, RobinsPlace, Vector2.Zero, -Vector2.UnitX);
        Wait(Tables.m_charging1Time);
        // Both arrows of the double shot carry the charge of a single draw, and the third shot has
        // none.
        Assert.Equal([1, 1, 0], [Shoot(Robin).Charge, Shoot(Robin).Charge, Shoot(Robin).Charge]);

        Shoot(Guy);
        // Guy has shot kind 1, and the skill adds 1, 2 and 3 behind the four that are left.
        Assert.Equal([2, 3, 4, 5, 1, 2, 3], Guy.Ask(skill_use_req, 5).Skip(6).Last(Reading.Quiver));
    }

    [Fact]
    public void Shots_come_no_faster_than_the_bow_is_drawn_again_but_a_double_shot_comes_at_once()
    {
        Robin.Cheat("level 50", "ruby 9999");
        Assert.All([5, 6], skill => Robin.Ask(skill_buy_req, skill));
        Robin.Ask(skill_equip_req, (byte)0, 6);
        Begin();
        error_code[] Volley(int shots)
        {
            var shot = TestClient.Frame(pvp_arrow_shot_req, RobinsPlace + Vector2.UnitY, RobinsPlace, Vector2.UnitX);
            // All the shots go out in one write, so that no time passes between them for the bow
            // to be drawn.
            Robin.SendBytes([.. Enumerable.Repeat(shot, shots).SelectMany(frame => frame)]);
            return [.. Enumerable.Range(0, shots).Select(_ => Robin.Next(pvp_arrow_shot_ack).ReadResult())];
        }

        // The four refused shots must not cost arrows: four are left, three are shot below, and
        // the last is doubled by the skill for the final volley.
        Assert.Equal([success, invalid_request, invalid_request, invalid_request, invalid_request], Volley(5));
        Assert.Single(Guy.All(pvp_arrow_shot_ntf));
        Assert.Contains(LogLines, line => line.Contains("sooner than its bow allows"));
        Assert.Equal(4, Server.RefereeCounts.Refusals);

        // At the bow's own pace the rest of the quiver goes, and a double shot's second arrow follows its first at once.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.NotEmpty(Shoot(Robin).Ids));
        Robin.Ask(skill_use_req, 6);
        // The doubled pair still has to wait for the draw after the shot before it; only its
        // second arrow is free of that.
        Wait(ShotPace);
        Assert.Equal([success, success], Volley(2));
        Assert.Equal(4, Server.RefereeCounts.Refusals);
    }
}
