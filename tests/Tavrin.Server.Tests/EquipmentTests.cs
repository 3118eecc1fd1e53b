/*
 * Covers what a player owns and wears: upgrades and their price, the choice of equipment, arrow
 * decks and skills. Cheats put the player into an exact state, requests are then refused or
 * granted, and the answer or the Saved player shows what changed. Piece reads an owned thing as
 * id, copies and level, the order the cheats use too.
 */
using System.Text.Json.Nodes;

namespace Tavrin.Server.Tests;

public sealed class EquipmentTests : ServerTest
{
    [Theory]
    [InlineData("arrow", arrow_upgrade_req, lobby_notice_type.arrow_upgrade)]
    [InlineData("rune", rune_upgrade_req, lobby_notice_type.rune_upgrade)]
    [InlineData("bow", bow_upgrade_req, lobby_notice_type.bow_upgrade)]
    [InlineData("quiver", quiver_upgrade_req, lobby_notice_type.quiver_upgrade)]
    [InlineData("pet", pet_upgrade_req, lobby_notice_type.pet_upgrade)]
    [InlineData("character", character_upgrade_req, lobby_notice_type.character_upgrade)]
    public void An_upgrade_takes_its_copies_and_its_gold(string kind, pid upgrade, lobby_notice_type alarm)
    {
        // All six tables share one interface, so a single test body serves each kind.
        IUpgradeTable levels = kind switch
        {
            "arrow" => Tables.AllArrowUpgrade,
            "rune" => Tables.AllRuneUpgrade,
            "bow" => Tables.AllBowUpgrade,
            "quiver" => Tables.AllQuiverUpgrade,
            "pet" => Tables.AllPetUpgrade,
            _ => Tables.AllCharacterUpgrade,
        };
        var step = levels.FindByLevel(2)!;
        // One copy and one gold short of the price, so each refusal below can be lifted on its
        // own.
        var robin = Player("Robin", $"{kind} 2 {step.need_count - 1} 1", $"gold {step.need_gold - 1}");
        // Nobody owns number 99. The kinds refuse it with different codes, so only the failure is
        // checked.
        Assert.NotEqual(success, robin.Try(upgrade, 99));
        Assert.Equal(not_enough_rune, robin.Try(upgrade, 2));
        Assert.DoesNotContain(alarm, robin.Alarms());

        robin.Cheat($"{kind} 2 {step.need_count + 3} 1");
        // The alarm depends on the copies alone: it comes although the gold is still one short.
        Assert.Contains(alarm, robin.Alarms());
        Assert.Equal(not_enough_gold, robin.Try(upgrade, 2));

        robin.Cheat($"gold {step.need_gold + 7}");
        var answer = robin.Ask(upgrade, 2);
        // Three copies and 7 gold were given beyond the price, so exactly those remain, at level
        // 2.
        Assert.Equal(((2, 3, 2), (robin.Login.Rubies, 7)), (answer.Piece(), answer.Wallet()));

        // At the highest level even 9,999 copies neither allow an upgrade nor raise the alarm.
        robin.Cheat($"{kind} 2 9999 {levels.MaxLevel}", "gold 999999");
        Assert.Equal(invalid_request, robin.Try(upgrade, 2));
        Assert.DoesNotContain(alarm, robin.Alarms());
    }

    [Fact]
    public void A_level_that_names_no_price_is_not_for_sale()
    {
        // The tables are copied to the test's own data folder because one gets changed, and other
        // tests read the shared ones. Options must point to the copy before the first player
        // connects.
        var content = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "content", "Templates"));
        foreach (string table in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Templates")))
            File.Copy(table, Path.Combine(content.FullName, Path.GetFileName(table)));
        string upgrades = Path.Combine(content.FullName, "TableArrowUpgrade.json");
        var rows = JsonNode.Parse(File.ReadAllText(upgrades))!;
        // Level 2 is the step an arrow at level 1 would buy. With gold and rubies both at 0 it has
        // no price, which must mean refusal and not a gift.
        var second = rows["TableArrowUpgrade"]!.AsArray().Single(row => (int)row!["level"]! == 2)!;
        (second["need_gold"], second["need_ruby"]) = (0, 0);
        File.WriteAllText(upgrades, rows.ToJsonString());
        Options = Options with { ContentFolder = content.Parent!.FullName };

        var robin = Player("Robin", "arrow 2 99 1");
        Assert.Equal(invalid_request, robin.Try(arrow_upgrade_req, 2));
        Assert.Contains((2, 99, 1), robin.Ask(arrow_list_req).List(list => list.Piece()));
        Assert.Equal((robin.Login.Rubies, robin.Login.Gold), (Saved().Rubies, Saved().Gold));
    }

    [Fact]
    public void Only_what_is_owned_can_be_chosen_and_it_shows_in_the_stats()
    {
        var robin = Player();
        Assert.Equal(not_owned_character, robin.Try(character_select_req, 2));
        Assert.All(
            [bow_select_req, quiver_select_req, pet_select_req],
            select => Assert.Equal(not_exist_item, robin.Try(select, 2)));
        // A bow cannot be taken off by choosing 0, while a pet can, as a later step does.
        Assert.Equal(not_exist_item, robin.Try(bow_select_req, 0));
        Assert.Equal(not_exist_item, robin.Try(portrait_select_req, (byte)2));

        robin.Cheat("character 2 0 3", "bow 2 0 2", "quiver 2 0 1", "pet 2 0 1", "rune 1 0 4", "rune 25 0 3");
        Assert.All([character_select_req, bow_select_req, quiver_select_req, pet_select_req], select => robin.Ask(select, 2));
        Assert.Equal([(1, 0, 1), (2, 0, 3)], robin.Query(character_list_req).Last(list => list.List(Reading.Piece)));
        Assert.Equal([1, 2, 10], robin.Query(portrait_list_req).List(list => (int)list.ReadByte()));
        robin.Ask(portrait_select_req, (byte)10);
        // Takes the pet off again, which is why the saved pet is 0.
        robin.Ask(pet_select_req, 0);

        var saved = Saved();
        Assert.Equal((2, 2, 2, 0, 10), (saved.Character, saved.Bow, saved.Quiver, saved.Pet, saved.Portrait));
        var (bow, bowLevel) = (Tables.FindBowTemplate(2)!, Tables.AllBowUpgrade.FindByLevel(2)!);
        Assert.Equal(26, saved.Stats.Count);
        // Base health of the character, the bonus of its level 3, and the rune's value four times
        // because that rune is at level 4.
        Assert.Equal(
            Tables.FindCharacterTemplate(2)!.init_hp + Tables.AllCharacterUpgrade.FindByLevel(3)!.hp_multiply
            + 4 * Tables.FindRuneTemplate(1)!.upgrade_value,
            saved.Stats[StatType.HP]);
        Assert.Equal(bow.add_speed + bowLevel.add_speed, saved.Stats[StatType.ArrowSpeed]);
        // The bow's level multiplies only the bow's own share, not the base rate.
        Assert.Equal(
            Tables.GetStatValue(StatType.CriticalRate) + bow.add_cri_rate * bowLevel.cri_rate_multiply,
            saved.Stats[StatType.CriticalRate]);
        Assert.Equal(Tables.FindQuiverTemplate(2)!.max_arrow_count + 1, saved.Stats[StatType.MaxQuiverCapacity]);
    }

    [Fact]
    public void The_chosen_deck_fills_the_quiver()
    {
        var robin = Player("Robin", "arrow 9 0 2");
        // Starts a practice stage to see the quiver as the server fills it. Reading the stats only
        // moves the packet on to the arrows.
        List<int> Quiver()
        {
            var start = robin.Ask(stage_start_req, StageGroupType.ArcheryField, 1).Skip(5);
            start.Stats();
            return start.Last(Reading.Quiver);
        }

        // The numbers are arrow, deck and place, with decks from 0 to 2 and places from 0 to 4.
        // Arrow 8 is not owned, and arrow 2 is already in deck 0.
        Assert.Equal(not_exist_arrow_id, robin.Try(arrow_equip_req, 8, (byte)0, (byte)0));
        Assert.Equal(cannot_equip_same_arrow, robin.Try(arrow_equip_req, 2, (byte)0, (byte)0));
        Assert.Equal(invalid_request, robin.Try(arrow_equip_req, 9, (byte)3, (byte)0));
        Assert.Equal(invalid_request, robin.Try(arrow_equip_req, 9, (byte)0, (byte)5));
        Assert.Equal(invalid_request, robin.Try(arrow_deck_select_req, (byte)3));

        robin.Ask(arrow_equip_req, 9, (byte)2, (byte)1);
        robin.Ask(arrow_equip_req, 2, (byte)2, (byte)4);
        robin.Ask(arrow_deck_select_req, (byte)2);
        // Empty places are skipped and the two arrows repeat in order of place until five are
        // filled.
        Assert.Equal([9, 2, 9, 2, 9], Quiver());

        robin.Cheat("arrowdeckallclear");
        // With nothing left in the decks, arrow 1 fills each place.
        Assert.Equal([1, 1, 1, 1, 1], Quiver());
    }

    [Fact]
    public void Skills_need_their_level_their_parent_and_a_group_of_their_own()
    {
        var robin = Player("Robin", "ruby 0");
        Assert.Equal(not_enough_ruby, robin.Try(skill_buy_req, 1));
        robin.Cheat("ruby 1000");
        Assert.Equal(1000 - Tables.FindSkillTemplate(1)!.buy_ruby, robin.Ask(skill_buy_req, 1).Skip(4).ReadI32());
        Assert.Equal(invalid_request, robin.Try(skill_buy_req, 1));
        // Refused at the starting level; the same purchase succeeds once the level is 50.
        Assert.Equal(invalid_request, robin.Try(skill_buy_req, 2));

        robin.Cheat("level 50");
        // The level is high enough now, so it is the missing parent skill that stops this one.
        Assert.Equal(invalid_request, robin.Try(skill_buy_req, 3));
        robin.Ask(skill_buy_req, 2);
        robin.Ask(skill_buy_req, 8);
        Assert.Equal([1, 2, 8], robin.Query(skill_list_req).List(list => list.ReadI32()));

        robin.Ask(skill_equip_req, (byte)0, 1);
        // Skill 2 shares a group with skill 1 in the other place. Further down it is accepted in
        // place 0, where it replaces skill 1 instead of joining it.
        Assert.Equal(invalid_request, robin.Try(skill_equip_req, (byte)1, 2));
        Assert.Equal(not_exist_item, robin.Try(skill_equip_req, (byte)1, 5));
        robin.Ask(skill_equip_req, (byte)1, 8);
        // Skill 8 already sits in place 1 and cannot fill both.
        Assert.Equal(invalid_request, robin.Try(skill_equip_req, (byte)0, 8));
        robin.Ask(skill_equip_req, (byte)0, 2);
        Assert.Equal((2, 8), Saved().Skills);
    }
}
