/*
 * Follows a login from the request the game sends to the state its answer leaves behind. Most
 * tests let the Puppet accept the connection, compare the request byte for byte with Hex.Frame,
 * answer it, and then look at Store, Me and the save file data.vlt. A successful login makes the
 * game ask for its arrow list, and only a granted list takes it off the title; PlayLoggedIn
 * refuses that list, so those tests start on the title.
 */
namespace Tavrin.Game.Tests.Net;

public class LoginTests
{
    /// <summary>
    /// 20 00 is 32, the length of the text.
    /// </summary>
    const string DeviceName = "20 00 'type : Desktop, model : Headless'";
    const string Adopted = "7c9e6679-7425-40de-944b-e07fc1f90ae7";

    [Fact]
    public void A_guest_makes_up_an_id_and_keeps_it() => Puppet.Play((game, server) =>
    {
        server.Connect();
        // The id is made up afresh, so it is read from the store and put into the expected bytes.
        string id = Store.GetAccountID();
        // '23' goes with the ko-KR set at the end; the next test sets no language and expects
        // '10'.
        byte[] login = Hex.Frame(pid.login_req, $"01 00 00 00  24 00 '{id}'  00  02 00 '23'  {DeviceName}");

        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", id);
        Assert.Equal([login], server.Heard());
        Assert.Contains(id, File.ReadAllText(SaveFile.PathOf("data.vlt")));

        server.Say(pid.login_ack, "1C 00");
        Assert.True(game.Sees(game.Text(10028)));
        game.Press(Key.Escape);
        game.Click("OnStart");
        // The puppet accepts no further socket, so the repeated login must come over the
        // connection that is still open, with the same id.
        Assert.Equal([login], server.Heard());
    }, new() { Language = "ko-KR" });

    [Fact]
    public void A_games_service_account_logs_in_with_or_without_the_saved_id() => Puppet.Play((game, server) =>
    {
        server.Connect();
        // The saved id g1 is sent together with the account id from the file.
        Assert.Equal([Hex.Frame(pid.login_req, $"01 00 00 00  24 00 '{Puppet.AccountID}'  01  02 00 'g1'  02 00 '10'  {DeviceName}")],
            server.Heard());

        (PlatformManager.instance.m_isPlatformLogin, PlatformManager.instance.m_platformID) = (true, "g2");
        server.Connect();
        // After a fresh sign-in as g2 the account id is left out, since the saved one belongs to
        // g1.
        Assert.Equal([Hex.Frame(pid.login_req, $"00 00  01  02 00 'g2'  02 00 '10'  {DeviceName}")], server.Heard());

        server.Say(pid.login_ack, $"00 00  24 00 '{Adopted}'  01  02 00 'g2'  04 00 'Sefa'  08 00 00 00  {Puppet.LoginState}");
        Assert.Equal((Adopted, "g2", AccountType.Google), (Store.GetAccountID(), Store.GetSavedPlatformID(), Store.m_platformType));
        Assert.Equal([Hex.Frame(pid.arrow_list_req)], server.Heard());
        // The sign-in is used up by the login, so the next connect goes by the saved ids again.
        Assert.False(PlatformManager.instance.m_isPlatformLogin);
    }, new() { Files = { ["data.vlt"] = $$"""{"AccountID":"{{Puppet.AccountID}}","PlatformID":"g1"}""" } });

    [Fact]
    public void Every_field_of_the_answer_finds_its_place() => Puppet.PlayLoggedIn((game, server) =>
    {
        // The expected values are those of Puppet.LoginState: 2C 00 00 00 is the 44 of exp, F4 01
        // 00 00 the 500 of gold.
        Assert.Equal(("Bram", 7u, 3u, 5, 44u, 23),
            (Me.nickname, Me.playerID, Me.winningStreak, Me.level, Me.exp, Me.countryCode));
        Assert.Equal((3u, 4u, 1u, 7u), (Me.selectedBowID, Me.selectedQuiverID, Me.selectedPetID, Me.selectedPetLevel));
        Assert.Equal([1f, 2f], Me.stats);
        Assert.Equal(("Bram", 500, 100, 11, 14),
            (Store.m_nickname, Store.m_gold, Store.m_ruby, Store.m_starPoint, Store.m_clovaPoint));
        Assert.Equal((2, 6, true, 1),
            (Store.m_selectedCharacter, Store.m_selectedPortraitID, Store.IsGoldenPass(), Store.m_tutorial));
        Assert.Equal((12u, 13, 33), (Store.m_dailyRank, Store.m_dailyRankPoint, Store.m_monthlyRankPoint));
        Assert.Equal((5u, 8u), (Store.m_equipSkillID1, Store.m_equipSkillID2));
    });

    [Fact]
    public void A_second_global_object_goes_and_leaves_no_handlers_behind() => Puppet.PlayLoggedIn((game, server) =>
    {
        Resources.Spawn("Prefabs/Global");
        server.Say(pid.pong, "29 00 00 00  02 00 'hi'");

        // Pong 41 calls for ping 42, and handlers registered twice would send it twice.
        Assert.Equal(Hex.Frame(pid.ping, "2A 00 00 00  02 00 'hi'"), Assert.Single(server.Heard()));
        Assert.Single(Scene.All<Global>());
    });

    [Fact]
    public void The_id_of_an_autoplay_account_comes_back_as_its_bot_saved_it() => Puppet.Play((game, server) =>
    {
        // 32 digits without dashes, unlike a guest's id; the save file set up below already holds
        // it.
        const string Made = "2ff697b419683ecf5082497eb4fdf973"; // as the server makes them

        server.LogIn(account: $"20 00 '{Made}'");

        Assert.Equal(Made, SaveFile.Read<GameData>("data.vlt")!.AccountID);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("account id"));
    }, new() { Files = { ["data.vlt"] = $$"""{"AccountID":"2ff697b419683ecf5082497eb4fdf973"}""" } });

    [Fact]
    public void An_answer_without_an_account_id_keeps_the_saved_one() => Puppet.PlayLoggedIn((game, server) =>
    {
        server.LogIn(account: "00 00");

        Assert.Equal(Puppet.AccountID, SaveFile.Read<GameData>("data.vlt")!.AccountID);
    });

    /// <summary>
    /// 7 is the player that PlayLoggedIn has logged in; 8 is somebody else on the same device.
    /// </summary>
    [Theory, InlineData(7, 1), InlineData(8, 0)]
    public void Only_the_same_player_finds_their_data_again(byte playerID, int linesKept) => Puppet.PlayLoggedIn((game, server) =>
    {
        Store.AddChat(new());
        Store.m_listFriends.Add(new() { nickname = "Sefa" });
        Store.m_listMailData.Add(new());
        Store.m_myGuildData = new() { guildName = "Owls" };
        GameManager.instance.m_selectedFriendName = "Sefa";

        server.LogIn(playerID);

        Assert.Equal((linesKept, linesKept > 0), (Store.m_listChat.Count, GameManager.instance.m_selectedFriendName == "Sefa"));
        Assert.Equal((linesKept, linesKept, linesKept > 0),
            (Store.m_listFriends.Count, Store.m_listMailData.Count, Store.m_myGuildData is not null));
        // What the login answer carries is the same in both cases, whoever logs in.
        Assert.Equal(("Bram", 500), (Store.m_nickname, Store.m_gold));
    });

    [Theory, InlineData(1, true, SceneType.Game), InlineData(1, false, SceneType.Lobby), InlineData(2, true, SceneType.Lobby)]
    public void Only_a_beginner_gets_the_tutorial(ushort level, bool isDue, SceneType scene) => Puppet.PlayLoggedIn((game, server) =>
    {
        // Set after the login, whose answer said level 5.
        Me.level = level;
        Store.SetIsTutorialControl(isDue);

        // The login's own arrow list request was used up by a refusal, so the list needs a new
        // one.
        server.Ask(pid.arrow_list_ack);
        // All zeros: the leading code 0 grants the list, and nothing is in it.
        server.Say(Hex.Frame((int)pid.arrow_list_ack, new byte[2 + 1 + 1 + 60]));

        game.WaitFor(scene);
        // Entering the tutorial clears the mark. At level 2 it is passed over and the mark stays;
        // with none set there is nothing to keep.
        Assert.Equal(isDue && scene == SceneType.Lobby, Store.IsTutorialControl());
    });

    [Fact]
    public void An_outdated_game_is_sent_to_the_store() => Puppet.Play((game, server) =>
    {
        server.Connect();
        // 2C 00 is code 44, shown as text 10044, whose button opens the link from the settings.
        server.Say(pid.login_ack, "2C 00");

        Assert.True(game.Sees(game.Text(10044)));
        game.Click("OnOk");
        Assert.Equal((1, false), (game.Host.OpenedLinks.Count, Network.IsLogined()));
    }, new() { Settings = { ["store.link"] = "https://example.com/tavrin" } });
}
