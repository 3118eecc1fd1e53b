/*
 * Checks the shop against the price tables: what articles cost, what may be bought again, what
 * boxes contain and when the free one returns. Buyers get exact sums through cheat commands, so
 * that a refusal or a remainder can be told to the single coin. The last test sends purchases for
 * one account over many connections at once and compares the acknowledged sales with the saved
 * account.
 */
namespace Tavrin.Server.Tests;

public sealed class ShopTests : ServerTest
{
    const int GoldBundle = 101, LuckyBox = 301, FreeBox = 303;

    [Fact]
    public void Every_article_costs_its_price_and_equipment_sells_once()
    {
        foreach (var article in Tables.AllShop.Where(row => row.GetCost() > 0))
        {
            var (currency, lack) = article switch
            {
                { buy_ruby: > 0 } => ("ruby", not_enough_ruby),
                { buy_gold: > 0 } => ("gold", not_enough_gold),
                { buy_star: > 0 } => ("starpoint", not_enough_star_point),
                _ => ("clova", not_enough_clova_point),
            };
            // Each article gets a buyer of its own, so nothing owned from an earlier pass
            // interferes. With a price of 100 the buyer first has 99 and then exactly 100.
            var buyer = Player($"Buyer {article.id}", $"{currency} {article.GetCost() - 1}");
            Assert.Equal(lack, buyer.Try(shop_item_buy_req, article.id));

            buyer.Cheat($"{currency} {article.GetCost()}");
            // A new account already owns number 1 of these, so buying it is refused even with
            // enough money.
            bool isInStartingKit = article.character == 1 || article.bow == 1 || article.quiver == 1;
            Assert.Equal(isInStartingKit ? invalid_request : success, buyer.Try(shop_item_buy_req, article.id));
            // With these refilled, a lack of them cannot be what refuses the second purchase.
            buyer.Cheat("ruby 99999", "starpoint 99999", "clova 99999");
            Assert.Equal(article.type is ShopType.Gold or ShopType.Box, buyer.Try(shop_item_buy_req, article.id) == success);
        }
        Assert.Equal(not_exist_item, Player().Try(shop_item_buy_req, 1));
    }

    [Fact]
    public void The_first_pet_is_taken_along()
    {
        var robin = Player("Robin", "ruby 9999");
        var (first, second) = (Tables.FindPetTemplate(2)!, Tables.FindPetTemplate(3)!);
        robin.Ask(shop_item_buy_req, first.shop_id);

        var answer = robin.Ask(shop_item_buy_req, second.shop_id).Skip(5);
        int spent = Tables.FindShopTemplate(first.shop_id)!.buy_ruby + Tables.FindShopTemplate(second.shop_id)!.buy_ruby;
        // The tuple reads the answer from left to right, in its byte order. The new pet is 3, but
        // the pet taken along is still 2, the one bought first.
        Assert.Equal(((3, 0, 1), 2, 9999 - spent), (answer.Piece(), answer.ReadI32(), answer.Wallet().Rubies));
    }

    [Fact]
    public void Boxes_draw_by_the_ratios_and_what_they_show_is_owned()
    {
        const int boxes = 500;
        var robin = Player("Robin", "ruby 9999999");
        // ToList is needed: without it each later pass over the sequence would buy 500 more boxes.
        var opened = Enumerable.Range(0, boxes).Select(_ => robin.Ask(shop_item_buy_req, LuckyBox).Skip(5).Prizes()).ToList();
        Assert.All(opened, prizes => Assert.Equal(3, prizes.Count));
        Assert.All(
            opened.SelectMany(prizes => prizes[1..]),
            prize => Assert.True(prize.Type is GachaRewardType.Rune or GachaRewardType.Item));

        var rows = Tables.GetGachaGroupList(Tables.FindShopTemplate(LuckyBox)!.gacha_group_1);
        foreach (var kind in rows.GroupBy(row => row.reward_type))
        {
            double share = (double)kind.Sum(row => row.ratio) / rows.Sum(row => row.ratio);
            // Only the first prize of a box is measured against the ratios. A share of 0.2 expects
            // 100 of the 500 boxes and accepts 75 to 125.
            Assert.Equal(share, (double)opened.Count(prizes => prizes[0].Type == kind.Key) / boxes, tolerance: 0.05);
        }

        // The first copy is the rune itself and the rest are kept as spares: one drawn as 3 and
        // then 2 is listed with 4.
        var runes = opened.SelectMany(prizes => prizes).Where(prize => prize.Type == GachaRewardType.Rune)
            .GroupBy(prize => prize.Id, (id, copies) => (id, copies.Sum(prize => prize.Count) - 1, 1));
        Assert.Equal(runes.Order(), robin.Ask(rune_list_req).List(Reading.Piece));
    }

    [Fact]
    public void The_free_box_comes_back_after_its_wait()
    {
        var robin = Player();
        Assert.Contains(lobby_notice_type.shop_reward, robin.Alarms());
        robin.Ask(shop_item_buy_req, FreeBox);
        Assert.DoesNotContain(lobby_notice_type.shop_reward, robin.Alarms());

        // Stops one second short of the wait, to show the refusal just before the box returns.
        Leap(TimeSpan.FromSeconds(robin.Query(shop_info_req).ReadU32() - 1));
        robin = Player();
        Assert.Equal(already_been_rewarded, robin.Try(shop_item_buy_req, FreeBox));
        Wait(1);
        robin.Ask(shop_item_buy_req, FreeBox);
        robin.Cheat("freeboxreset");
        robin.Ask(shop_item_buy_req, FreeBox);
    }

    [Fact]
    public async Task Purchases_racing_from_many_connections_never_overdraw()
    {
        var bundle = Tables.FindShopTemplate(GoldBundle)!;
        // Rubies for exactly ten bundles and 3 left over, while 8 connections send 20 purchases
        // each: of 160, ten may succeed.
        var robin = Player("Robin", "gold 0", $"ruby {10 * bundle.buy_ruby + 3}");
        // All bytes are built beforehand, so the racing tasks do nothing but send.
        byte[] purchases = [.. Enumerable.Repeat(TestClient.Frame(shop_item_buy_req, GoldBundle), 20).SelectMany(frame => frame)];
        byte[] login = TestClient.Frame(login_req, 1u, robin.Login.AccountId, AccountType.Guest, "10", "test");

        var rivals = Enumerable.Range(0, 8).Select(_ => Connect()).ToList();
        await Task.WhenAll(rivals.Select(rival => Task.Run(() => rival.SendBytes([.. login, .. purchases]))));

        int sold = rivals.Sum(rival => rival.All(shop_item_buy_ack).Count(answer => answer.ReadResult() == success));
        var saved = Saved();
        Assert.Equal((10, 3, 10 * bundle.gold), (sold, saved.Rubies, saved.Gold));
    }
}
