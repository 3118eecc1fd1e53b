/*
 * Buys in the shop and opens boxes, checking the wallet, the texts and the popup that comes next.
 * Balances are read from Data just before a purchase, so the tests hold whatever a new account
 * starts with. Boxes lead to the Gacha popup, which shows the prizes in m_listGacha, and two tests
 * open that popup directly without buying anything.
 */
namespace Tavrin.Game.Tests.Rewards;

public sealed class ShopTests
{
    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void A_player_buys_gold_and_each_box_and_takes_the_free_one() => Client.Play(game =>
    {
        game.SignUp().Cheat("Ruby 180", "Star 30");
        game.Click("OnShop");
        Assert.True(game.Sees("Ready to open!"));
        var (gold, rubies) = (Data.m_gold, Data.m_ruby);

        game.Click("OnBuy", beside: "Handful");
        game.Click("OK");
        Assert.Equal((gold + 500, rubies - 20), (Data.m_gold, Data.m_ruby));

        // Pairs a box's name with the word in its picture's path, which can differ: the Star Box
        // uses "normal".
        foreach (var (name, look) in ((string, string)[])
            [("Free", "free"), ("Star", "normal"), ("Lucky", "lucky"), ("Epic", "epic")])
        {
            game.Click("OnBuy", beside: $"{name} Box");
            game.Click("OnClick");
            Assert.Equal(PopupType.Gacha, game.TopPopup);

            game.WaitFor("Click to continue");
            Assert.Contains(Scene.All<Image>(), image => image.IsRunning && image.Sprite?.Path == $"Sprites/box_{look}_open");
            // The prize is looked up from what the client was given, so the test need not know
            // which one comes out.
            var first = Data.m_listGacha[0];
            var prize = ItemKind.Of(first.reward_type)!.Find((int)first.reward_table_id)!;
            Assert.True(game.Sees(prize.Name) && game.Sees($"x {first.reward_count}"));
            game.Click("OnClick");
        }

        // The Star Box must use up the whole balance, so a change to its price needs a change to
        // the "Star 30" above.
        Assert.Equal(0, Data.m_starPoint);
        Assert.True(game.Sees("Next box: 0"));
    });

    [Fact]
    public void Each_refusal_shows_its_text_and_changes_nothing() => Client.Play(game =>
    {
        game.SignUp().Click("OnShop");
        game.Click("OnBuy", beside: "Free Box");
        game.Press(Key.Escape);
        // Read after the free box, so that its prize does not count as a change.
        var wallet = (Data.m_gold, Data.m_ruby, Data.m_starPoint);

        foreach (var (article, text) in ((string, int)[])[("Free Box", 60), ("Star Box", 57), ("Hoard", 54)])
        {
            game.Click("OnBuy", beside: article);
            Assert.True(game.Sees(game.Text(text)));
            game.Click("OK");
        }

        game.Wait(0.3f);
        Assert.Equal(wallet, (Data.m_gold, Data.m_ruby, Data.m_starPoint));
        // The last refusal, for want of rubies, leads to the ruby shelf. Single makes sure that
        // this happened in the open shop and that no second one was stacked on it.
        Assert.Equal((int)PopupShopType.Ruby, Assert.Single(Scene.All<PopupShop>()).Object.GetInChildren<TabButtons>()!.GetTab());
    });

    [Fact]
    public void The_tabs_follow_the_shelf_as_it_scrolls() => Client.Play(game =>
    {
        game.SignUp().Click("OnGold");
        game.Wait(0.3f);
        var tabs = Scene.All<PopupShop>()[0].Object.GetInChildren<TabButtons>()!;
        Assert.Equal(1, tabs.GetTab());
        // Scrolling stops at the end of the shelf: 20 forward and 9 back would otherwise stay
        // beyond the start, yet the first tab is reached.
        game.Scroll(20);
        Assert.Equal(2, tabs.GetTab());
        game.Scroll(-9);
        Assert.Equal(0, tabs.GetTab());
    });

    [Theory, InlineData(true), InlineData(false)]
    public void A_monsters_box_leads_back_to_the_stages_however_it_is_closed(bool byBackKey) => Client.Play(game =>
    {
        game.SignUp();
        Global.uiManager.PushPopup(new() { popupType = PopupType.Gacha, popupSubType = PopupSubType.MonsterGacha });
        if (byBackKey)
            game.Press(Key.Escape);
        else
            game.Click("OnClose");

        game.WaitFor(PopupType.Stage);
    });

    [Fact]
    public void A_box_shows_at_most_three_prizes_and_none_that_the_tables_lack() => Client.Play(game =>
    {
        game.ToTitle();
        foreach (var (type, id) in ((GachaRewardType, uint)[])
            [(GachaRewardType.Item, 11), (GachaRewardType.Bow, 999), (GachaRewardType.Pet, 1), (GachaRewardType.Item, 10)])
            Data.m_listGacha.Add(new GachaItem { reward_type = type, reward_table_id = id, reward_count = 1200 });

        game.Open(PopupType.Gacha);
        game.WaitFor("Click to continue");
        // The first three entries are taken and then the unknown bow is dropped, which leaves two
        // prizes. Dropping it first would let the fourth entry in. Gold shows a grouped number,
        // the pet a plain one after "x".
        Assert.Equal(["Gold", "1,200", "Pip", "x 1200", "Click to continue"], game.Texts);
    });
}
