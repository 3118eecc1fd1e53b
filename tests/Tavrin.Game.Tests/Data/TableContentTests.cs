/*
 * Checks the shipped tables for broken references, repeated keys, box odds, upgrade costs, level
 * bounds, matching languages and the balance of a first fight. Most tests use Tables, loaded once
 * from the content folder beside the test assembly, and need no running client. ReadFile serves
 * the tests that must see the JSON as written. TargetOf decides from a row's type and a field's
 * name which table an ID belongs to, so a new kind of reference is checked only once it has a case
 * there.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tavrin.Shared.Rules;

namespace Tavrin.Game.Tests.Data;

/// <summary>Walks the tables that the game ships with.</summary>
public partial class TableContentTests
{
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    static readonly TemplateTables Tables = TemplateTables.FromFolder(Content);

    /// <summary>
    /// Found by reflection, so a new table is included by itself; properties that hold no rows are
    /// dropped by OfType.
    /// </summary>
    static IEnumerable<Row> AllRows =>
        typeof(TemplateTables).GetProperties().Select(table => table.GetValue(Tables)).OfType<IEnumerable<Row>>()
            .SelectMany(table => table);

    [Fact]
    public void Every_id_that_a_row_names_exists()
    {
        // Zero stands for no reference and is skipped. A null from TargetOf makes the comparison
        // with false fail, so plain numbers pass, while an empty list, as for an unknown prize
        // type, reports the row as dangling.
        var dangling =
            from row in AllRows
            from field in row.GetType().GetFields()
            where field.GetValue(row) is int and not 0
            let id = (int)field.GetValue(row)!
            where TargetOf(row, field.Name)?.Any(target => target.Key == id) == false
            select $"{row.GetType().Name} {row.Key}: {field.Name} {id}";

        Assert.Empty(dangling);
    }

    [Fact]
    public void Each_rune_raises_the_stat_that_its_row_names_and_each_stat_has_its_rune()
    {
        Assert.All(Tables.AllRune, rune => Assert.Equal(rune.stat_id, (int)rune.rune_type.Stat()));

        // Two keep names of their own in their lists; the rest are named alike.
        Dictionary<RuneType, StatType> renamed = new() { [RuneType.MaxHP] = StatType.HP, [RuneType.QuiverMax] = StatType.MaxQuiverCapacity };
        // The first rune type and the last member of both enums are cut off as having no partner.
        // What remains must match in order, so a stat inserted in one enum needs its rune at the
        // same place in the other.
        var runes = Enum.GetValues<RuneType>()[1..^1];
        Assert.Equal(Enum.GetValues<StatType>()[..^1], runes.Select(RuneTypes.Stat));
        Assert.All(runes, type =>
            Assert.Equal(renamed.TryGetValue(type, out var stat) ? stat : Enum.Parse<StatType>(type.ToString()), type.Stat()));
    }

    [Fact]
    public void No_row_has_a_misspelt_field_or_repeats_a_key()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "Templates")))
        {
            var (name, rows) = ReadFile(file);
            // The file's root key gives the row type by swapping the prefix: TableGacha is read as
            // TemplateGacha.
            var rowType = typeof(Row).Assembly.GetType($"{typeof(Row).Namespace}.Template{name["Table".Length..]}")!;

            Assert.All(rows.SelectMany(row => row.EnumerateObject()), field => Assert.NotNull(rowType.GetField(field.Name)));
            // The first field of a row is taken as its key, so the ID has to be written first in
            // the JSON.
            Assert.Distinct(rows.Select(row => row.EnumerateObject().First().Value.GetInt32()));
        }
    }

    [Fact]
    public void Boxes_add_up_and_hold_equipment_in_their_first_slot_only()
    {
        Assert.All(Tables.AllShop.Where(row => row.IsBox()), box =>
        {
            foreach (var group in new[] { box.gacha_group_1, box.gacha_group_2, box.gacha_group_3 })
            {
                var prizes = Tables.GetGachaGroupList(group);
                // Box ratios are parts of 10000, so 1 is 0.01 percent. The drop items below count
                // in whole percent and add up to 100.
                Assert.Equal(10000, prizes.Sum(prize => prize.ratio));
                Assert.All(prizes, prize => Assert.InRange(prize.reward_count_min, 1, prize.reward_count_max));
                // Compares two yes-or-no answers: the first group may hold no rune or item, and
                // the other two may hold nothing else.
                Assert.All(prizes, prize => Assert.Equal(
                    group != box.gacha_group_1, prize.reward_type is GachaRewardType.Rune or GachaRewardType.Item));
            }
        });
        Assert.Equal(100, Tables.GetDropItems(1).Sum(drop => drop.ratio));
    }

    [Fact]
    public void Everything_can_be_found_in_a_box_and_upgraded_to_its_top_level()
    {
        (GachaRewardType Kind, IEnumerable<Row> Rows, IUpgradeTable Levels)[] kinds =
        [
            (GachaRewardType.Arrow, Tables.AllArrow.Where(row => row.tier > 0), Tables.AllArrowUpgrade),
            (GachaRewardType.Rune, Tables.AllRune, Tables.AllRuneUpgrade),
            (GachaRewardType.Bow, Tables.AllBow, Tables.AllBowUpgrade),
            (GachaRewardType.Quiver, Tables.AllQuiver, Tables.AllQuiverUpgrade),
            (GachaRewardType.Pet, Tables.AllPet, Tables.AllPetUpgrade),
            (GachaRewardType.Character, Tables.AllCharacter, Tables.AllCharacterUpgrade),
        ];

        foreach (var (kind, rows, levels) in kinds)
        {
            var prizes = Tables.AllGacha.Where(prize => prize.reward_type == kind).Select(prize => prize.reward_table_id);
            // Equal lists work both ways: a row that no box gives fails, and so does a prize
            // without a row. Distinct allows one thing in several groups. Arrows of tier 0 are not
            // among the rows, so no box may offer them.
            Assert.Equal(rows.Select(row => row.Key).Order(), prizes.Distinct().Order());
            // Level 1 is the start and has no cost; with a top level of 5 this looks at 2, 3, 4
            // and 5. Each step must exist, need at least one copy and cost either gold or rubies,
            // not both and not neither.
            Assert.All(Enumerable.Range(2, levels.MaxLevel - 1).Select(levels.FindByLevel),
                step => Assert.True(step is { need_count: > 0 } && (step.need_gold > 0) != (step.need_ruby > 0)));
        }
    }

    /// <summary>
    /// Stops one short of the top level, which has no next level to compare with. A gap or an
    /// overlap between two levels would show as a base that differs from the sum.
    /// </summary>
    [Fact]
    public void Each_level_starts_where_the_one_before_ends() =>
        Assert.All(Enumerable.Range(1, Tables.GetMaxPlayerLevel() - 1),
            level => Assert.Equal(Tables.GetBaseExp(level) + Tables.GetNextExp(level), Tables.GetBaseExp(level + 1)));

    [Fact]
    public void A_new_archer_falls_to_five_to_ten_ordinary_hits()
    {
        var archer = Tables.FindCharacterTemplate(Tables.m_initCharacterID)!;
        // An iron arrow at level 1 without bonuses, shot at a new archer with the starting
        // defence.
        var hit = new ArrowHit
        {
            AddDamage = Tables.FindArrowTemplateByType(ArrowType.Iron)!.add_damage,
            DamageMultiply = Tables.FindArrowUpgradeTemplateByLevel(1)!.damage_multiply,
            Defense = archer.init_def,
        };

        // Each zone weighs the same, whatever its size on the figure. None is left out because its
        // minimal damage would drag the average down.
        var average = Enum.GetValues<HitZone>().Except([HitZone.None]).Average(zone => (hit with { Zone = zone }).Damage);

        // Health divided by the average hit is the number of hits survived, so changing starting
        // health, defence, the iron arrow or zone damage can break this.
        Assert.InRange(archer.init_hp / average, 5, 10);
    }

    [Fact]
    public void Both_languages_hold_the_same_texts_with_the_same_placeholders()
    {
        // The lists are compared in order, so both files must also keep their rows in the same
        // sequence.
        Assert.Equal(Outline("Eng"), Outline("Kor"));
        // An error's text has the ID 10000 plus its code, so a new error code needs a text there;
        // success shows none.
        Assert.All(Enum.GetValues<error_code>().Except([error_code.success]),
            code => Assert.NotEmpty(Tables.GetText(10000 + (int)code)));

        // Placeholders are sorted because word order differs between languages: "{1} of {0}" and
        // "{0}: {1}" give the same outline. A placeholder used twice in one language must be used
        // twice in the other.
        static List<string> Outline(string language) =>
        [
            .. from row in ReadFile(Path.Combine(Content, "Templates", $"TableText_{language}.json")).Rows
               let placeholders = Placeholder().Matches(row.GetProperty("text").GetString()!).Select(match => match.Value)
               select $"{row.GetProperty("id")} {string.Concat(placeholders.Order())}",
        ];
    }

    /// <summary>
    /// Damage may come as the number 0 or as empty text, and both must drop the whole bracket.
    /// TrimEnd takes off any space left behind, and the invariant culture keeps the decimal point
    /// on every system.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 25, "5.5s (25 dmg)")]
    [InlineData(1.5f, 0, "1.5s")]
    [InlineData(1.5f, "", "1.5s")]
    public void A_buffs_line_leaves_out_damage_that_it_does_not_deal(float duration, object damage, string line) =>
        Assert.Equal(line, string.Format(CultureInfo.InvariantCulture, Tables.GetText(88), duration, damage).TrimEnd());

    /// <summary>The table that a field points into; null for a plain number.</summary>
    static IEnumerable<Row>? TargetOf(Row row, string field) => (row, field) switch
    {
        (TemplateGacha prize, "reward_table_id") => prize.reward_type switch
        {
            GachaRewardType.Arrow => Tables.AllArrow,
            GachaRewardType.Rune => Tables.AllRune,
            GachaRewardType.Item => Tables.AllItem,
            GachaRewardType.Bow => Tables.AllBow,
            GachaRewardType.Quiver => Tables.AllQuiver,
            GachaRewardType.Pet => Tables.AllPet,
            GachaRewardType.Character => Tables.AllCharacter,
            _ => [],
        },
        (TemplateMission mission, "template_id") => mission.mission_type switch
        {
            MissionType.SpecialCharacter or MissionType.SpecialOnlineBattle => Tables.AllCharacter,
            MissionType.SpecialPet => Tables.AllPet,
            MissionType.SpecialBow => Tables.AllBow,
            MissionType.SpecialQuiver => Tables.AllQuiver,
            MissionType.SpecialArrow or MissionType.SpecialUpgradeArrow => Tables.AllArrow,
            MissionType.SpecialRune => Tables.AllRune,
            _ => null,
        },
        (TemplateStage, "group") => Tables.AllStageGroup,
        (_, "item" or "item_id" or "reward_item" or "reward_item_id" or "reward_vip_item_id") => Tables.AllItem,
        (_, "character") => Tables.AllCharacter,
        (_, "bow") => Tables.AllBow,
        (_, "quiver") => Tables.AllQuiver,
        (_, "shop_id") => Tables.AllShop,
        (_, "buff_id") => Tables.AllBuff,
        (_, "world_object_id") => Tables.AllWorldObject,
        (_, "stat_id") => Tables.AllStats,
        (_, "parent_skill") => Tables.AllSkill,
        (_, "name" or "description" or "stat_name") => Tables.AllText,
        _ when field.StartsWith("text", StringComparison.Ordinal) => Tables.AllText,
        _ when field.StartsWith("bgm", StringComparison.Ordinal) => Tables.AllSound,
        _ => null,
    };

    // Straight from the file, since loading forgives unknown fields and repeated keys.
    static (string Name, JsonElement[] Rows) ReadFile(string path)
    {
        // Single demands exactly one root key in a table file and throws otherwise.
        var (name, rows) = JsonSerializer.Deserialize<Dictionary<string, JsonElement[]>>(File.ReadAllText(path))!.Single();
        return (name, rows);
    }

    /// <summary>
    /// Matches only the brace and the number, so a different format after the number, as in {0:F1}
    /// against {0}, does not count as a difference.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
