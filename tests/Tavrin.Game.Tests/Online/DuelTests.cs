/*
 * Plays duels between two clients on one server and checks what the result popup tells either side
 * and where its buttons lead. The script runs as Bram, so static state such as Store is his unless
 * it is read through another client's Read. Meet and DuelIn bring in Sefa; FightToTheDeath wins by
 * repeated wounds, while other tests end a duel by giving up or by letting the clock run out. A
 * popup has to be waited for before its texts are read or its buttons clicked.
 */
using Tavrin.Game.Tests.Battle;
using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Online;

/// <summary>Whole duels, from the lobby to the result and on.</summary>
public sealed class DuelTests
{
    static readonly Gear Iron = new([ArrowType.Iron]);

    [Fact]
    public void A_random_match_is_fought_out_and_its_pay_outlives_a_restart() => Client.Play(game =>
    {
        var rival = game.DuelIn(Iron);
        FightToTheDeath(game);

        game.WaitFor(PopupType.GameResultWin);
        Assert.Superset(
            new HashSet<string> { "Victory!", "25", "+25", "+40", "Level Up!", "1-Win Streak", "2-Win Streak Challenge" },
            game.Texts.ToHashSet());
        rival.WaitFor(PopupType.GameResultLose);
        Assert.True(rival.Sees("Defeat") && rival.Sees("+15") && !rival.Sees("Level Up!"));

        rival.Click("Title");
        rival.WaitFor(SceneType.Title);
        game.Click("Lobby");
        game.WaitFor(PopupType.LevelUp);

        // Reading through the restarted client shows that the values came back with the login and
        // were not left over in the old one. The 25 rank points are the "+25" of the result popup.
        var again = game.Restart().LogIn();
        Assert.Equal((2, 25, 10), again.Read(() => (Store.GetMyLevel(), Store.m_dailyRankPoint, Store.m_starPoint)));
    });

    [Fact]
    public void After_the_result_is_put_away_the_pause_menu_leads_out_without_speaking_of_defeat() => Client.Play(game =>
    {
        game.DuelIn(Iron);
        FightToTheDeath(game);
        game.WaitFor(PopupType.GameResultWin);
        game.Press(Key.Escape);
        game.WaitUntil(() => !game.IsOpen(PopupType.GameResultWin));

        game.Click("OnPause");
        Assert.True(game.Sees("The battle is over") && !game.Sees("defeat") && !game.CanClick("Give Up"));
        game.Click("Leave");
        game.WaitFor(SceneType.Lobby);
    });

    [Fact]
    public void A_duel_by_code_is_fought_out_and_leads_back_to_the_lobby() => Client.Play(game =>
    {
        var guest = game.Meet();
        game.Wear(Iron).Click("BATTLE");
        game.Click("Create Room");
        guest.Click("BATTLE");
        guest.Click("Join Room");
        // The code is read from Bram's own data, so the room must have been created before this
        // line.
        guest.Type($"{GameDataManager.instance.GetInvitationCode()}");
        guest.Click("Join");
        game.WaitForDuel();
        FightToTheDeath(game);

        AssertFriendlyResult(winner: game, loser: guest);
        guest.Click("Lobby");
        guest.WaitFor(SceneType.Lobby);
    });

    [Fact]
    public void A_friend_who_gives_up_an_invited_duel_is_told_of_a_defeat() => Client.Play(game =>
    {
        var friend = game.Meet();
        game.Befriend(friend);
        game.Open(PopupType.BattleInvite);
        game.Type("Sefa");
        game.Click("OnInvite");
        friend.Click("Accept");
        game.WaitForDuel();
        // Bram is ahead on health when he gives up, so the defeat he is shown can come from
        // nothing but the giving up.
        game.Wound();
        game.GiveUp();

        AssertFriendlyResult(winner: friend, loser: game);
    });

    [Fact]
    public void A_loss_costs_points_and_past_the_first_levels_its_way_out_may_lead_through_an_advert() => Client.Play(game =>
    {
        var rival = game.Meet();
        game.Cheat("Level 9");
        game.Fight(rival);
        // Bram wins this first duel, so he enters the second with points that a loss can take
        // away.
        rival.GiveUp();
        rival.Click("OnContinue");
        game.Click("OnContinue");
        game.WaitFor(SceneType.Match);
        game.WaitForDuel();
        game.GiveUp();
        game.WaitFor(PopupType.GameResultLose);
        Assert.Contains("-10", game.Texts);

        // The advert comes one time in two.
        for (game.Click("Lobby"); !AdsManager.instance.IsShowing; game.Click("Lobby"))
        {
            // Without an advert the click led straight to the lobby. The loss popup is opened
            // again there, to give the next click a "Lobby" button to press.
            game.WaitFor(SceneType.Lobby);
            game.Open(PopupType.GameResultLose);
        }
        // While the advert shows, the scene must stay as it is; the change then has to start
        // without another click.
        Assert.False(Global.sceneManager.IsChangingScene());
        game.WaitUntil(Global.sceneManager.IsChangingScene);
        game.WaitFor(SceneType.Lobby);
    });

    [Fact]
    public void Five_quiet_minutes_are_a_draw() => Client.Play(game =>
    {
        var rival = game.DuelIn(Iron);
        // Five minutes are 300 seconds, and the one on top leaves room for the end to be noticed.
        game.WaitUntil(State.IsGameOver, seconds: 301);
        game.WaitFor(PopupType.GameResultDraw);
        rival.WaitFor(PopupType.GameResultDraw);

        game.Click("Duel Again");
        game.WaitFor("Looking for a rival...");
    });

    [Fact]
    public void A_level_that_needs_no_experience_shows_an_empty_bar() => Client.Play(game =>
    {
        game.SignUp();
        GameDataManager.instance.SetMyLevel(999);
        GameDataManager.instance.SetMyExp(7);
        game.Open(PopupType.GameResultWin);
        game.Wait(2);

        // Level 999 asks for 0 experience, so a plain 7 / 0 would give the bar no usable fill. The
        // caption still shows both numbers, but the fill must be 0.
        var caption = game.Labels.Single(label => label.Text == "EXP (7 / 0)");
        Assert.Equal(0, caption.Object.Parent!.GetInChildren<Image>()!.Fill);
    });

    /// <summary>
    /// Ends because Wound returns only after the other archer's health has dropped. Wound also
    /// waits for arrows, so an empty quiver merely delays the next shot.
    /// </summary>
    static void FightToTheDeath(Client game)
    {
        while (!game.Other.IsDie())
            game.Wound();
    }

    /// <summary>
    /// Both sides get the same popup type after a friendly duel, so only the words tell winner from
    /// loser. Each side is checked for having its own word and lacking the other.
    /// </summary>
    static void AssertFriendlyResult(Client winner, Client loser)
    {
        winner.WaitFor(PopupType.GameResultFriend);
        loser.WaitFor(PopupType.GameResultFriend);
        Assert.Equal((true, false), (winner.Sees("Victory!"), winner.Sees("Defeat")));
        Assert.Equal((false, true), (loser.Sees("Victory!"), loser.Sees("Defeat")));
    }
}
