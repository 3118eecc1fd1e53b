/*
 * Takes the player to one place after another, stops the server there, and expects the same
 * outcome each time: one error popup over the title, and a login that works again. LoseAndReturn
 * does the whole round; Lose stops the server, makes the game notice and brings a server back, and
 * Dismiss checks the popup and closes it. A rival, where there is one, shares the server and so
 * loses its connection too.
 */
namespace Tavrin.Game.Tests.Net;

/// <summary>The real server goes away under a player who is in the middle of something.</summary>
public sealed class LossTests
{
    [Fact]
    public void On_the_way_in() => Client.Play(game =>
    {
        game.ToTitle().Click("OnStart");
        game.WaitFor(PopupType.Name);
        Lose(game);

        game.ToTutorial().FollowTutorialStep();
        LoseAndReturn(game);
        // The loss came in the middle of the tutorial, whose control must not outlive it.
        Assert.False(GameManager.instance.IsTutorialControl());
    });

    [Fact]
    public void Under_every_screen_of_the_lobby() => Client.Play(game =>
    {
        // Each entry lists the buttons to click in turn from the lobby, parted by spaces; the
        // empty one is the lobby itself.
        string[] roads =
        [
            "", "OnShop", "OnArrow", "OnCharacter", "OnRune", "OnMission", "OnRewardLevel", "OnRanking", "OnClan", "OnFriend",
            "OnMail", "OnAttendance", "OnPlayerInfo OnChangeNickname", "OnSetting OnCoupon", "OnStage Play",
            "OnBattle OnJoinFriendBattle", "OnBattle OnFriendBattle", "OnBattle OnQuickMatch", "OnLocalBattle OnPause", "OnHome",
        ];
        game.SignUp();
        foreach (string road in roads)
        {
            foreach (string button in road.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                game.Click(button);
            game.Wait(2);
            LoseAndReturn(game);
        }

        // A request into the void leaves the loading popup up.
        game.Server.Stop();
        game.Click("OnShop");
        LoseAndReturn(game);
    });

    [Fact]
    public void At_every_moment_from_the_search_to_the_result_of_a_duel() => Client.Play(game =>
    {
        var rival = game.SignUp().Server.Join().SignUp("Sefa");
        // Seconds after both have asked for a match, so that the loss falls into the search, the
        // meeting and the fight.
        foreach (float seconds in (float[])[0, 0.9f, 1.1f, 2, 3.9f, 4.2f, 4.95f, 5.2f, 6, 9])
        {
            rival.Run(() => Network.StartRandomMatch());
            Network.StartRandomMatch();
            game.Wait(seconds);
            LoseAndReturn(game, rival);
        }

        game.Fight(rival);
        // An arrow in flight, a drawn bow and a held key are all pending when the connection goes.
        game.Shoot(Maths.Direction(60));
        game.DrawBow(Vector2.UnitX);
        game.Hold(Key.D);
        LoseAndReturn(game, rival);
        game.Release(Key.D);

        game.Fight(rival);
        rival.GiveUp();
        game.WaitFor(PopupType.GameResultWin);
        LoseAndReturn(game, rival);
    });

    [Fact]
    public void In_a_stage_a_hunt_and_behind_an_advert() => Client.Play(game =>
    {
        game.SignUp().ToStage(1);
        LoseAndReturn(game);

        game.ToHunt(1);
        LoseAndReturn(game);

        game.ToStage(1);
        GameManager.instance.GameOverStage(star: 3);
        game.Click("OnClaimAD");
        LoseAndReturn(game);

        game.Cheat("Level 9");
        AdsManager.instance.m_videoType = VideoType.Match;
        // ShowVideo is itself the condition, so it is called again until an advert starts.
        game.WaitUntil(AdsManager.instance.ShowVideo);
        LoseAndReturn(game);
    });

    static void LoseAndReturn(Client game, Client? rival = null)
    {
        Lose(game);
        // OfType leaves out a rival that is null.
        foreach (var player in new[] { game, rival }.OfType<Client>())
        {
            // Lose has dismissed the popup of the game itself, but the rival's is still open.
            if (player == rival)
                Dismiss(rival);
            player.LogIn();
            // These may rightly follow a login; an error or loading popup may not.
            Assert.Contains(player.TopPopup, (PopupType[])[PopupType.None, PopupType.Dialogue, PopupType.LevelUp]);
        }
    }

    static void Lose(Client game)
    {
        // The first write draws the reset, over which the second stumbles: so the loss is noticed now.
        game.Server.Stop();
        for (int write = 0; write < 2; write++)
        {
            Network.SendKeepAlive();
            game.Frames();
        }

        Dismiss(game);
        // The value is thrown away, but the read matters: the logins that follow need a running
        // server.
        _ = game.Server.Instance;
    }

    static void Dismiss(Client player)
    {
        player.WaitFor(PopupType.NetworkError);
        // Time for a late second report or change of scene to show itself before the checks.
        player.Wait(5);
        Assert.Equal(SceneType.Title, player.Read(() => Global.sceneManager.curSceneType));
        Assert.Equal(PopupType.NetworkError, player.TopPopup);
        player.Click("OK");
        // Had the loss been reported twice, another popup would now be on top.
        Assert.Equal(PopupType.None, player.TopPopup);
    }
}
