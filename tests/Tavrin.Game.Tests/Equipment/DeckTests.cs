/*
 * Plays the arrow page as a player would: filling a second deck, replacing a slot of a full one,
 * and opening details and upgrades from the cards. Each test signs up a new player inside
 * Client.Play and clicks controls by name or caption, then compares the screen and the Store. What
 * must last is read again after a restart, through the new client's Read.
 */
using static Tavrin.Game.Tests.Equipment.Outfitting;

namespace Tavrin.Game.Tests.Equipment;

public sealed class DeckTests
{
    /// <summary>
    /// Five slots in order, with 0 for an empty one. It is read afresh from the Store each time, so
    /// after a restart it has to be called inside the new client's Read.
    /// </summary>
    static uint[] Deck => Store.GetArrowDeckData().arrowID;

    static ItemEntry Arrow(int id) => ItemKind.Arrow.Find(id)!;

    [Fact]
    public void A_second_deck_is_filled_from_the_front_and_both_are_kept() => Client.Play(game =>
    {
        game.SignUp().Browse("Arrow");
        // "Deck 2" with a space is the tab of the second deck, while "Deck1" without one is the
        // first slot. That slot is still empty, so clicking it opens no details.
        game.Click("Deck 2");
        game.Click("Deck1");
        Assert.Equal(PopupType.Arrow, game.TopPopup);

        game.ClickCard(Arrow(4));
        game.Click("Equip");
        game.ClickCard(Arrow(2));
        game.Click("Info");
        game.Click("Equip");
        Assert.Equal([4, 2, 0, 0, 0], Deck);
        Assert.Equal(2, game.Texts.Count(text => text == "In deck"));

        game.BackToLobby();
        var again = game.Restart().LogIn();
        Assert.Equal([4, 2, 0, 0, 0], again.Read(() => Deck));
        again.Browse("Arrow");
        again.Click("Deck 1");
        Assert.Equal([1, 2, 3, 4, 5], again.Read(() => Deck));
    });

    [Fact]
    public void With_a_full_deck_the_player_chooses_a_slot_once_and_can_click_nothing_else() => Client.Play(game =>
    {
        game.SignUp().Cheat("Arrow 9 0 1");
        game.Browse("Arrow");
        game.ClickCard(Arrow(9));
        game.Click("Equip");
        // Until a slot is chosen or the choice is cancelled, the page's other controls must not
        // react.
        Assert.All((string[])["OnClose", "OnGold", "Bows", "Deck 2", "OnClick"],
            control => Assert.False(game.CanClick(control), control));
        game.Click("Cancel");
        AssertSlotOpensDetails();

        game.ClickCard(Arrow(9));
        game.Click("Info");
        game.Click("Equip");
        game.Click("Deck3");
        // A slot that opens details again shows that the choice has ended; otherwise this click
        // would put arrow 9 into slot 2 as well.
        AssertSlotOpensDetails();
        Assert.Equal([1, 2, 9, 4, 5], Deck);

        void AssertSlotOpensDetails()
        {
            game.Click("Deck2");
            Assert.Contains("Lv.1 Thorn Arrow", game.Texts);
            game.Click("OnClose");
        }
    });

    [Fact]
    public void One_arrow_at_most_shows_its_buttons_and_the_others_open_their_details() => Client.Play(game =>
    {
        game.SignUp().Cheat("Arrow 6 0 1", "Arrow 7 0 1");
        game.Browse("Arrow");
        Assert.True(game.Sees("7 / 16 owned"));
        // The first click marks arrow 6, the next moves the mark to 7, and a second click on 7
        // clears it. SingleOrDefault throws if two cells show their buttons together.
        foreach (var (clicked, marked) in new (int, int?)[] { (6, 6), (7, 7), (7, null) })
        {
            game.ClickCard(Arrow(clicked));
            var withButtons = game.Shown<PopupArrowCellView>().Select(TextsOf).SingleOrDefault(texts => texts.Contains("Equip"));
            Assert.Equal(marked is { } id ? Arrow(id).Name : null, withButtons?[0]);
        }

        game.ClickCard(Arrow(1));
        Assert.Equal(PopupType.ArrowInfo, game.TopPopup);
        game.Click("OnClose");

        game.Click(game.Shown<MissingArrowCellView>()[0].Object);
        Assert.Contains(Arrow(8).Name, game.Texts);
        Assert.Equal((true, false, false), (game.CanClick("OK"), game.CanClick("OnEquip"), game.CanClick("OnBuy")));
    });

    [Fact]
    public void A_cells_upgrade_button_only_opens_the_details_where_the_upgrade_is_made() => Client.Play(game =>
    {
        game.SignUp().Cheat("Arrow 3 50 1", "Gold 500");
        game.Browse("Arrow");
        game.Click("Upgrade");
        Assert.Equal((PopupType.ArrowInfo, 1, 500), (game.TopPopup, Arrow(3).Level, Store.m_gold));

        game.Click("OnUpgrade");
        game.BackToLobby();
        // The price of reaching level 2 stands in the row of level 2, not in that of level 1.
        int left = 500 - Tables.AllArrowUpgrade.FindByLevel(2)!.need_gold;
        Assert.Equal((2, left), game.Restart().LogIn().Read(() => (Arrow(3).Level, Store.m_gold)));
    });
}
