/*
 * Pins what the client's requests put on the wire and whether the player waits for them. Puppet
 * runs a logged-in game against a test server. The first test walks the table from Requests
 * through that one game: it sends, looks for the loading popup, compares the bytes the server
 * heard and, where a popup opened, answers to close it. The second goes through the UI instead,
 * confirming questions and closing a popup, and compares all that the server heard.
 */
namespace Tavrin.Game.Tests.Net;

public class RequestTests
{
    /// <summary>
    /// The fourth column of the table: whether the loading popup must be open right after the send,
    /// before the server has said anything.
    /// </summary>
    const bool Waits = true, Quiet = false;
    /// <summary>
    /// Bodies are hex, with quoted runs standing for their characters. A text is preceded by its
    /// byte count in two bytes, low byte first, so "Al" gets 02 00; a four-byte 7 is 07 00 00 00.
    /// </summary>
    const string Al = "02 00 'Al'", Seven = "07 00 00 00";

    /// <summary>
    /// Ids are literal numbers, so a changed pid value fails its row. Several requests get more
    /// arguments than they send, which shows how the kind picks the body: of "Al", 7 and 258, a PvP
    /// start sends none for Random, the name for FriendInvite, the 7 for FriendAccept, and 258 as
    /// 02 01 for CodeAccept. Likewise the last argument of a stage end goes out when the flag
    /// before it is true (7 is sent) and is left out when it is false (9 is not).
    /// </summary>
    static (Action Send, int Id, string Body, bool ShowsLoading)[] Requests(ClientNetwork n) =>
    [
        (() => n.RequestNicknameChange("Al"), 103, Al, Waits),
        (() => n.RequestNicknameCheck("Al"), 105, Al, Waits),
        (n.RequestUserInfo, 107, "", Quiet),
        (n.RequestLobbyInfo, 109, "", Quiet),
        (() => n.RequestPlatformLink(AccountType.Google, "a", "b"), 111, "01  01 00 'a'  01 00 'b'", Waits),
        (n.RequestLogout, 113, "", Quiet),
        (() => n.RequestOtherUserInfo("Al"), 20105, Al, Quiet),
        (() => n.RequestAnalysis("Al"), 20107, Al, Quiet),
        (n.RequestTutorialComplete, 20109, "", Quiet),

        (() => n.RequestPvpStart(PvpStartType.Random, "Al", 7, 258), 201, "00", Waits),
        (() => n.RequestPvpStart(PvpStartType.FriendInvite, "Al", 7, 258), 201, "01" + Al, Waits),
        (() => n.RequestPvpStart(PvpStartType.FriendAccept, "Al", 7, 258), 201, "02" + Seven, Waits),
        (() => n.RequestPvpStart(PvpStartType.CodeInvite, "Al", 7, 258), 201, "03", Waits),
        (() => n.RequestPvpStart(PvpStartType.CodeAccept, "Al", 7, 258), 201, "04 02 01", Waits),
        (n.RequestPvpReady, 205, "", Quiet),
        (n.RequestPvpMatchCancel, 219, "", Quiet),
        (n.RequestPvpGiveUp, 10019, "", Waits),

        (n.RequestStageTypeInfo, 20111, "", Waits),
        (() => n.RequestStageInfo(StageGroupType.ArcheryField), 20113, "01", Waits),
        (() => n.RequestStageStart(StageGroupType.ArcheryField, 7), 20115, "01" + Seven, Waits),
        (() => n.RequestStageEnd(StageGroupType.ArcheryField, 7, 3, false, 9), 20117, $"01 {Seven} 03 00", Waits),
        (() => n.RequestStageEnd(StageGroupType.HuntingGround, 0, 0, true, 7), 20117, "02 00 00 00 00 00 01" + Seven, Waits),
        (n.RequestStageCountReset, 20119, "", Quiet),
        (() => n.RequestMonsterTakeDamage(1, 7, 2, 3), 10025, $"01 {Seven} 02 03", Quiet),

        (() => n.RequestChatting(ChatType.Guild, "hi", "Al"), 401, "01  02 00 'hi'", Quiet),
        (() => n.RequestChatting(ChatType.Friend, "hi", "Al"), 401, "02  02 00 'hi'" + Al, Quiet),
        (() => n.RequestRanking(eRankingType.monthly, 7, 50), 311, $"01 {Seven} 32", Quiet),
        (() => n.RequestGuildRanking(7, 50), 313, $"{Seven} 32", Quiet),
        (() => n.RequestMailList(50), 1101, "32", Quiet),
        (() => n.RequestMailOpen(7), 1103, $"{Seven} 00 00 00 00", Waits),

        (n.RequestFriendList, 921, "", Quiet),
        (n.RequestFriendRequestList, 923, "", Quiet),
        (n.RequestFriendAcceptsList, 925, "", Quiet),
        (() => n.RequestFriendRequest("Al"), 927, Al, Waits),
        (() => n.RequestFriendRequestCancel("Al"), 929, Al, Quiet),
        (() => n.RequestFriendAccept("Al", FriendAcceptType.Cancel), 931, Al + "01", Quiet),
        (() => n.RequestFriendCutOff("Al"), 933, Al, Quiet),
        (() => n.RequestFriendClovaSend("Al"), 935, Al, Quiet),
        (n.RequestFriendRecommandationList, 939, "", Quiet),

        (() => n.RequestGuildCreate("Al", "hi", 1, 9), 20001, $"{Al} 01 09 02 00 'hi'", Waits),
        (n.RequestGuildInfo, 20003, "", Waits),
        (() => n.RequestGuildInfoChange(1, 9, "hi"), 20005, "01 09 02 00 'hi'", Waits),
        (() => n.RequestGuildJoinRequest("Al"), 20007, Al, Waits),
        (n.RequestGuildJoinRequestList, 20009, "", Waits),
        (() => n.RequestGuildJoinAccept("Al"), 20011, Al, Waits),
        (() => n.RequestGuildJoinReject("Al"), 20013, Al, Waits),
        (() => n.RequestGuildBanish("Al"), 20015, Al, Waits),
        (() => n.RequestGuildRecommendationList(50), 20017, "32", Waits),
        (n.RequestGuildDestroy, 20019, "", Waits),
        (n.RequestGuildWithdraw, 20021, "", Waits),
        (n.RequestGuildJoinRequestCancel, 20023, "", Waits),
        (() => n.RequestGuildInfoByName("Al"), 20025, Al, Waits),
        (() => n.RequestGuildNameCheck("Al"), 20027, Al, Waits),

        (() => n.RequestArrowList(false), 1201, "", Quiet),
        (() => n.RequestDeckSelect(2), 1203, "02", Waits),
        (() => n.RequestArrowEquip(7, 2, 4), 1205, $"{Seven} 02 04", Waits),
        (() => n.RequestArrowUpgrade(7), 1207, Seven, Waits),
        (() => n.RequestCharacterSelect(7), 301, Seven, Waits),
        (n.RequestCharacterList, 303, "", Waits),
        (() => n.RequestCharacterUpgrade(7), 305, Seven, Waits),
        (n.RequestRuneList, 1301, "", Waits),
        (() => n.RequestRuneUpgrade(7), 1303, Seven, Waits),
        (n.RequestBowList, 1401, "", Waits),
        (() => n.RequestSelectBowID(7), 1403, Seven, Quiet),
        (() => n.RequestBowUpgrade(7), 1405, Seven, Waits),
        (n.RequestQuiverList, 1501, "", Waits),
        (() => n.RequestSelectQuiverID(7), 1503, Seven, Waits),
        (() => n.RequestQuiverUpgrade(7), 1505, Seven, Waits),
        (n.RequestPetList, 1601, "", Waits),
        (() => n.RequestPetSelect(7), 1603, Seven, Waits),
        (() => n.RequestPetUpgrade(7), 1605, Seven, Waits),
        (() => n.RequestSkillBuy(7), 2001, Seven, Waits),
        (n.RequestSkillList, 20101, "", Waits),
        (() => n.RequestSkillEquip(1, 7), 20103, "01" + Seven, Waits),
        (n.RequestPortraitList, 1031, "", Waits),
        (() => n.RequestPortraitSelect(7), 1033, "07", Waits),

        (() => n.RequestShopItemBuy(7), 1001, Seven, Waits),
        (n.RequestShopInfo, 1021, "", Waits),
        (() => n.RequestMissionList(MissionPeriodType.Weekly), 911, "02", Waits),
        (() => n.RequestMissionReward(7, Vector2.One), 913, Seven, Quiet),
        (() => n.RequestLevelUpReward(7, LevelUpRewardType.Vip), 1011, Seven + "02", Waits),
        (n.RequestLevelUpRewardList, 1013, "", Waits),
        (n.RequestAttendanceList, 1701, "", Quiet),
        (n.RequestAttendanceReward, 1703, "", Quiet),
        (() => n.RequestCoupon("Al"), 1901, Al, Waits),

        (() => App.Console.Run("Gold -5"), 901, "07 00 'gold -5'", Quiet),
        (() => App.Console.Run("StageClearAll 0"), 901, "0E 00 'stageclear 0 3'", Quiet),
        (() => App.Console.Run("MailRuby"), 901, "0E 00 'mail 6 10 1000'", Quiet),
        (() => App.Console.Run("ClovaReset"), 901, "0A 00 'clovareset'", Quiet),
        (() => App.Console.Run("TestCode"), 935, "04 00 '1234'", Quiet),
        (() => n.RequestCheat("unheard", 1, 2, 3, true), 901, "00 00", Waits),
    ];

    /// <summary>
    /// The rows share one game, so a row must not leave anything to the next: frames already heard
    /// are dropped before the send, and popups are closed at the end of the round.
    /// </summary>
    [Fact]
    public void Every_request_has_its_bytes_and_a_loading_popup_that_its_answer_closes() => Puppet.PlayLoggedIn((game, server) =>
    {
        foreach (var (send, id, body, showsLoading) in Requests(Network))
        {
            server.HeardAll();
            send();
            // The id stands on both sides so that a failure names its row; the flag is what is
            // being compared.
            Assert.Equal((id, showsLoading), (id, game.IsOpen(PopupType.Loading)));
            // Keepalives are filtered out because they are no part of the request. Single then
            // fails both when nothing was sent and when a second frame went along.
            Assert.Equal(Hex.Frame(id, Hex.Bytes(body)), server.HeardAll().Single(frame => Puppet.IdOf(frame) != pid.keepalive));

            // An answer has the id of its request plus one, so 103 is answered by 104. Its body is
            // empty here: the popup has to close even when the answer holds nothing to read.
            if (showsLoading)
                server.Say(Hex.Frame(id + 1, []));
            // Checked for quiet rows too, which got no answer and must still have no popup.
            Assert.Equal((id, false), (id, game.IsOpen(PopupType.Loading)));
            Global.uiManager.CloseAllPopup();
        }
    });

    [Fact]
    public void Confirming_a_question_sends_its_request_and_no_other() => Puppet.PlayLoggedIn((game, server) =>
    {
        (PopupSubType Question, pid Id, string Body)[] cases =
        [
            (PopupSubType.DelFriend, pid.friend_cut_off_req, Al), (PopupSubType.RequestFriend, pid.friend_request_req, Al),
            (PopupSubType.GuildWithdraw, pid.guild_withdraw_req, ""), (PopupSubType.GuildDestroy, pid.guild_destory_req, ""),
            (PopupSubType.GuildExile, pid.guild_banish_req, Al), (PopupSubType.BattleFriend, pid.pvp_start_req, "01" + Al),
        ];
        foreach (var (question, id, body) in cases)
        {
            // The nickname is given for all questions, but the two guild questions with an empty
            // body must not send it. Most of these requests open the loading popup, and as the
            // server does not answer here, HideLoading takes it away before the next question.
            Global.uiManager.Ask(question, textID: 0, nickname: "Al");
            game.Click("OnOk");
            Global.uiManager.HideLoading();
            // The whole list is compared, so an extra frame fails as surely as a missing one.
            Assert.Equal([Hex.Frame(id, body)], server.HeardAll());
        }

        // Closing anything but a plain message asks what waits in the lobby.
        game.Open(PopupType.Setting);
        game.Click("OnClose");
        // One frame without a body: closing the settings popup must ask for the lobby info exactly
        // once.
        Assert.Equal([Hex.Frame(pid.lobby_info_req)], server.HeardAll());
    });
}
