/*
 * Checks how TemplateTables loads its JSON tables and what its look-ups answer. Most tests pass
 * rows to Load, which wraps them with Json, puts them behind the nested Tables class and calls
 * LoadAll before any query. The tests of broken tables and of languages build Tables themselves,
 * because they need raw text or a dictionary that they can change between two loads.
 */
namespace Tavrin.Game.Tests.Data;

public class TableLoadingTests
{
    /// <summary>Tables over files written by the test. A file that the test leaves out is an empty table.</summary>
    sealed class Tables(Dictionary<string, string?> files) : TemplateTables(resource => Read(files, resource))
    {
        public bool English { get; set; } = true;
        public List<int> MissingTexts { get; } = [];

        protected override bool IsEnglish => English;

        protected override void OnMissingText(int id) => MissingTexts.Add(id);

        /// <summary>
        /// Gives three outcomes: a name that is not in the dictionary reads as an empty list, a
        /// name with a null text throws as a missing file would, and other text is returned
        /// unchanged. The dictionary is read anew on each call, so a test can edit it and load
        /// again.
        /// </summary>
        static string Read(Dictionary<string, string?> files, string resource)
        {
            var name = resource["Templates/".Length..];
            return files.TryGetValue(name, out var text) ? text ?? throw new FileNotFoundException() : Json(name, "");
        }
    }

    /// <summary>
    /// The list is named after the part before the first underscore, so TableText_Eng holds the
    /// list TableText. Single quotes become double ones to keep rows readable, which means that a
    /// row cannot contain an apostrophe.
    /// </summary>
    static string Json(string name, string rows) => $$"""{ "{{name.Split('_')[0]}}": [{{rows.Replace('\'', '"')}}] }""";

    static Tables Load(params (string Name, string Rows)[] files)
    {
        var tables = new Tables(files.ToDictionary(file => file.Name, string? (file) => Json(file.Name, file.Rows)));
        tables.LoadAll();
        return tables;
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_place_and_its_last_row()
    {
        var tables = Load(("TableItem", "{'id':40,'type':10}, {'id':11,'type':11}, {'id':40,'type':11}"));

        // Key 40 keeps its place ahead of 11 but takes type 11 from its last row. Both rows then
        // have the same type, and the look-up by type gives the first in table order, 40. A type
        // without a row gives 0.
        Assert.Equal([40, 11], tables.AllItem.Select(row => row.id));
        Assert.Equal(40, tables.FindItemIDByType(ItemType.Gold));
        Assert.Equal(0, tables.FindItemIDByType(ItemType.Ruby));
    }

    [Fact]
    public void Absent_fields_are_empty_and_unknown_ones_are_ignored()
    {
        // The unknown field holds an array, so skipping it means skipping a whole nested value and
        // not just one token.
        var arrow = Load(("TableArrow", "{'id':1,'add_speed':2,'colour':[1,2]}")).FindArrowTemplate(1)!;

        Assert.Equal((2f, 0, "", ArrowType.None), (arrow.add_speed, arrow.add_damage, arrow.stat1_icon, arrow.type));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("{ \"TableBow\": [", "")]
    [InlineData("{ \"TableArrow\": [] }", "no list \"TableBow\"")]
    [InlineData("{ \"TableBow\": [7] }", "row 1")]
    [InlineData("{ \"TableBow\": [{ \"id\": 1 }, { \"add_speed\": \"fast\" }] }", "row 2: field \"add_speed\"")]
    [InlineData("{ \"TableBow\": [{ \"order\": 1.5 }] }", "field \"order\"")]
    [InlineData("{ \"TableBow\": [{ \"skin\": null }] }", "field \"skin\"")]
    public void A_broken_table_names_its_resource_and_its_field(string? text, string problem)
    {
        // The other tables read as empty lists, so TableBow alone can fail. Rows are counted from
        // 1: the bad "add_speed" stands in the second object and is reported as row 2. An empty
        // problem asserts nothing beyond the resource prefix.
        var error = Assert.Throws<TableException>(new Tables(new() { ["TableBow"] = text }).LoadAll);

        Assert.StartsWith("Templates/TableBow: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Texts_follow_the_language_and_outlive_a_failed_reload()
    {
        // In the verbatim string, \\n is JSON for a backslash and an n, while \n is JSON for a
        // real line break. Both must come out as a line break. The second Korean row has a word
        // for its id, which makes that table fail after a good first row.
        var files = new Dictionary<string, string?>
        {
            ["TableText_Eng"] = Json("TableText", @"{'id':1,'text':'one\\ntwo\nthree'}, {'id':2,'text':'English only'}"),
            ["TableText_Kor"] = Json("TableText", "{'id':1,'text':'하나'}, {'id':'two'}"),
        };
        var tables = new Tables(files);
        tables.LoadAll();

        tables.English = false;
        Assert.Throws<TableException>(tables.LoadTextTemplate);
        // The good first Korean row must not show here: a table that fails part-way leaves the
        // earlier texts whole.
        Assert.Equal("one\ntwo\nthree", tables.GetText(1));

        files["TableText_Kor"] = Json("TableText", "{'id':1,'text':'하나'}");
        tables.LoadTextTemplate();
        // Id 2 exists in English alone, so after the switch it gives an empty text and is
        // reported. Id 0 gives an empty text too, but is not reported as missing.
        Assert.Equal(["", "하나", ""], [tables.GetText(0), tables.GetText(1), tables.GetText(2)]);
        Assert.Equal([2], tables.MissingTexts);
    }

    [Theory]
    [InlineData("good game", "good game")]
    [InlineData("DARN", "DARN")]
    [InlineData("heck, darn, darn", "****, ****, ****")]
    [InlineData("darnit", "******")]
    public void The_filter_masks_every_word_it_knows(string text, string masked)
    {
        // The empty word must match nothing, or "good game" would be flagged. In "darnit" the
        // words "darn" and "nit" share the n, so masking one before looking for the other would
        // leave "****it". Matching is case-sensitive, as DARN shows.
        var tables = Load(("TableTextFilter",
            "{'ID':1,'text':''}, {'ID':2,'text':'darn'}, {'ID':3,'text':'heck'}, {'ID':4,'text':'nit'}"));

        Assert.Equal(masked, tables.ChangeFilter(text));
        Assert.Equal(masked != text, tables.CheckFilter(text));
    }

    [Fact]
    public void Game_variables_take_their_last_row_or_keep_their_default()
    {
        var tables = Load(("TableGameVariables", """
            {'id':27,'intValue':2500}, {'id':25,'floatValue':0.5}, {'id':99},
            {'id':23,'intValue':30}, {'id':23,'intValue':40}
            """));

        // Variable 27 is stored in thousandths, so 2500 becomes 2.5. Variable 23 has two rows and
        // the later one, 40, wins. The unknown id 99 is passed over.
        Assert.Equal((2.5f, 40, 0.5f), (tables.m_reloadedTime, tables.m_guildMaxMemberCount, tables.m_slowArrowSpeed));
        Assert.Equal((5f, 50), (tables.m_charging1Time, tables.m_tutorialRubyRewards));
    }

    [Fact]
    public void Levels_are_found_by_their_field_and_not_by_their_key()
    {
        var tables = Load(
            ("TableArrowUpgrade", "{'id':1,'level':5}, {'id':2,'level':5}, {'id':3,'level':2}"),
            ("TableExperience", "{'id':7,'level':1,'next_diff':40}, {'id':8,'level':2,'exp':40,'next_diff':60}"));

        Assert.Equal(1, tables.FindArrowUpgradeTemplateByLevel(5)!.id);
        Assert.Equal((5, 0), (tables.GetMaxArrowLevel(), tables.GetMaxBowLevel()));
        // Level 0 is answered like level 1, and a level beyond the table needs 0. A level starts
        // exactly at its row's exp: 39 is still level 1, 40 is level 2, and 9999 stays at the last
        // level.
        Assert.Equal([40u, 40u, 60u, 0u], Enumerable.Range(0, 4).Select(tables.GetNextExp));
        Assert.Equal([1, 1, 2, 2], new uint[] { 0, 39, 40, 9999 }.Select(tables.CalculateLevel));
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    [InlineData(11, null)]
    public void A_ranking_reward_covers_both_ends_of_its_range_on_its_own_board(int rank, int? row)
    {
        var tables = Load(("TableRankingReward", """
            {'id':1,'rank_type':1,'ranking_min':1,'ranking_max':100},
            {'id':2,'ranking_min':1,'ranking_max':3}, {'id':3,'ranking_min':4,'ranking_max':10}
            """));

        // Row 1 would cover rank 11 but belongs to another board, so the daily board gives null
        // there. Rows 2 and 3 leave out rank_type and so have its default, 0.
        Assert.Equal(row, tables.GetRankingReward(eRankingType.daily, rank)?.id);
    }

    [Theory]
    [InlineData(20, 30, new[] { 2, 7 })]
    [InlineData(40, 50, new[] { 0, 1, 2 })]
    public void A_monster_is_drawn_within_the_levels_or_else_by_id(int min, int max, int[] drawn)
    {
        var tables = Load(("TableMonster", "{'id':1,'level':10}, {'id':2,'level':20}, {'id':7,'level':30}"));
        var random = new Random(1);

        // A null result is counted as 0. No monster has a level from 40 to 50, so the draw falls
        // back to ids and yields 1, 2 or nothing, but not 7. The fixed seed makes the hundred
        // draws repeatable.
        var ids = Enumerable.Range(0, 100).Select(_ => tables.FindMonsterTemplateByLevel(min, max, random)?.id ?? 0);

        Assert.Equal(drawn, ids.Distinct().Order());
    }

    [Fact]
    public void Look_ups_made_every_frame_allocate_nothing()
    {
        var tables = Load(("TableStats", "{'id':1,'stat_type':1}"), ("TableBowUpgrade", "{'id':1,'level':1}"));
        long Allocated()
        {
            var allocated = AllocationCount.Begin();
            _ = (tables.FindStatsTemplate(1), tables.GetStatValue(StatType.HP), tables.GetText(0));
            _ = (tables.FindBowUpgradeTemplateByLevel(1), tables.GetMaxBowLevel());
            return allocated.Bytes;
        }

        // The first run is thrown away, since one-time work such as JIT compilation and static
        // set-up may allocate. The second run is the one measured.
        Allocated();
        Assert.Equal(0, Allocated());
    }
}
