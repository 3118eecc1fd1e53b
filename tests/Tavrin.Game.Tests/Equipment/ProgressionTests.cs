/*
 * Plays the screens around a player's progress: portraits, level rewards, the table of box chances
 * and the inventory. Each test signs up inside Client.Play, and those that need special rows alter
 * the client's tables before opening the popup that draws them. Slots and ReadLines turn the
 * reward track and the ratio table into lists of texts, which are compared with the table rows or
 * with the Store.
 */
using System.Globalization;
using static Tavrin.Game.Tests.Equipment.Outfitting;

namespace Tavrin.Game.Tests.Equipment;

public sealed class ProgressionTests
{
    [Fact]
    public void An_unlocked_portrait_is_picked_and_a_locked_one_is_explained() => Client.Play(game =>
    {
        game.SignUp().Cheat("Character 2 0 1");
        game.Click("OnPlayerInfo");
        game.Click("OnChangePortrait");
        var portraits = game.Shown<PopupPortraitRowCellView>();
        // Owning character 2 unlocks the second portrait but not the third, which answers with an
        // explanation and is not picked.
        game.Click(portraits[2].Object);
        Assert.True(game.Sees(game.Text(208)));
        game.Click("OK");

        game.Click(portraits[1].Object);
        game.BackToLobby();
        Assert.Contains(game.Shown<Image>(), image => image.Sprite == Sprite.Load("Sprites/Portraits/portrait_2"));
        Assert.Equal(2, game.Restart().LogIn().Read(() => Store.m_selectedPortraitID));
    });

    [Fact]
    public void The_level_up_shows_its_rewards_and_leads_to_the_track_which_offers_the_free_ones() => Client.Play(game =>
    {
        // The amounts differ between the two levels, so the texts show whose rewards are drawn.
        Alter(Tables.FindExperienceTemplateByLevel(2), ("reward_gold", 150), ("reward_ruby", 5));
        Alter(Tables.FindExperienceTemplateByLevel(3), ("reward_gold", 1750), ("reward_ruby", 10));
        game.SignUp().Cheat("Level 3");
        game.Open(PopupType.LevelUp);
        // Two levels are gained at once, but the popup shows the rewards of the level reached, 3.
        // The track below offers those of 2 as well.
        Assert.Equal(["1,750", "10", "x1"], game.Shown<UIItem>().SelectMany(TextsOf));

        game.Click("To Rewards");
        Assert.False(game.IsOpen(PopupType.LevelUp));
        Assert.Equal([["x1", "150", "5", "Claim"], ["x1", "1,750", "10", "Claim"]],
            Slots(game).Where(slot => slot.Contains("Claim")));
    });

    [Fact]
    public void With_the_season_pass_both_rewards_of_a_level_are_claimed_once() => Client.Play(game =>
    {
        // The pass has to be in the server's settings before the player signs up and the track is
        // drawn.
        game.Server.Settings = """{ "seasonPasses": [1] }""";
        game.SignUp().Cheat("Level 2");
        game.Click("OnRewardLevel");
        var level = Tables.FindExperienceTemplateByLevel(2)!;
        // The order matters: the first "Claim" found is the pass's reward, the second the free
        // one.
        foreach (int reward in (int[])[level.reward_vip_ruby, level.reward_ruby])
        {
            int before = Store.m_ruby;
            game.Click("Claim");
            game.WaitFor(PopupType.Gacha);
            game.Press(Key.Escape);
            // The reward also opens a box that may hold rubies, so the gain has a lower bound and
            // no exact value.
            Assert.InRange(Store.m_ruby - before, reward, int.MaxValue);
        }

        var again = game.Restart().LogIn();
        again.Click("OnRewardLevel");
        // Clicking a claimed reward must do nothing: the track stays on top and both slots still
        // read "Claimed".
        again.Click("Claimed");
        Assert.Equal((PopupType.LevelUpReward, 2, false),
            (again.TopPopup, again.Texts.Count(text => text == "Claimed"), again.CanClick("Claim")));
    });

    [Fact]
    public void The_track_opens_where_a_reward_waits() => Client.Play(game =>
    {
        game.SignUp().Cheat("Level 30");
        game.Click("OnRewardLevel");
        // Nothing has been claimed, so the track should come to rest at level 2, the first with a
        // reward, and not at the player's own level 30.
        game.WaitUntil(() => game.Shown<UILevelUpLevelCount>().Exists(counter => TextsOf(counter) is ["2"]));
    });

    [Theory]
    [InlineData("Lucky Box", 301)]
    [InlineData("Epic Box", 302)]
    public void The_ratio_table_lists_the_chances_that_the_server_draws_by(string tab, int shopID) => Client.Play(game =>
    {
        game.SignUp().Open(PopupType.RatioTable);
        // The list is scrolled before the tab is changed. ReadLines starts from the current
        // position, so the first rows would be missing if the tab did not return to the top.
        game.Scroll(notches: 5);
        game.Click(tab);

        // The server gives each row its share of its group's weights.
        var box = Tables.FindShopTemplate(shopID)!;
        // A row of weight 1 in a group whose weights add up to 4 shows 25.00%. The percent sign is
        // quoted in the format, since a bare one would multiply by 100 again.
        var drawn =
            from draw in ((int[])[box.gacha_group_1, box.gacha_group_2, box.gacha_group_3]).Index()
            let rows = Tables.GetGachaGroupList(draw.Item)
            from row in rows
            select ($"{draw.Index + 1}", (100.0 * row.ratio / rows.Sum(each => each.ratio))
                .ToString("0.00'%'", CultureInfo.InvariantCulture));
        Assert.Equal(drawn, ReadLines(game).Select(line => (line[0], line[^1])));
    });

    [Fact]
    public void A_line_names_its_prize_and_amount_and_never_the_prize_of_another() => Client.Play(game =>
    {
        game.SignUp();
        var (arrows, runes) = (Tables.GetGachaGroupList(11), Tables.GetGachaGroupList(12));
        // Differing bounds must be shown as a range, equal ones as a single number. No arrow has
        // id 999, so that line has no name and starts with its amount; a name there would be left
        // over from another row drawn in the same cell.
        Alter(arrows[0], ("reward_count_min", 1), ("reward_count_max", 3), ("ratio", 5));
        Alter(arrows[20], ("reward_table_id", 999));
        Alter(runes[0], ("reward_count_min", runes[0].reward_count_max));
        game.Open(PopupType.RatioTable);

        var lines = ReadLines(game);
        Assert.Equal(["1", "Iron Arrow", "Amount: 1 ~ 3", "0.05%"], lines[0]);
        Assert.StartsWith("Amount", lines[20][1]);
        // The runes are the second group, so their first line comes right after the last arrow.
        Assert.Equal(["Vitality Rune", $"Amount: {runes[0].reward_count_max}"], lines[arrows.Count][1..3]);
    });

    [Fact]
    public void The_inventory_shows_the_wallet_at_once_and_no_items() => Client.Play(game =>
    {
        game.SignUp().Cheat("Gold 12345");
        game.Open(PopupType.Inventory);
        Assert.True(game.Sees("12,345") && game.Sees("Nothing is stored here."));
        game.Click("OnBack");
        Assert.Equal(PopupType.None, game.TopPopup);
    });

    static IEnumerable<List<string>> Slots(Client game) => game.Shown<UILevelUpRewardSlot>().Select(TextsOf);

    /// <summary>Scrolls the ratio table from where it is to its end.</summary>
    static List<List<string>> ReadLines(Client game)
    {
        SortedDictionary<int, List<string>> lines = [];
        var list = game.Shown<PopupRatioTable>().Single().Object.GetInChildren<RecyclingList>()!;
        // The list keeps cells just for the rows in view, so the rows are gathered while
        // scrolling. Steps overlap and a row seen twice overwrites itself by its index. Starting
        // from -1 lets the loop run at position 0, and it ends once a scroll no longer moves the
        // list.
        for (float before = -1; list.Position > before; game.Scroll(notches: 4))
        {
            before = list.Position;
            foreach (var row in list.Cells)
                lines[row.CellIndex] = TextsOf(row);
        }
        return [.. lines.Values];
    }
}
