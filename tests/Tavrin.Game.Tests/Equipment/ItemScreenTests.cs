/*
 * Plays the item pages and detail popups for bows, quivers, characters and pets, with one test
 * that also covers runes. The tests sign up a player, set the needed state with Cheat or change
 * table rows with Alter, click through the screen, and compare shown texts with the Store. Alter
 * works on the client's loaded tables, so the screen has to draw again after it before the change
 * can be seen.
 */
using static Tavrin.Game.Tests.Equipment.Outfitting;

namespace Tavrin.Game.Tests.Equipment;

public sealed class ItemScreenTests
{
    [Theory]
    [InlineData("Bow")]
    [InlineData("Quiver")]
    [InlineData("Character")]
    [InlineData("Pet")]
    public void An_item_is_bought_selected_and_upgraded_and_stays_so(string kind) => Client.Play(game =>
    {
        var item = KindNamed(kind).Find(2)!;
        game.SignUp().Cheat("Ruby 1000", "Gold 1000");
        game.Browse(kind);
        game.Click("OnBuy", beside: item.Name);
        Assert.Equal((1, 1000 - item.Price!.Amount), (item.Level, Store.m_ruby));

        // A first pet comes along by itself.
        if (item.IsInUse)
            game.Click("Unequip");
        Assert.False(item.IsInUse);
        game.Click("Equip", beside: item.Name);
        Assert.True(item.IsInUse);

        // The cheat's numbers are id, copies and level. Granting exactly need_count copies at
        // level 1 must leave 0 after the upgrade, which shows that the copies are spent and not
        // just checked.
        var step = item.Progress.Next!;
        game.Cheat($"{kind} 2 {step.need_count} 1");
        game.ClickCard(item);
        game.Click("Upgrade");
        Assert.Equal((0u, 1000 - step.need_gold), (item.Record!.count, Store.m_gold));
        Assert.Contains($"Lv.2 {item.Name}", TextsOf(game.Shown<PopupItemInfo>().Single()));

        game.BackToLobby();
        var again = game.Restart().LogIn();
        again.Browse(kind);
        Assert.True(again.Sees($"Lv.2 {item.Name}"));
    });

    [Theory]
    [InlineData("Bow", PopupType.BowInfo)]
    [InlineData("Quiver", PopupType.QuiverInfo)]
    [InlineData("Character", PopupType.Character)]
    public void The_details_sell_an_item_and_equip_it(string kind, PopupType topAfterBuying) => Client.Play(game =>
    {
        var item = KindNamed(kind).Find(3)!;
        game.SignUp().Cheat("Ruby 1000");
        game.Browse(kind);
        game.ClickCard(item);
        // An item that is not owned can be neither upgraded nor equipped from its details.
        Assert.False(game.CanClick("OnUpgrade") || game.CanClick("OnEquip"));
        game.Click("Buy");
        Assert.Equal(topAfterBuying, game.TopPopup);

        // Buying a character returns to its page, while a bow or a quiver stays on its details.
        // The card is clicked again only where the details have closed.
        if (game.TopPopup != item.Kind.InfoPopup)
            game.ClickCard(item);
        game.Click("Equip");
        Assert.True(item.IsInUse);
        Assert.False(game.IsOpen(item.Kind.InfoPopup));

        game.ClickCard(item);
        // For an item already in use the same button does nothing: the details stay open, whereas
        // equipping closed them.
        game.Click("OnEquip");
        Assert.Equal(item.Kind.InfoPopup, game.TopPopup);
    });

    [Fact]
    public void A_player_who_is_short_of_anything_is_told_so_and_nothing_changes() => Client.Play(game =>
    {
        var (owned, dear) = (ItemKind.Bow.Find(1)!, ItemKind.Bow.Find(2)!);
        // The bow starts at level 2, so its next step is the row of level 3. One copy fewer than
        // that row needs gives "Collect 1 more" below.
        var step = Tables.AllBowUpgrade.FindByLevel(3)!;
        game.SignUp().Cheat("Gold 1", "Ruby 1", $"Bow 1 {step.need_count - 1} 2");
        game.Browse("Bow");
        game.Click("OnBuy", beside: dear.Name);
        Dismiss(game.Text(54), "Cancel");
        game.ClickCard(dear);
        game.Click("Buy");
        // The list and the details refuse in different ways: the list shows text 54 with a Cancel,
        // the details show the error's own text, found at 10000 plus its code.
        Dismiss(game.Text(10000 + (int)error_code.not_enough_ruby), "OK");
        game.Click("OK");

        game.ClickCard(owned);
        game.Click("Upgrade");
        Assert.Equal(PopupType.BowInfo, game.TopPopup);
        Assert.True(game.Sees("Collect 1 more"));

        // Fifty copies remove the first shortage, so the same button now fails on gold. The final
        // check shows that neither gold, rubies nor copies were spent on the way.
        game.Cheat("Bow 1 50 2");
        game.Click("Upgrade");
        Dismiss(game.Text(53), "Cancel");
        Assert.Equal((1, 1, 2, 50u, false), (Store.m_gold, Store.m_ruby, owned.Level, owned.Record!.count, dear.IsOwned));

        void Dismiss(string message, string button)
        {
            Assert.True(game.Sees(message), message);
            game.Click(button);
        }
    });

    [Fact]
    public void The_bar_and_the_price_follow_the_next_levels_row() => Client.Play(game =>
    {
        game.SignUp().Browse("Quiver");
        game.ClickCard(ItemKind.Quiver.Find(1)!);
        // The row is held by reference and altered in place, so the popup, which stays open for
        // the whole test, works from the same object.
        var (popup, next) = (game.Shown<PopupItemInfo>().Single(), Tables.AllQuiverUpgrade.FindByLevel(2));
        var bar = popup.Object.GetInChildren<UpgradeBar>()!;
        var toggle = popup.Object.First(part => part.Name == "OnUpgrade")!.Get<UIToggleButton>()!;
        (int Need, int Gold, int Rubies, string Bar, float Fill, string[] Toggle, bool IsOn)[] cases =
        [
            (5, 1200, 7, "3 / 5", 0.6f, ["Upgrade", "1,200"], false),
            (3, 0, 7, "3 / 3", 1, ["Upgrade", "7"], true),
            (-1, 0, 0, "3 / -1", 1, ["Upgrade"], true),
        ];
        // Three copies against a need of 5 fill the bar to 0.6 and leave the button off. With a
        // need of 3 the bar is full, and as the gold price is 0 the ruby price is shown. Without
        // either price the caption stands alone.
        foreach (var (need, gold, rubies, text, fill, captions, isOn) in cases)
        {
            // The row is changed before the cheat, so that the drawing that follows the cheat uses
            // the new numbers.
            Alter(next, ("need_count", need), ("need_gold", gold), ("need_ruby", rubies));
            game.Cheat("Quiver 1 3 1");
            // The lowest fill among the bar's images is taken, so that an image that stays at 1
            // does not hide the 0.6 of the growing part.
            Assert.Equal((text, fill, isOn),
                (TextsOf(bar).Single(), bar.Object.GetAll<Image>().Min(image => image.Fill), toggle.IsOn()));
            Assert.Equal(captions, TextsOf(toggle));
        }

        // The row still has a need of -1. The button looks on, yet clicking it must leave the
        // quiver at level 1.
        game.Click("Upgrade");
        Assert.Equal((PopupType.QuiverInfo, 1), (game.TopPopup, ItemKind.Quiver.Find(1)!.Level));

        // Level 99 is beyond the table and is shown as the highest level. The bar then holds the
        // bare number, with no count of copies.
        game.Cheat("Quiver 1 50 99");
        Assert.Equal([$"{ItemKind.Quiver.Upgrades.MaxLevel}"], TextsOf(bar));
        Assert.False(game.CanClick("OnUpgrade"));

        // Moving the row to level 0 leaves level 1 without a next step although it is not the
        // highest level. The bar must disappear and the button go dead.
        Alter(next, ("level", 0));
        game.Cheat("Quiver 1 50 1");
        Assert.False(bar.IsRunning || game.CanClick("OnUpgrade"));
    });

    [Fact]
    public void One_sort_setting_orders_every_grid_and_keeps_equals_in_table_order() => Client.Play(game =>
    {
        game.SignUp().Cheat("Bow 4 0 3", "Bow 6 0 3", "Bow 2 0 2", "Pet 3 0 1", "Pet 2 0 1");
        // Bow 6 now shares its order with bow 4, so the tie is settled by table order: 4, then 6,
        // both ahead of 5.
        Alter(Tables.FindBowTemplate(6), ("order", 4));
        // Pet 2 is owned but not enabled, so it must be missing from the list below.
        Alter(Tables.FindPetTemplate(2), ("enable", 0));
        game.Browse("Bow");
        Assert.Equal([1, 2, 3, 4, 6, 5], Listed(ItemKind.Bow));
        game.Click("By grade");
        // The button's caption names the order in use, so this click leaves it for the order by
        // level: 4 and 6 at level 3, 2 at level 2, 1 at level 1, then the bows not owned.
        Assert.Equal([4, 6, 2, 1, 3, 5], Listed(ItemKind.Bow));
        game.Click("Arrows");
        Assert.False(game.CanClick("OnSort"));

        game.BackToLobby();
        game.Browse("Pet");
        // The setting chosen on the bow page holds here too, so owned pet 3 comes before 1 and 4.
        Assert.True(game.CanClick("By level"));
        Assert.Equal([3, 1, 4], Listed(ItemKind.Pet));

        IEnumerable<int> Listed(ItemKind kind) =>
            game.Shown<ItemCellView>().Select(cell => kind.Entries.Single(item => item.Name == TextsOf(cell)[0]).Row.id);
    });

    [Theory]
    [InlineData("Bow")]
    [InlineData("Quiver")]
    [InlineData("Character")]
    [InlineData("Pet")]
    public void A_reused_cell_shows_no_price_for_what_the_shop_does_not_sell(string kind) => Client.Play(game =>
    {
        var item = KindNamed(kind).Find(3)!;
        game.SignUp().Cheat("Ruby 1000");
        game.Browse(kind);
        Alter(item.Row, ("shop_id", 0));

        // Each reload hands the rows' views round, so after two every view has drawn another item's price before.
        game.Click("OnSort");
        game.Click("OnSort");

        // The three captions are the whole cell: a price left over from another item would be a
        // fourth. The click below must then neither buy nor open a message.
        Assert.Equal([item.Name, "Not owned", "0"],
            game.Shown<ItemCellView>().Select(TextsOf).Single(texts => texts[0] == item.Name));
        game.Click("OnBuy", beside: item.Name);
        Assert.Equal((false, 1000), (item.IsOwned || game.IsOpen(PopupType.Ok), Store.m_ruby));
    });

    [Theory]
    [InlineData("Bow")]
    [InlineData("Rune")]
    public void What_a_box_bought_over_a_page_holds_is_on_the_page_once_the_box_is_put_away(string page) => Client.Play(game =>
    {
        var kind = KindNamed(page);
        game.SignUp().Cheat("Ruby 9000");
        game.Browse(page);

        // Every lucky box holds a rune, and one in a few a bow.
        string expected = "";
        for (int box = 0; expected == ""; box++)
        {
            // The prizes are random, so the loop runs until a box holds something of this kind.
            // The bound turns endless bad luck into a failed test.
            Assert.InRange(box, 0, 50);
            // The counts and levels are copied out before the purchase, as the expected text
            // depends on what was owned before the box was opened.
            var had = kind.Owned.ToDictionary(record => record.id, record => (record.count, record.level));
            game.Click("OnRuby");
            game.Click("OnBuy", beside: "Lucky Box");
            game.WaitFor(PopupType.Gacha);
            // Escape puts the prizes away and OnClose leaves the shop. The page beneath is not
            // reopened, so it must have refreshed itself.
            game.Press(Key.Escape);
            game.Click("OnClose");
            if (Store.m_listGacha.Find(prize => ItemKind.Of(prize.reward_type) == kind) is not { } prize)
                continue;

            // The first copy is the item itself.
            var (count, level) = had.TryGetValue(prize.reward_table_id, out var owned)
                ? (owned.count + prize.reward_count, owned.level)
                : (prize.reward_count - 1, 1);
            var item = kind.Find((int)prize.reward_table_id)!;
            // A new item won with 3 copies shows 2 against the need of level 2. At the highest
            // level the bar shows the level alone.
            expected = level >= kind.Upgrades.MaxLevel ? $"{level}" : $"{count} / {kind.Upgrades.FindByLevel(level + 1)!.need_count}";
            // The rune page shows the bar of the selected rune, so the prize has to be selected
            // first. A bow's bar is on its own cell in the list.
            if (page == "Rune")
                game.Run(() => game.Shown<PopupRune>().Single().SelectRune(item));
            else
                Assert.Contains(expected, game.Shown<ItemCellView>().Select(TextsOf).Single(texts => texts[0] == item.Name));
        }
        Assert.True(game.Sees(expected), expected);
    });

    [Fact]
    public void Pets_are_alive_on_their_cards_and_a_tab_has_a_dot_while_an_upgrade_waits() => Client.Play(game =>
    {
        game.SignUp().Cheat("Pet 1 0 1", "Pet 2 9 1");
        Global.clientNetwork.RequestLobbyInfo();
        game.Browse("Pet");
        game.Click("Equip", beside: "Truffle");

        // The equipped pet runs and the other owned one idles, both in colour. The two that are
        // not owned idle in grey.
        Assert.Equal(
            [("idle", false), ("run", false), ("idle", true), ("idle", true)],
            game.Shown<ItemCellView>().Select(cell => cell.Object.GetInChildren<SkeletonView>()!)
                .Select(pet => (pet.Playing(), pet.Grey)));
        var tabs = game.Shown<PopupCharacter>().Single().Object.GetInChildren<TabButtons>()!.Object.Children;
        // Pet 2 has nine copies at level 1, enough for an upgrade, so the second tab has the dot.
        Assert.Equal([false, true, false], tabs.Select(tab => tab.Find("Alarm")!.IsActive));
    });
}
