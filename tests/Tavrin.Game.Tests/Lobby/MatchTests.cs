/*
 * Takes one or two clients from the lobby into an online battle, by quick match, room code or a
 * friend's invitation, and tries the ways back out. Search brings a client from the lobby to the
 * match scene, and AssertBattle waits until its clients stand in an online battle. Globals read
 * directly belong to the client that Client.Play hands over, while those of the second client are
 * reached through its Run or Read.
 */
namespace Tavrin.Game.Tests.Lobby;

public sealed class MatchTests
{
    const string Searching = "Looking for a rival...";

    [Fact]
    public void Two_quick_matches_meet_on_opposite_sides_and_go_on_to_the_battle() => Client.Play(game =>
    {
        var rival = game.Server.Join().SignUp("Sefa");
        Search(game.SignUp());
        Assert.True(game.Sees(Searching));

        Search(rival);
        foreach (var player in (Client[])[game, rival])
        {
            Assert.False(player.Sees(Searching));
            // Both screens must agree on the sides: Bram has a negative X and Sefa a positive one
            // on either client, so a client may not simply put itself on the left.
            Assert.True(XOf(player, "Lv.1 Bram") < 0 && XOf(player, "Lv.1 Sefa") > 0);
        }

        // The match is already made, so Back must neither open a message nor keep the battle from
        // starting.
        game.Click("OnBack");
        Assert.Equal(PopupType.None, game.TopPopup);
        AssertBattle(game, rival);

        static float XOf(Client player, string text) => player.Labels.Single(label => label.Text == text).Object.Position.X;
    });

    [Fact]
    public void A_room_is_joined_by_its_code_and_by_nothing_else() => Client.Play(game =>
    {
        var guest = game.Server.Join().SignUp("Sefa");
        Search(game.SignUp(), "Create Room");
        int code = GameDataManager.instance.GetInvitationCode();
        Assert.Contains($"{code}", game.Texts);

        guest.Click("BATTLE");
        guest.Click("Join Room");
        // The last code differs from the right one only above its low 16 bits: 12345 would become
        // 77881, which cut to 16 bits is 12345 again. It catches a code that is narrowed before it
        // is compared.
        foreach (string wrong in (string[])["", "abc", "0", "-1", "1.5", $"{code + 65536}"])
        {
            guest.Type(wrong);
            guest.Click("Join");
            Assert.True(guest.Sees(guest.Text(124)), wrong);
            guest.Click("OK");
        }

        guest.Type($"{code}");
        guest.Click("Join");
        AssertBattle(game, guest);
    });

    [Fact]
    public void A_friend_is_invited_by_name_and_accepts() => Client.Play(game =>
    {
        var friend = game.Server.Join().SignUp("Sefa");
        // The name holds a format placeholder. The challenge must show it as typed, which fails if
        // a text that already contains the name is formatted once more.
        game.SignUp("{0}Bram").Befriend(friend);
        game.Click("Invite");
        game.Click("OnInvite");
        Assert.True(game.Sees(game.Text(58)));
        game.Click("OK");

        game.Type("Sefa");
        game.Click("OnInvite");
        friend.WaitFor("{0}Bram challenges you to a duel!");
        friend.Click("Accept");
        AssertBattle(game, friend);
    });

    [Fact]
    public void Back_returns_to_the_lobby_and_every_search_shows_all_tips_in_a_new_order() => Client.Play(game =>
    {
        // SignUp runs just once, when the method group is made; its client's Text then looks up
        // the 41 texts 9101 to 9141.
        string[] tips = [.. Enumerable.Range(9101, 41).Select(game.SignUp().Text)];
        List<string[]> orders = [];
        for (int search = 0; search < 2; search++)
        {
            Search(game);
            orders.Add([.. game.Texts.Where(tips.Contains)]);
            // Equal once sorted, so a tip that is missing or shown twice fails here, and the order
            // is left to the last assertion.
            Assert.Equal(tips.Order(), orders[^1].Order());
            game.Click("OnBack");
            game.WaitFor(SceneType.Lobby);
        }

        Assert.NotEqual(orders[0], orders[1]);
    });

    [Fact]
    public void Back_works_again_after_a_refused_cancel() => Client.Play(game =>
    {
        var rival = game.Server.Join().SignUp("Sefa");
        Search(game.SignUp());
        rival.Run(() => Global.clientNetwork.RequestPvpStart(PvpStartType.Random));
        game.WaitUntil(Global.clientNetwork.IsMatch);

        // As if the news of the match were still on its way.
        Global.clientNetwork.SetMatch(false);
        Global.sceneManager.GeMatchScene()!.RefreshScene();
        // The second round shows that a refused cancel leaves the button usable.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click("OnBack");
            Assert.True(game.Sees(game.Text(10000 + (int)error_code.cannot_cancel_now)));
            game.Click("OK");
        }
    });

    [Fact]
    public void A_connection_lost_after_the_match_leads_to_no_battle_now_or_in_the_next_search() => Client.Play(game =>
    {
        var rival = game.Server.Join().SignUp("Sefa");
        Search(game.SignUp());
        rival.Run(() => Global.clientNetwork.RequestPvpStart(PvpStartType.Random));
        game.WaitUntil(Global.clientNetwork.IsMatch);

        // So late that the countdown runs out during the change to the title.
        game.Wait(2.4f);
        game.Server.Stop();
        // Each check sends a keep-alive, which gives the client traffic on which to notice the
        // loss.
        game.WaitUntil(() =>
        {
            Global.clientNetwork.SendKeepAlive();
            return !Global.clientNetwork.IsConnected();
        });
        game.WaitFor(SceneType.Title);

        Search(game.LogIn());
        game.Wait(5);
        Assert.True(game.Sees(Searching));
    });

    [Theory]
    [InlineData("Quick Match")]
    [InlineData("Create Room")]
    public void Without_a_connection_the_first_click_only_connects(string button) => Client.Play(game =>
    {
        game.SignUp().Click("BATTLE");
        Global.clientNetwork.m_isConnected = false;
        game.Click(button);
        // The click may connect but not change the scene. The same button leads to the match scene
        // only after the login.
        Assert.False(Global.sceneManager.IsChangingScene());

        game.WaitUntil(Global.clientNetwork.IsLogined);
        game.Click(button);
        game.WaitFor(SceneType.Match);
    });

    static void Search(Client player, string button = "Quick Match")
    {
        player.Click("BATTLE");
        player.Click(button);
        player.WaitFor(SceneType.Match);
    }

    static void AssertBattle(params Client[] players)
    {
        foreach (var player in players)
        {
            player.WaitFor(SceneType.Game);
            // The match flag has to be down again once the battle scene is up. Read evaluates both
            // conditions on the player's own globals.
            Assert.True(player.Read(() => GameManager.instance.IsOnlineBattle() && !Global.clientNetwork.IsMatch()));
        }
    }
}
