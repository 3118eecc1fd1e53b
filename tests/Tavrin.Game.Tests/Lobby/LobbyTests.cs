/*
 * Covers the lobby: its buttons, the guide, popups that open on arrival, alarm dots, the figures
 * on screen and the cost of standing still. Many tests change the player's data directly and call
 * Reenter, because the guide, level-up and reserved popups are decided when the lobby is entered.
 * The last two tests count the bytes allocated while the world ticks, and expect at least one
 * quiet second among three.
 */
using System.Runtime.CompilerServices;
namespace Tavrin.Game.Tests.Lobby;

public sealed class LobbyTests
{
    static GameDataManager Data => GameDataManager.instance;
    /// <summary>
    /// Looked up at each use, so after Reenter it gives the scene that is current then.
    /// </summary>
    static SceneLobby Lobby => Global.sceneManager.GetLobbyScene()!;

    [Fact]
    public void Every_button_opens_its_screen() => Client.Play(game =>
    {
        (string Button, PopupType Popup)[] menu =
        [
            ("BATTLE", PopupType.ChooseMatch), ("STAGES", PopupType.Stage), ("Invite", PopupType.BattleInvite),
            ("Shop", PopupType.Shop), ("OnGold", PopupType.Shop), ("OnRuby", PopupType.Shop), ("Gear", PopupType.Arrow),
            ("Runes", PopupType.Rune), ("Heroes", PopupType.Character), ("Missions", PopupType.Mission),
            ("Rewards", PopupType.LevelUpReward), ("Ranking", PopupType.Ranking), ("Clan", PopupType.Clan),
            ("Friends", PopupType.Friend), ("Mail", PopupType.Mail), ("Attendance", PopupType.Attendance),
            ("Settings", PopupType.Setting), ("Bram", PopupType.PlayerInfo), ("OnMax", PopupType.Chat),
        ];
        game.SignUp();
        foreach (var (button, popup) in menu)
        {
            game.Click(button);
            Assert.Equal(popup, game.TopPopup);
            // Closing each popup uncovers the lobby again for the next button.
            game.Click("OnClose");
        }

        game.Click("OnHome");
        game.WaitFor(SceneType.Title);
        game.LogIn().Click("Local Duel");
        game.WaitFor(SceneType.Game);
        Assert.True(GameManager.instance.IsLocalBattle());
    });

    [Fact]
    public void The_guide_leads_a_new_player_into_a_duel_and_speaks_once_more_afterwards() => Client.Play(game =>
    {
        game.SignUp();
        Data.m_data.GuideStep = 0;
        Reenter(game);
        Assert.True(game.Sees(game.Text(175)));
        // The hand must wait until the guide's text has been dismissed with Next.
        Assert.False(Lobby.IsShowGuildHand());
        game.Click("Next");
        Assert.True(Lobby.IsShowGuildHand());

        // The first click on BATTLE moves the hand from the lobby to the match popup. The second
        // time it appears in neither.
        foreach (bool isFirstTime in (bool[])[true, false])
        {
            game.Click("BATTLE");
            Assert.False(Lobby.IsShowGuildHand());
            Assert.Equal(isFirstTime, Scene.All<PopupChooseMatch>().Single().IsShowGuildHand());
            game.Click("OnClose");
        }

        // The guide's progress outlives a restart: the next login brings text 176, and the one
        // after it nothing.
        var again = game.Restart().LogIn();
        Assert.True(again.Sees(again.Text(176)));
        Assert.Equal(PopupType.None, again.Restart().LogIn().TopPopup);
    });

    [Fact]
    public void After_the_first_duel_the_level_up_shows_its_rewards_before_the_guide_speaks() => Client.Play(game =>
    {
        game.SignUp();
        Data.m_data.GuideStep = 2;
        // Stands for a level gained in a duel, which the lobby announces on the next entry.
        Data.SetAddLevel(1);
        Reenter(game);
        Assert.Equal(PopupType.LevelUp, game.TopPopup);
        // The dialogue is already open beneath the level-up, so closing that uncovers it.
        Assert.True(game.IsOpen(PopupType.Dialogue));

        game.Press(Key.Escape);
        Assert.Equal(PopupType.Dialogue, game.TopPopup);
        Assert.True(game.Sees(game.Text(176)));
    });

    [Fact]
    public void Reserved_popups_open_in_order_under_the_level_up_which_an_autoplay_account_never_gets() => Client.Play(game =>
    {
        game.SignUp();
        Global.uiManager.ReservePopupData(new() { popupType = PopupType.Stage });
        Global.uiManager.ReservePopupData(new() { popupType = PopupType.StageArcheryField });
        Data.SetAddLevel(1);
        Reenter(game);
        // Listed from the top down. The popup reserved last lies over the one reserved first, and
        // the level-up covers both.
        foreach (var popup in (PopupType[])[PopupType.LevelUp, PopupType.StageArcheryField, PopupType.Stage])
        {
            Assert.Equal(popup, game.TopPopup);
            game.Press(Key.Escape);
        }

        // A second entry opens nothing, so the reservations and the gained level were used up by
        // the first.
        Reenter(game);
        Assert.Equal(PopupType.None, game.TopPopup);

        Data.SetAILevel(2);
        Data.SetAddLevel(1);
        Reenter(game);
        // The gained level is still 1, which shows that it was left untouched and not shown and
        // then cleared.
        Assert.Equal((PopupType.None, 1), (game.TopPopup, Data.GetAddLevel()));
        Assert.Contains("[AI-2] Bram", game.Texts);
    });

    [Fact]
    public void Each_alarm_answer_replaces_the_dots() => Client.Play(game =>
    {
        game.SignUp();
        // A new account starts with these two dots. The names come in scene order, not in the
        // order of the codes.
        Assert.Equal(["OnShop", "OnAttendance"], Dots());

        Answer(3, 9, 15);
        Assert.Equal(["OnShop", "OnArrow", "OnMission"], Dots());
        Answer(2, 7, 8, 13, 14);
        Assert.Equal(["OnRune", "OnCharacter", "OnRewardLevel", "OnFriend", "OnMail"], Dots());
        // Codes 0 and 16 light no dot in the lobby, and the five earlier dots go out.
        Answer(0, 16);
        Assert.Empty(Dots());

        static IEnumerable<string> Dots() => Scene.All<Image>()
            .Where(dot => dot is { IsRunning: true, Object.Name: "Alarm" }).Select(dot => dot.Object.Parent!.Name);

        static void Answer(params int[] codes)
        {
            // Swaps the whole list, as an answer from the server would, so codes missing from it
            // lose their dots.
            Data.m_listAlarm.ReplaceWith(codes.Select(code => (lobby_notice_type)code));
            Global.uiManager.DispatchEvent(UIEventType.RefreshAlarm);
        }
    });

    [Fact]
    public void The_screen_follows_the_players_level_wallet_pet_and_deck() => Client.Play(game =>
    {
        game.SignUp();
        var pet = Lobby.Object.First(part => part.Name == "Pet")!;
        Assert.False(pet.IsActive);
        // Superset requires the given texts to be among those on screen and ignores the rest.
        Assert.Superset(new HashSet<string> { "Bram", "1", "EXP (0 / 40)", "-", "500" }, game.Texts.ToHashSet());

        game.Cheat("Gold 12345", "Level 2", "Pet 2 1 1");
        Global.clientNetwork.RequestPetSelect(2);
        // The pet appears once the server has answered the selection, so the test waits for it
        // instead of checking at once.
        game.WaitUntil(() => pet.IsActive);
        Assert.Superset(new HashSet<string> { "2", "EXP (0 / 60)", "12,345" }, game.Texts.ToHashSet());

        var quiver = Scene.All<UIQuiverAndArrow>().Single();
        quiver.SetData(1, [5, 0, 0, 7, 0]);
        // Quiver 99 must change nothing. Arrows 1 and 4 from the call before stay, their three
        // neighbours being hidden by the zeros.
        quiver.SetData(quiverID: 99, [1, 2, 3, 4, 5]);
        Assert.Equal(["ImageArrow1", "ImageArrow4"],
            quiver.Object.GetAll<Image>().Where(arrow => arrow.IsRunning).Select(arrow => arrow.Object.Name).Order());
    });

    [Theory]
    [InlineData(SceneType.Lobby)]
    [InlineData(SceneType.Match)]
    [InlineData(SceneType.Lobby, PopupType.Character)]
    [InlineData(SceneType.Lobby, PopupType.Rune)]
    [InlineData(SceneType.Lobby, PopupType.LevelUpReward)]
    [InlineData(SceneType.Lobby, PopupType.Shop)]
    [InlineData(SceneType.Lobby, PopupType.Mail)]
    [InlineData(SceneType.Lobby, PopupType.Clan)]
    [InlineData(SceneType.Lobby, PopupType.Friend)]
    [InlineData(SceneType.Lobby, PopupType.Chat)]
    [InlineData(SceneType.Lobby, PopupType.PlayerInfo)]
    [InlineData(SceneType.Lobby, PopupType.Gacha)]
    [InlineData(SceneType.Lobby, PopupType.Ranking)]
    [InlineData(SceneType.Lobby, PopupType.Stage)]
    public void Waiting_allocates_nothing(SceneType scene, PopupType popup = PopupType.None) => Client.Play(game =>
    {
        game.SignUp();
        Global.sceneManager.ChangeScene(scene);
        game.WaitFor(scene);
        game.Open(popup);
        // Lets opening animations and first-time work finish, so that the measurement sees the
        // idle state alone.
        game.Wait(10);

        // The quietest of several seconds, since one may hold a keep-alive.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            var allocated = AllocationCount.Begin();
            // Ticks the world directly for one second of frames, which keeps the client's own
            // helpers out of the count.
            for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
                game.World.Tick();
            return allocated.Bytes;
        }));
    });

    [Fact]
    public void Waiting_allocates_nothing_after_another_game_in_the_process_has_ended() => Client.Play(game =>
    {
        game.SignUp();
        game.Wait(10);

        // Each stretch follows a game that ends beside it, as those of the tests running in parallel do.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            // Its code can go once nothing refers to it, which takes some collections.
            var code = EndAnotherGame(game);
            // Finalizers may release further objects, so collecting and waiting are repeated until
            // the code is gone, at most 20 times. The measurement follows either way.
            for (int round = 0; round < 20 && code.IsAlive; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            var allocated = AllocationCount.Begin();
            for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
                game.World.Tick();
            return allocated.Bytes;
        }));
    });

    /// <summary>Plays another game to its first frame and quits it; what it leaves tells whether its code is still held.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference EndAnotherGame(Client game)
    {
        var other = game.Server.Join();
        // Each game has its own copy of the Global type, so this type lives as long as that game's
        // code does. The weak reference watches it without holding it.
        var code = new WeakReference(other.Read(static () => typeof(Global)));
        other.Quit();
        return code;
    }

    /// <summary>
    /// Enters the lobby anew, even from the lobby itself, so that whatever is decided on entry is
    /// decided again from the current data.
    /// </summary>
    static void Reenter(Client game)
    {
        Global.sceneManager.ChangeScene(SceneType.Lobby);
        game.WaitFor(SceneType.Lobby);
    }
}
