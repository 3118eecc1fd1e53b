/*
 * Brings a game from the lobby to a chosen screen or battle before the random input begins. Stage
 * picks by turn either an opening, which is a method here, or a road, which is a row of buttons to
 * click. Openings build on each other, as DuelWon does on Duel, and mix cheats, direct requests
 * and clicks. Whatever must first appear is awaited for a limited time, after which the opening
 * simply goes on, so later steps check what they need or do nothing.
 */
namespace Tavrin.Workshop.Monkey;

/// <summary>
/// Ways from the lobby to the places that chance would seldom reach. The monkey may have spoilt any of them, so none insists.
/// </summary>
sealed class Openings(Client game, Town town, Random random, bool isRich)
{
    const float Patience = 20;

    /// <summary>
    /// Each road holds the names of controls to be clicked in this order, parted by spaces.
    /// </summary>
    static readonly string[] Roads =
    [
        "OnShop", "OnArrow", "OnArrow Tab1", "OnCharacter", "OnCharacter Tab1", "OnCharacter Tab2", "OnRune", "OnClan",
        "OnFriend", "OnPlayerInfo", "OnRanking", "OnMission", "OnMail", "OnAttendance", "OnRewardLevel", "OnStage", "OnBattle",
        "OnBattle OnFriendBattle", "OnSetting", "OnSetting OnLanguage", "OnHome",
    ];

    static ClientNetwork Network => Global.clientNetwork;

    /// <summary>Stages the opening whose turn it is, and names it.</summary>
    public string Stage(int turn)
    {
        if (isRich)
            Enrich();

        Action[] openings =
        [
            Inventory, ItemInfo, OwnClan, Stranger, LevelUp, LocalBattle, LocalResult, Tutorial, TutorialEnd, Range, RangeCleared,
            Hunt, HuntWon, HuntLost, Duel, DuelPaused, DuelWon, DuelLost, DuelDrawn, Invitation, FriendlyResult,
        ];
        // There are 21 openings and then 21 roads, so turn 25 presses Roads[4], "OnCharacter
        // Tab1", and turn 42 is Inventory again. The turn must not be negative, or the index would
        // be too.
        turn %= openings.Length + Roads.Length;
        if (turn >= openings.Length)
            return Press(Roads[turn - openings.Length]);
        openings[turn]();
        return openings[turn].Method.Name;
    }

    void Enrich()
    {
        // The first of these cheats lifts the level to 20, so a later call skips them and only
        // fills up the money and the like.
        if (GameDataManager.instance.GetMyLevel() < 10)
        {
            game.Cheat("Level 20", "MissionClear", "RuneAll 1", "ArrowAll 1", "MailRuby");
            game.Cheat("Bow 2 50 1", "Quiver 2 50 1", "Character 2 50 1", "Pet 1 50 1");
        }
        game.Cheat("Gold 900000", "Ruby 90000", "Star 500", "Clova 50");
    }

    string Press(string road)
    {
        foreach (string button in road.Split(' '))
        {
            // A button out of reach is passed over, and the rest of the road is still tried.
            if (game.ControlsInReach.Find(control => control.Object.Name == button) is { } found)
                game.Click(found.Object);
            game.Wait(0.6f);
        }
        return road;
    }

    // No button leads there.
    void Inventory() => game.Open(PopupType.Inventory);

    void ItemInfo()
    {
        var (road, popup) = random.GetItems([
            ("OnArrow", PopupType.BowInfo), ("OnArrow", PopupType.QuiverInfo), ("OnCharacter", PopupType.PetInfo)], 1)[0];
        Press(road);
        game.Open(popup, random.Next(1, 4));
    }

    void OwnClan()
    {
        Network.RequestGuildCreate("Troop", "", isPublic: 1, flag: 1);
        game.Wait(1);
        // Press finds only controls in reach, so open popups are closed before it looks for
        // OnClan.
        game.Run(Global.uiManager.CloseAllPopup);
        Press("OnClan OnEdit");
    }

    void Stranger()
    {
        Network.RequestOtherUserInfo(town.Anybody.Name);
        Await(PopupType.PlayerOtherInfo);
    }

    void LevelUp()
    {
        // The experience comes before the duel, and the popup is awaited only after the way back
        // to the lobby.
        game.Cheat($"Exp {int.MaxValue}");
        DuelWon();
        Press("OnLobby");
        Await(PopupType.LevelUp);
    }

    void LocalBattle()
    {
        Global.sceneManager.GetLobbyScene()!.OnLocalBattle();
        AwaitPlay();
    }

    void LocalResult()
    {
        LocalBattle();
        Slay(CharacterManager.instance.GetRightPlayer());
        Await(PopupType.LocalBattleResult);
    }

    void Tutorial()
    {
        Press("OnSetting OnTutorial");
        AwaitPlay();
    }

    void TutorialEnd()
    {
        Tutorial();
        // AwaitPlay may have given up before any tutorial began, so this is asked again here.
        if (GameManager.instance.IsTutorialControl())
            game.Battle.EndTutorial();
        Await(PopupType.TutorialEnd);
    }

    void Range()
    {
        int stage = random.Next(TemplateManager.instance.AllStage.Count) + 1;
        // The stage lies between 1 and the number of stages, and all those before it are cleared
        // first. For stage 5 that is "StageClearAll 4", and for stage 1 it is 0.
        game.Cheat($"StageClearAll {stage - 1}");
        Network.RequestStageStart(StageGroupType.ArcheryField, (uint)stage);
        AwaitPlay();
    }

    void RangeCleared()
    {
        Range();
        if (GameManager.instance.IsStageMode())
            GameManager.instance.GameOverStage(star: random.Next(Target.MostStars) + 1);
    }

    void Hunt()
    {
        game.Cheat("StageTicket 2");
        Network.RequestStageStart(StageGroupType.HuntingGround, 0);
        AwaitPlay();
    }

    void HuntWon()
    {
        Hunt();
        // Without a game scene this passes null, which Slay ignores.
        Slay(Global.sceneManager.GetGameScene()?.m_monster);
        Await(PopupType.GameResultStage);
    }

    void HuntLost()
    {
        Hunt();
        Slay(CharacterManager.instance.GetMyPlayer());
        Await(PopupType.GameResultStageFail);
    }

    void Duel()
    {
        Network.StartRandomMatch();
        AwaitPlay();
    }

    void DuelPaused()
    {
        Duel();
        Press("OnPause");
    }

    void DuelWon()
    {
        Duel();
        // The rival gives up here, where in DuelLost the player does.
        town.Rival.Run(static () => Global.clientNetwork.RequestPvpGiveUp());
        Await(PopupType.GameResultWin);
    }

    void DuelLost()
    {
        Duel();
        Network.RequestPvpGiveUp();
        Await(PopupType.GameResultLose);
    }

    // The server's clock leaps to the end of the duel, by steps short enough to keep both connections alive.
    void DuelDrawn()
    {
        Duel();
        // At most 8 leaps of 55 seconds, 440 in all, and fewer if the duel ends sooner. The wait
        // before each leap gives both signs of life time to arrive while the old hour still holds.
        for (int leap = 0; leap < 8 && GameManager.instance.IsPlay(); leap++)
        {
            Network.SendKeepAlive();
            town.Rival.Run(static () => Global.clientNetwork.SendKeepAlive());
            game.Wait(0.25f);
            game.Server.Time.Advance(TimeSpan.FromSeconds(55));
        }
        Await(PopupType.GameResultDraw);
    }

    void Invitation() => InvitationBy(town.Anybody);

    void InvitationBy(Extra host)
    {
        // Friendship comes first: the host asks, the player accepts, and only then does the
        // invitation follow.
        town.Do(host, Messages.friend_request.Request(new(GameDataManager.instance.m_nickname)));
        Network.RequestFriendAccept(host.Name, FriendAcceptType.Accept);
        game.Wait(1);
        town.Invite(host);
        game.Wait(1);
    }

    void FriendlyResult()
    {
        // Taken once and kept, so that the one who leaves below is the one who sent the
        // invitation.
        var host = town.Anybody;
        InvitationBy(host);
        Press("OnJoin");
        game.Wait(random.Next(2, 9));
        // The host drops out in the middle of the battle, after a random wait of 2 to 8, and the
        // result must come without them.
        host.Dispose();
        Await(PopupType.GameResultFriend);
    }

    static void Slay(Character? victim)
    {
        // The victim may be missing if the battle never began. Otherwise it loses exactly the
        // health it has left.
        if (victim.Exists())
            victim.MinusHP(victim.GetCurHP());
    }

    void Await(PopupType popup) => Await(() => game.TopPopup == popup);

    /// <summary>
    /// GameManager is asked last, once the battle's scene is there and no longer changing.
    /// </summary>
    void AwaitPlay() => Await(() =>
        Global.sceneManager.IsGameScene() && !Global.sceneManager.IsChangingScene() && GameManager.instance.IsPlay());

    void Await(Func<bool> condition)
    {
        // Checks up to 80 times, 0.25 apart, and returns in silence if the condition never holds.
        // The rival is ushered on in each round, since a duel needs both sides to get ahead.
        for (float waited = 0; waited < Patience && !condition(); waited += 0.25f)
        {
            town.UsherRival();
            game.Wait(0.25f);
        }
    }
}
