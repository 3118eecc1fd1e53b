/*
 * Drives the friend list through its buttons: asking, cancelling, declining, accepting, gifting
 * and parting. Client.Play hands each test the client of a player named Bram, and the others act
 * either through a second full client or as Extra players on the same server. Befriend signs Bram
 * up and brings him to a filled list, so a test that calls it must not sign up first. Rows and
 * notices are read with the helpers in Looks.
 */
namespace Tavrin.Game.Tests.Social;

public sealed class FriendTests
{
    [Fact]
    public void Two_players_become_friends_share_a_clover_and_part() => Client.Play(game =>
    {
        var sefa = game.Server.Join().SignUp("세파");
        game.SignUp().Click("Friends");
        Assert.True(game.Sees(game.Text(6178)) && game.Sees("Next gifts: 14h 59m"));
        game.Click("Find");
        game.Click("Add", beside: "세파");
        Assert.False(game.Sees("세파"));
        game.Click("Sent");
        // Cancelling frees the pair again, which is what lets Bram ask a second time below, by
        // typed name.
        game.Click("Cancel", beside: "세파");
        Assert.True(game.Sees(game.Text(6180)));

        sefa.Click("Friends");
        game.Click("Find");
        game.Type("세파");
        game.Click("Send Request");
        sefa.Click("Received");
        sefa.Click("Decline", beside: "Bram");
        Assert.True(sefa.Sees(sefa.Text(6179)));

        // Declined, Bram may not ask again for a day; Sefa may.
        sefa.Click("Find");
        sefa.Type("Bram");
        sefa.Click("Send Request");
        game.Click("Received");
        game.Click("Accept", beside: "세파");
        Assert.True(game.Sees(game.Text(6179)));

        // Nine points are one short of the chest's price, so the purchase is refused with text 83.
        // Bram's gift then brings Sefa to "10 / 10".
        sefa.Cheat("Clova 9");
        sefa.Click("OnBuyClovaChest");
        sefa.IsTold(83);
        game.Click("Friends");
        game.Click("Gift");
        // Pressing the button of a friend already gifted must do nothing: the row stays as it is,
        // and no message covers the friend popup.
        game.Click("Gifted");
        Assert.Equal(["Lv1.세파", "Gifted"], game.Row("Lv1.세파"));
        Assert.True(game.TopPopup == PopupType.Friend && sefa.Sees("10 / 10"));

        game.Click("OnDel");
        game.IsTold(81);
        Assert.True(game.Sees(game.Text(6178)));

        // The gifted point outlives the friendship: 9 + 1 = 10 pays for the chest and leaves 0.
        sefa.Click("OnBuyClovaChest");
        sefa.WaitFor(PopupType.Gacha);
        Assert.Equal(0, sefa.Read(() => GameDataManager.instance.m_clovaPoint));
    });

    [Fact]
    public void A_request_by_nickname_is_refused_with_its_reason() => Client.Play(game =>
    {
        game.SignUp().Click("Friends");
        // Odo's own request to Bram is pending, which is why asking Odo in return is refused with
        // 10022.
        game.Server.Extra("Odo").AskFriendship("Bram");
        game.Click("Find");
        (string, int)[] refused = [("", 11), ("O", 49), ("Eleven owls", 49), ("Ox", 10018), ("Bram", 10024), ("Odo", 10022)];
        foreach (var (name, complaint) in refused)
        {
            game.Type(name);
            game.Click("Send Request");
            game.IsTold(complaint);
        }
        game.Click("Sent");
        Assert.Empty(Store.m_listRequestFriends);
    });

    [Fact]
    public void Each_of_two_quick_gifts_marks_the_friend_whom_its_answer_names() => Client.Play(game =>
    {
        var wren = Befriend(game, "Odo", "Wren")[1];
        // Wren drops Bram behind his client's back, so his list still offers a gift button that
        // the server will refuse.
        wren.Ask(new SendPacket(pid.friend_cut_off_req).Write("Bram"));
        // Both gifts leave before either answer arrives. Marking the row clicked last would mark
        // Wren, although only Odo's gift succeeds.
        game.ClickAtOnce([.. Scene.All<UIToggleButton>().Where(gift => gift.IsRunning).Select(gift => gift.Object)]);

        game.IsTold(10042);
        Assert.Equal(["Lv1.Odo", "Gifted"], game.Row("Lv1.Odo"));
        Assert.Equal(["Lv1.Wren", "Gift"], game.Row("Lv1.Wren"));
    });

    [Fact]
    public void A_recycled_row_keeps_nothing_of_the_friend_it_showed_before() => Client.Play(game =>
    {
        Befriend(game, "Odo");
        Show(new() { nickname = "Odo", portrait = 3, country = "23", elapsedSecOnline = 90, clovaSend = 1 });
        Assert.Equal(["Lv0.Odo", "1m 30s ago", "Gifted"], game.Row("Lv0.Odo"));

        // This record has no online time and no gift, so any "1m 30s ago" or "Gifted" would be
        // left over from Odo. Portrait 0 and country "KR" fall back to portrait_1 and the English
        // flag.
        Show(new() { nickname = "Wren", portrait = 0, country = "KR" });
        Assert.Equal(["Lv0.Wren", "Gift"], game.Row("Lv0.Wren"));
        Assert.True(game.RowShows("Lv0.Wren", "Sprites/Portraits/portrait_1"));
        Assert.True(game.RowShows("Lv0.Wren", "Sprites/language_flag_eng"));

        static void Show(Friend friend)
        {
            Store.m_listFriends.ReplaceWith([friend]);
            Global.uiManager.DispatchEvent(UIEventType.RefreshFriendList);
        }
    });

    /// <summary>Signs up, and ends on the list of these friends.</summary>
    static Extra[] Befriend(Client game, params string[] names)
    {
        game.SignUp().Click("Friends");
        // ConvertAll runs at once and keeps the order, so the requests exist before Received is
        // opened, and friends[i] belongs to names[i].
        var friends = Array.ConvertAll(names, name => game.Server.Extra(name).AskFriendship("Bram"));
        game.Click("Received");
        foreach (string name in names)
            game.Click("Accept", beside: name);
        game.Click("Friends");
        game.Wait(0.5f);
        return friends;
    }
}
