/*
 * Plays whole sessions of the client against the real server, covering accounts, equipment,
 * rewards, stages, clans and duels. Tour signs up a rich player called Bram, and the script then
 * passes its requests to Granted, which runs them in order and fails on a refusal or a missing
 * answer. SignUp turns a misread message into a logged error. Store, Me and Network show the state
 * of one client at a time, so another player's state is read through Run or Read on that client.
 * Several tests end by logging in again to compare the client's state with the server's.
 */
namespace Tavrin.Game.Tests.Net;

/// <summary>The real client and the real server must agree on every message, to the last byte.</summary>
public class RealServerTests
{
    [Fact]
    public void An_account_outlives_a_restart_and_its_id_stays_out_of_the_log() => Client.Play(game =>
    {
        game.SignUp("Bram").Cheat("Gold 1234");
        // Kept from before the restart, to be compared with what the restarted game logs in with.
        string id = Store.GetAccountID();

        var again = game.Restart().LogIn();

        Assert.Equal((id, "Bram", 1234), again.Read(() => (Store.GetAccountID(), Store.m_nickname, Store.m_gold)));
        // Both logs are searched, the one before the restart and the one after it.
        Assert.DoesNotContain(game.LogLines.Concat(again.LogLines), line => line.Contains(id));
    });

    [Fact]
    public void A_logout_lets_another_games_service_account_take_over() => Tour(game =>
    {
        Granted(game, () => Network.RequestPlatformLink(AccountType.Google, Store.GetAccountID(), "first"));
        // Leaves a chat line behind, which must be gone once the other account has taken over.
        Granted(game, () => Network.RequestChatting(ChatType.Normal, "mine", ""));
        string firstID = Store.GetAccountID();

        Network.RequestLogout();
        (PlatformManager.instance.m_isPlatformLogin, PlatformManager.instance.m_platformID) = (true, "second");
        // The game asks for a name only for a new account, so this shows that the second one was
        // made.
        game.WaitFor(PopupType.Name);

        Assert.Equal(("second", 0), (Store.GetSavedPlatformID(), Store.m_listChat.Count));
        Assert.NotEqual(firstID, Store.GetAccountID());
    });

    [Fact]
    public void Equipment_is_bought_chosen_and_upgraded() => Tour(game =>
    {
        Granted(game, Network.RequestCharacterList, Network.RequestBowList, Network.RequestQuiverList, Network.RequestPetList);
        // Each row gets its own call, and a failed purchase stops the test before the requests
        // that build on it.
        foreach (uint row in (uint[])[101, 301, 303, 402, 502, 602, 701])
            Granted(game, () => Network.RequestShopItemBuy(row));
        // Grants the very items that the requests below choose and upgrade: character, bow and
        // quiver 2, pet 1, arrow 9 and rune 1.
        game.Cheat("Character 2 99 1", "Bow 2 99 1", "Quiver 2 99 1", "Pet 1 99 1", "Arrow 9 99 1", "Rune 1 99 1");

        // The order counts: pet 1 is selected before it is upgraded, and deck 2 before arrow 9
        // goes into its slot 4.
        Granted(game,
            Network.RequestShopInfo, Network.RequestRuneList, Network.RequestSkillList, Network.RequestPortraitList,
            () => Network.RequestCharacterSelect(2), () => Network.RequestSelectBowID(2), () => Network.RequestSelectQuiverID(2),
            () => Network.RequestPetSelect(1), () => Network.RequestPortraitSelect(2), () => Network.RequestSkillBuy(1),
            () => Network.RequestSkillEquip(1, 1), () => Network.RequestDeckSelect(2), () => Network.RequestArrowEquip(9, 2, 4),
            () => Network.RequestCharacterUpgrade(2), () => Network.RequestBowUpgrade(2), () => Network.RequestQuiverUpgrade(2),
            () => Network.RequestPetUpgrade(1), () => Network.RequestArrowUpgrade(9), () => Network.RequestRuneUpgrade(1));

        // The pet level of 2 comes from the upgrade of the selected pet, and slot 4 is read from
        // the selected deck.
        Assert.Equal((2, 2u, 2u, 2u, 9u),
            (Store.m_selectedCharacter, Me.selectedBowID, Me.selectedQuiverID, Me.selectedPetLevel, Store.GetArrowDeck(4)));
        AssertThatALoginChangesNothing(game);
    });

    [Fact]
    public void Rewards_are_claimed() => Tour(game =>
    {
        // Prepares what is claimed below: level 3 for the reward of level 2, cleared missions, and
        // two mails for the two calls of OpenMail.
        game.Cheat("Level 3", "MissionClear", "Mail 3 11 70", "Mail 3 12 1");

        // The attendance command stands between the two attendance rewards so that the second can
        // be granted in the same session, and the mail list comes before the mails are opened.
        Granted(game,
            Network.RequestTutorialComplete, Network.RequestUserInfo, Network.RequestLobbyInfo,
            () => Network.RequestAnalysis("Test"),
            () => Network.RequestNicknameCheck("Odo"), () => Network.RequestNicknameChange("Odo"),
            () => Network.RequestCoupon("ARROW"),
            () => Network.RequestMissionReward(1, default), () => Network.RequestMissionList(MissionPeriodType.Normal),
            () => Network.RequestMissionList(MissionPeriodType.Daily), () => Network.RequestMissionList(MissionPeriodType.Weekly),
            () => Network.RequestLevelUpReward(2, LevelUpRewardType.Free), Network.RequestLevelUpRewardList,
            Network.RequestAttendanceList, Network.RequestAttendanceReward, () => ConsoleCommand.Attendance(3),
            Network.RequestAttendanceReward,
            () => Network.RequestMailList(50), OpenMail, OpenMail);

        // Both mails are opened, so none is left to count.
        Assert.Equal((0, true), (Store.GetMailCount(), Store.HasLevelUpReward(2)));
        AssertThatALoginChangesNothing(game);

        // The id is looked up when the request runs, so the second call opens the mail that is
        // first in the list by then.
        static void OpenMail() => Network.RequestMailOpen(Store.m_listMailData[0].mailID);
    });

    [Fact]
    public void Stages_are_played_and_paid() => Tour(game =>
    {
        // A start leads to the game scene, which has to be reached before the end of the stage is
        // reported.
        Granted(game, Network.RequestStageTypeInfo, () => Network.RequestStageStart(StageGroupType.ArcheryField, 1));
        game.WaitFor(SceneType.Game);
        Network.RequestStageEnd(StageGroupType.ArcheryField, 1, 3, false, 0);
        game.WaitFor(SceneType.Lobby);
        // The tickets are set to 0 before the reset is requested.
        Granted(game, () => Network.RequestStageInfo(StageGroupType.ArcheryField), () => ConsoleCommand.StageTicket(0),
            Network.RequestStageCountReset);
        // The three stars reported at the end of stage 1 have come back in the stage info.
        Assert.Equal(3, Store.GetStageStar(1));

        Network.RequestStageStart(StageGroupType.HuntingGround, 0);
        game.WaitFor(SceneType.Game);
        Network.RequestMonsterTakeDamage(1, 1, 1, 0); // Refused, since hunts are fought on the device.
        Network.RequestStageEnd(StageGroupType.HuntingGround, 0, 0, false, 1);
        // The end of a hunt opens this popup, so its arrival shows that the server's answer was
        // taken.
        game.WaitFor(PopupType.Gacha);
        AssertThatALoginChangesNothing(game);
    });

    [Fact]
    public void Friends_and_clans_are_made_and_left() => Tour(game =>
    {
        // A second client on the same server, with the same watch for misread messages.
        var sefa = SignUp(game.Server.Join(), "Sefa");
        // Needed again and again, because each application is used up: the first is cancelled, the
        // second accepted and left, the third accepted and banished, the last rejected.
        void SefaApplies() => Granted(sefa, () => Network.RequestGuildJoinRequest("Owls"));

        // The request is cancelled at the end, so that Sefa can make one in the other direction
        // next.
        Granted(game,
            Network.RequestFriendRecommandationList, () => Network.RequestFriendRequest("Sefa"), Network.RequestFriendRequestList,
            () => Network.RequestFriendRequestCancel("Sefa"));
        Granted(sefa, () => Network.RequestFriendRequest("Bram"));
        Granted(game, Network.RequestFriendAcceptsList, () => Network.RequestFriendAccept("Sefa", FriendAcceptType.Accept),
            Network.RequestFriendList);
        Granted(sefa, () => Network.RequestFriendClovaSend("Bram"), () => Network.RequestChatting(ChatType.Friend, "hi", "Bram"));
        // Read from Bram's client, which made no request for the chat line: the server passed it
        // on.
        Assert.Equal(("Sefa", "hi"), (Store.m_listFriends.Single().nickname, Store.m_listChat[^1].m_message));

        Granted(game, () => Network.RequestGuildNameCheck("Owls"), () => Network.RequestGuildCreate("Owls", "Hoot", 1, 2));
        Granted(game, () => Network.RequestGuildInfoChange(0, 3, "Twit"), () => Network.RequestGuildInfoByName("Owls"));
        SefaApplies();
        Granted(sefa, () => Network.RequestGuildInfo(), () => Network.RequestGuildJoinRequestCancel());
        SefaApplies();
        Granted(game, Network.RequestGuildJoinRequestList, () => Network.RequestGuildJoinAccept("Sefa"),
            () => Network.RequestOtherUserInfo("Sefa"));
        // Bram as founder, and Sefa.
        Assert.Equal(2, Store.m_myGuildData!.listMemberData.Count);
        Granted(sefa, () => Network.RequestGuildWithdraw());
        SefaApplies();
        Granted(game,
            () => Network.RequestGuildJoinAccept("Sefa"), () => Network.RequestGuildBanish("Sefa"),
            () => Network.RequestGuildInfoChange(1, 3, ""));

        // A rejection holds for a day, so it comes last.
        SefaApplies();
        Granted(game, () => Network.RequestGuildJoinReject("Sefa"));
        Granted(sefa, () => Network.RequestGuildRecommendationList(50));
        Assert.Equal("Owls", sefa.Read(() => Store.m_listRecommendationGuild.Single().guildName));
        // The clan goes last, since Sefa's recommendations above must still find it.
        Granted(game, Network.RequestGuildDestroy, () => Network.RequestFriendCutOff("Sefa"));
    });

    [Fact]
    public void A_duel_is_arranged_given_up_and_ranked() => Tour(game =>
    {
        var sefa = SignUp(game.Server.Join(), "Sefa");
        // The clan has to exist before the duel for the clan ranking below to list it.
        Granted(game, () => Network.RequestGuildCreate("Owls", "", 1, 2));
        // An invitation that nobody takes up can be cancelled, and the game goes back to the
        // lobby.
        Granted(game, () => Network.RequestPvpStart(PvpStartType.CodeInvite), Network.RequestPvpMatchCancel);
        game.WaitFor(SceneType.Lobby);

        // Sefa waits in the search first, so Bram's request finds an opponent at once and he can
        // be ready straight after.
        Granted(sefa, () => Network.RequestPvpStart(PvpStartType.Random));
        Granted(game, () => Network.RequestPvpStart(PvpStartType.Random), Network.RequestPvpReady);
        Granted(sefa, () => Network.RequestPvpReady());
        game.Wait(2.5f);
        Granted(sefa, () => Network.RequestPvpGiveUp());
        Granted(game, () => Network.RequestRanking(eRankingType.daily, 1, 50), () => Network.RequestGuildRanking(1, 50));

        // Sefa gave up, so the win goes to Bram.
        Assert.Equal(("Sefa", GameResult.Win), (Store.GetOtherNickname(), ClientNetwork.ToGameResult(Store.m_gameResult)));
        Assert.Equal(("Bram", "Owls"), (Store.m_listRankData[0].nickname, Store.m_myGuildRankData!.guildName));
        AssertThatALoginChangesNothing(game);
    });

    [Theory, InlineData(PvpStartType.CodeInvite), InlineData(PvpStartType.FriendInvite)]
    public void An_invitation_brings_both_to_the_match(PvpStartType invitation) => Tour(game =>
    {
        var sefa = SignUp(game.Server.Join(), "Sefa");
        Granted(sefa, () => Network.RequestFriendRequest("Bram"));
        Granted(game, () => Network.RequestFriendAccept("Sefa", FriendAcceptType.Accept));

        // Both kinds name Sefa, but only the friend invitation reaches her as a popup; a code has
        // to be passed on by hand.
        Granted(game, () => Network.RequestPvpStart(invitation, "Sefa"));
        var (host, code) = (Me.playerID, Store.m_invitationCode);
        Assert.Equal(invitation == PvpStartType.FriendInvite, sefa.IsOpen(PopupType.BattleJoin));
        // A friend invitation yields no code, so 0 tells the two kinds apart, and the acceptance
        // has to match.
        var acceptance = code == 0 ? PvpStartType.FriendAccept : PvpStartType.CodeAccept;
        // Host id and code were read from Bram's client above, as Sefa's own state does not hold
        // them.
        Granted(sefa, () => Network.RequestPvpStart(acceptance, "", host, code));

        sefa.WaitFor(SceneType.Match);
        Assert.Equal(("Sefa", true), (Store.GetOtherNickname(), GameManager.instance.IsFriendBattle()));
        // Each client must name the other as opponent.
        Assert.Equal(("Bram", false), sefa.Read(() => (Store.GetOtherNickname(), Me.isLeft)));
    });

    [Fact]
    public void An_honest_session_has_every_answer_taken_and_none_overdue() => Tour(game =>
    {
        var sefa = SignUp(game.Server.Join(), "Sefa");
        Granted(game,
            Network.RequestFriendList, () => Network.RequestMailList(50), () => Network.RequestRanking(eRankingType.daily, 1, 50),
            Network.RequestShopInfo, Network.RequestUserInfo);
        Granted(sefa, () => Network.RequestPvpStart(PvpStartType.Random));
        Granted(game, () => Network.RequestPvpStart(PvpStartType.Random), Network.RequestPvpReady);
        Granted(sefa, () => Network.RequestPvpReady());
        // One second past the deadline, by which a request still unanswered would have cost the
        // connection.
        game.Wait(ClientNetwork.AnswerDeadline + 1);

        Assert.Equal((true, false), (Network.IsConnected(), Network.IsAwaitingAnswer()));
        // The log would tell of an answer that was dropped or a request that was abandoned, even
        // where no popup showed it.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("was dropped") || line.Contains("given up") || line.Contains("called off"));
    });

    /// <summary>Plays a rich account from the lobby.</summary>
    static void Tour(Action<Client> script) => Client.Play(game =>
    {
        // The coupon that Rewards_are_claimed redeems.
        game.Server.Settings = """{ "coupons": [{ "code": "ARROW", "rubies": 5 }] }""";
        // Enough to pay for what the tests buy, so that a refusal does not come from an empty
        // purse.
        SignUp(game, "Bram").Cheat("Gold 90000", "Ruby 9000");
        script(game);
    });

    /// <summary>Signs up a player whose game logs an error, and so fails the test, when a message is not read exactly.</summary>
    static Client SignUp(Client client, string nickname)
    {
        // Subscribed before the sign-up, so that the messages of the sign-up are watched too.
        client.Run(() => PacketHandler.Instance.messageEvent += report =>
        {
            // Reports that begin with "Connect" tell of a connection, not of a misread message.
            if (!report.StartsWith("Connect"))
                Log.Error(report);
        });
        return client.SignUp(nickname);
    }

    /// <summary>Makes the requests one by one. None may be refused or leave the player waiting.</summary>
    static void Granted(Client client, params Action[] requests)
    {
        // The index tells in a failure which of the requests went wrong.
        foreach (var (index, request) in requests.Index())
        {
            client.Run(request);
            // Six frames for the request to reach the server and the answer to come back and be
            // handled.
            client.Frames(6);
            // A refusal shows as the Ok popup, a missing answer as the loading popup that stays
            // up; the texts on the screen give the reason.
            Assert.False(client.IsOpen(PopupType.Ok) || client.IsOpen(PopupType.Loading),
                $"{index}: {string.Join(" | ", client.Texts)}");
            // Clears popups that a granted request may open, so that the next one is judged by its
            // own.
            client.Run(() => Global.uiManager.CloseAllPopup());
        }
    }

    /// <summary>What the client has put together from many answers is what the server has stored.</summary>
    static void AssertThatALoginChangesNothing(Client game)
    {
        // Taken before the login overwrites the client's own running totals with the server's
        // figures.
        string before = Account();
        Network.Connect();
        game.WaitUntil(Network.IsLogined);
        Assert.Equal(before, Account());

        // Joined into one string, so that a failure shows the differing value among its
        // neighbours. A field that is not listed here is not compared.
        static string Account() => string.Join(' ',
            Store.m_nickname, Store.m_gold, Store.m_ruby, Store.m_starPoint, Store.m_clovaPoint, Store.m_dailyRankPoint,
            Store.m_selectedPortraitID, Store.m_equipSkillID2, Me.level, Me.exp, Me.winningStreak, Me.selectedPetID);
    }
}
