/*
 * Feeds hand-written server messages to a logged-in client and checks the events, popups and
 * stored data that follow. Puppet.PlayLoggedIn supplies the client and a server whose messages the
 * test writes itself. The Answers table takes the messages row by row on a single login, so later
 * rows build on what earlier ones stored. The other tests cover what a single row can't show:
 * refusals inside and outside a battle, the moment at which data changes between events, the
 * pairing of chat answers with sent lines, and the paging of rankings. RuneWatch is the listener
 * for the second of these.
 */
using Tavrin.Game.Tests.Battle;
using static Tavrin.Game.UIEventType;

namespace Tavrin.Game.Tests.Net;

/// <summary>Answers written out by hand. Each must be read to its last byte, raise its events and leave its mark.</summary>
public class AnswerTests
{
    /// <summary>
    /// Numbers are hex with the low byte first, and quoted text stands for its characters. A string
    /// is preceded by its length in two bytes, so Al is 02 00 and two letters. Ok is the result 0,
    /// None a four-byte zero.
    /// </summary>
    const string Ok = "00 00", Al = "02 00 'Al'", None = "00 00 00 00";
    /// <summary>
    /// Id 3, count 9 and level 4, a layout shared by characters, runes and arrows among others. The
    /// three numbers differ, so swapped fields show up.
    /// </summary>
    const string Item = "03 00 00 00  09 00 00 00  04 00";
    /// <summary>
    /// 40 rubies (0x28), then 1500 gold (0x05DC): the new balances, not amounts to add.
    /// </summary>
    const string Wallet = "28 00 00 00  DC 05 00 00";
    /// <summary>
    /// Name, level 5, 60 seconds (0x3C), portrait 2 and the country, which travels as a string of
    /// digits and is stored as the number 23.
    /// </summary>
    const string Member = $"{Al}  05 00  3C 00 00 00  02  02 00 '23'";
    /// <summary>
    /// Gift is one reward: type 1, which is Arrow, table id 3 and count 2. The row puts the number
    /// of rewards in front of it.
    /// </summary>
    const string Owls = "04 00 'Owls'", Gift = "01 00  03 00 00 00  02 00 00 00";
    /// <summary>
    /// Player 9 with character 3, then two arrows (12 at level 2, 3 at level 1) and one stat. After
    /// the portrait, the country and three items come rank 10, 11 points and level 12, then the
    /// deck: four times arrow 3 and once arrow 5. The winning streak 13 comes last. The start
    /// answer and the start notice both carry this body, so a change here affects both rows.
    /// </summary>
    const string Opponent = $"""
        09 00 00 00 {Al} {Item}  02 0C 00 00 00 02 00 03 00 00 00 01 00  01 00 00 80 3F  06  02 00 'xx'  {Item} {Item} {Item}
        0A 00 00 00  0B 00 00 00  0C 00  {Item} {Item} {Item} {Item} 05 00 00 00 00 00 00 00 01 00  {None} {None}  0D 00 00 00
        """;

    /// <summary>
    /// Looked up at each use, so a row sees the opponent as its own answer left him.
    /// </summary>
    static Player Other => Network.m_playerOther;
    static GameManager Battle => GameManager.instance;

    /// <summary>
    /// Holds runs after the answer was handled, on data that all rows before it have shaped, so
    /// rows can't be moved freely. For example, the skill list leaves skill 5, the purchase makes
    /// it 5 and 7, and the equip row then expects 5 still in the first slot. Likewise the cheat row
    /// for rubies expects the 40 of an earlier Wallet. Lists that name an id twice test the
    /// handling of duplicates: characters, pets, skills and portraits keep one entry, while the bow
    /// list keeps both.
    /// </summary>
    static (pid Id, string Body, UIEventType[] Events, Func<bool> Holds)[] Answers() =>
    [
        (pid.lobby_info_ack, "02 03 0E", [RefreshAlarm],
            () => Store.m_listAlarm is [lobby_notice_type.missoin_normal, lobby_notice_type.rune_upgrade]),
        (pid.nickname_check_ack, "07 00", [ResetName], () => !Global.uiManager.IsExistPopup()),
        (pid.platform_link_ack, $"{Ok} {Al} 01 02 00 'g1'", [LinkPlatform], () => Store.GetSavedPlatformID() == "g1"),
        (pid.tutorial_complete_ack, $"{Ok} 96 00 00 00 32 00 00 00", [], () => Store.m_ruby == 150),
        (pid.user_info_ack, $"""
            01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 05 00 00 00 06 00 00 00 07 00 00 00 08 00 00 00
            09 00 00 00 0A 00 00 00  00 {Al} 0B 00 00 00 0C 00 0D 00 00 00
            """, [RefreshUserInfo], () => Me.stats.Length == 2 && Store is
            {
                // The body counts upwards from 1, so each field shows from which place it was
                // read. The 9 has no check here, which is why the streak is 10. After the guild
                // name the widths change: 11 takes four bytes, 12 two and 13 four again, so a
                // wrong width would spoil the last value.
                m_dailyRank: 1, m_dailyRankPoint: 2, m_monthlyRank: 3, m_monthlyRankPoint: 4, m_dailyRankMaxPoint: 5,
                m_monthlyRankMaxPoint: 6, m_totalPlayCount: 7, m_totalWinCount: 8, m_maxWinningStreak: 10, m_guildName: "Al",
                m_maxClearArcheryStage: 11, m_totalStarCountOfArcheryStage: 12, m_huntingStageClearCount: 13,
            }),

        (pid.pvp_start_ack, $"{Ok} 00  01 01  02 00 00 00 03 00  03 39 30  04 00 00 00 05 00 00 00 02", [RefreshCode],
            () => Me is { isLeft: true, rank: 4, rankPoint: 5, statCount: 0, arrowData: [{ arrowID: 2, level: 3 }] }
                && Store.m_invitationCode == 12345 && Battle is { m_isFriendBattle: true, m_mapID: 2 } && !Network.IsMatch()),
        // The record announced no stats, so it takes none, though it still holds the last battle's.
        (pid.stat_update_ntf, "07 00 00 00 01 00 00 20 41", [], () => Me is { statCount: 0, stats: [not 10f, ..] }),
        (pid.pvp_start_ack, $"{Ok} 00  00 02 {Opponent} 00  {None} {None} 01", [],
            () => Network.IsMatch() && !Me.isLeft && !Battle.IsFriendBattle() && Store.m_invitationCode == 0 && Other is
            {
                // The country xx is no number and becomes 0, where 23 elsewhere becomes 23. The
                // stat 00 00 80 3F is the float 1. Sides are given for the local player only: he
                // is not on the left, so the opponent must be, and the start notice in the next
                // row turns both around.
                isLeft: true, playerID: 9, nickname: "Al", characterID: 3, initArrowCount: 2, stats: [1], portraitID: 6,
                countryCode: 0, selectedPetLevel: 1, rank: 10, rankPoint: 11, level: 12, arrowDeck: [3, 3, 3, 3, 5],
                winningStreak: 13,
            } && Other.GetMaxArrowSkin() == "arrow/arrow_12"),
        (pid.pvp_start_ntf, Opponent, [], () => Me.isLeft && !Other.isLeft),
        (pid.pvp_ready_ack, $"{Ok} 02  {None}  08 00 00 00 C4 09  05 00 00 00 E8 03  {None}", [],
            () => Battle.m_skillCooltime is [0, 2.5f]),
        (pid.pvp_end_result_ntf,
            "02 01 00 00 00 02 00 00 00 FD FF FF FF 06 00 01 04 00 00 00 05 00 00 00 07 00 00 00 08 00 00 00", [],
            () => Me is { winningStreak: 1, level: 6, exp: 4 } && Store is
            {
                // Rank points can fall: FD FF FF FF is -3 as a signed int. The body mixes new
                // totals with changes, such as level 6 (06 00) followed by the one level gained,
                // so each pair has two different numbers.
                m_gameResult: 2, m_dailyRankPoint: 2, m_addDailyRankPoint: -3, m_addLevel: 1, m_addExp: 5, m_starPoint: 7,
                m_addStarPoint: 8,
            }),
        (pid.pvp_player_info_update_ntf, $"07 00 00 00 04 00 40 9A 44 {None}", [RefreshGold], () => Store.m_gold == 1234),
        // Currencies are the local player's, whoever the update names.
        (pid.pvp_player_info_update_ntf, $"09 00 00 00 04 00 00 80 3F {None}", [RefreshGold], () => Store.m_gold == 1),

        (pid.stage_type_info_ack, "10 0E 00 00 05 02 64 00 00 00", [StageInfo],
            () => Store is
                { m_stageRemainSecond: 3600, m_stageMaxCount: 5, m_stageRemainCount: 2, m_stageCountResetNeedRuby: 100 }),
        (pid.stage_info_ack, $"{Ok} 01 01 00 01 00 00 00 02", [StageInfo],
            () => (Store.GetCurStage(), Store.GetStageStar(1)) == (2, 2)),
        (pid.stage_start_ack, $"{Ok} 03 {None} 00 00", [], () => Me is { stats: [], initArrowCount: 0 } && !Battle.IsStageMode()),

        (pid.chatting_ntf, $"02 02 00 'hi' {Al} 06 02 00 '23'", [RefreshChat, NotifyChatFriend],
            () => Store.m_listChat[^1] is
                { m_sender: "Al", m_receiver: "Bram", m_portraitID: 6, m_countryType: 23, m_isAlarm: true }),
        (pid.friend_list_ack, $"3C 00 00 00 01 00 {Member} 01", [RefreshFriendList],
            () => Store.m_listFriends is [{ level: 5, elapsedSecOnline: 60, portrait: 2, CountryCode: 23, clovaSend: 1 }]),
        (pid.friend_requests_list_ack, $"01 00 {Member}", [RefreshRequestFriendList],
            () => Store.m_listRequestFriends is [{ nickname: "Al", level: 5, elapsedSecOnline: 60, portrait: 2, CountryCode: 23 }]),
        (pid.friend_accepts_list_ack, $"01 00 {Member}", [RefreshAcceptFriendList],
            () => Store.m_listAcceptFriends is [{ nickname: "Al" }]),
        (pid.friend_recommendation_list_ack, $"02 00 {Member} {Member}", [RefreshRecommandFriend],
            () => Store.m_listRecommandFriends.Count == 2),
        (pid.friend_request_ack, $"{Ok} {Al}", [RefreshFriendAdd], () => !Global.uiManager.IsExistPopup()),
        (pid.friend_request_cancel_ack, $"{Ok} {Al}", [RefreshFriendRequestCancel], () => true),
        (pid.friend_accept_ack, $"{Ok} {Al} 01", [RefreshFriendAccept], () => true),
        (pid.friend_cut_off_ack, $"{Ok} {Al}", [RefreshFriendDel], () => true),
        (pid.friend_clova_send_ack, $"{Ok} {Al}", [RefreshFriendClovaSend], () => true),
        (pid.friend_request_ack, "14 00", [], () => IsShown(PopupType.Ok)),
        (pid.chatting_ntf, $"02 02 00 'hi' {Al} 06 00 00", [RefreshChat, NotifyChatFriend],
            () => !Store.m_listChat[^1].m_isAlarm),
        (pid.chatting_ntf, "03 02 00 'hi' 00 00 00 00 00", [RefreshChat],
            () => Store.GetChatListByType(ChatType.Guild).Count == 1),
        (pid.ranking_ack, $"{Ok} 00 01 00 00 00 32  3C 00 00 00  00  01 02 00 00 00 02 00 '23' {Al} 09 00 00 00 06 03 00 00 00",
            [RefreshRanking], () => Store.m_myRankData is null
                && Store.m_listRankData is [{ rank: 2, nickname: "Al", point: 9, portrait: 6, selectedCharacter: 3 }]),
        (pid.mail_list_ack, $"{Ok} {None} 01  05 00 00 00 {None} 03 00 0B 00 00 00 2A 00 00 00 E8 07 03 05 07 08 09 {Al}",
            [RefreshMail],
            () => Store.FindMailData(5) is { mailType: MailType.GM, itemID: 11, itemCount: 42, receivceDateTime.Second: 9 }),
        (pid.mail_open_ack, $"{Ok} 05 00 00 00 {None} 00", [RefreshMail],
            () => Store.GetMailCount() == 0 && IsShown(PopupType.Reward)),

        (pid.guild_info_ack, $"{Ok} 00 {Al} 09", [RefreshClan],
            () => Store is { m_isRequestJoinGuild: true, m_requestJoinGuildFlag: 9 }),
        (pid.guild_info_ack, $"{Ok} 01 {Al} 01 09 02 00 'hi' 02 00 00 00 03 00 00 00 04 00 'Bram' 01 {Member}", [RefreshClan],
            () => Store.m_myGuildData is { flag: 9, memo: "hi", guildRankPoint: 3, listMemberData: [_] }
                && !Store.m_isRequestJoinGuild && IsShown(PopupType.Loading)),
        (pid.guild_info_chagne_ack, $"{Ok} 00 03 02 00 'yo'", [RefreshClan],
            () => Store.m_myGuildData is { isPublic: 0, flag: 3, memo: "yo" }),
        (pid.guild_banish_ack, $"{Ok} {Al}", [RefreshClan], () => Store.m_myGuildData!.listMemberData is []),
        (pid.guild_join_request_list_ack, $"{Ok} 01 {Member}", [RefreshClanJoinRequestMemberList],
            () => Store.m_listJoinRequest is [{ nickname: "Al", level: 5 }]),
        (pid.guild_join_accept_ack, $"{Ok} {Al}", [RefreshClanJoinRequestMemberList],
            () => Store.m_listJoinRequest is [] && IsShown(PopupType.Loading)),
        (pid.guild_join_reject_ack, $"{Ok} {Al}", [RefreshClanJoinRequestMemberList], () => IsShown(PopupType.Loading)),
        (pid.guild_withdraw_ack, Ok, [RefreshClan], () => Store.m_myGuildData is null),
        (pid.guild_destory_ack, Ok, [RefreshClan], () => Store.m_myGuildData is null),
        (pid.guild_create_ack, $"{Ok} {Owls} 01 02 {Al}", [], () => IsShown(PopupType.Loading)),
        (pid.guild_join_request_ack, $"{Ok} {Owls}", [RefreshClanJoinRequest],
            () => Store is { m_isRequestJoinGuild: true, m_requestJoinGuildName: "Owls" }),
        (pid.guild_join_request_cancel_ack, Ok, [RefreshClanJoinRequest], () => !Store.m_isRequestJoinGuild),
        (pid.guild_recommendation_list_ack, $"32 01 {Al} {Owls} 09 00 00 03 04 00 00 00 05 00 00 00",
            [RefreshClanRecommendationList],
            () => Store.m_listRecommendationGuild[^1] is { guildName: "Owls", flag: 9, memberCount: 3, guildRankPoint: 5 }),
        (pid.guild_info_by_name_ack, $"{Ok} {Owls} 01 09 00 00 04 00 00 00 05 00 00 00 {Al}", [],
            () => !Global.uiManager.IsExistPopup()),
        (pid.guild_name_check_ack, $"{Ok} {Owls}", [EnableName], () => true),
        (pid.guild_name_check_ack, "21 00", [ResetName], () => !Global.uiManager.IsExistPopup()),
        (pid.guild_info_by_name_ack, "23 00", [ResetName], () => IsShown(PopupType.Ok)),
        (pid.other_user_info_ack, $"""
            {Ok} {Al} {Item} 06 02 00 '23' {Item} {Item} {Item} 0A 00 00 00 0B 00 00 00 0C 00
            {Item} {Item} {Item} {Item} {Item} {None} {None} 01 {Owls} 09
            """, [], () => IsShown(PopupType.PlayerOtherInfo)),
        (pid.nickname_change_ack, $"{Ok} {Al}", [RefreshName], () => Store.m_nickname == "Al" && IsShown(PopupType.Loading)),

        (pid.arrow_equip_ack, $"{Ok} 07 00 00 00 00 04", [RefreshArrowDeck], () => Store.GetArrowDeck(4) == 7),
        (pid.arrow_equip_ack, $"{Ok} 08 00 00 00 03 05", [RefreshArrowDeck], () => !Store.IsArrowDeck(8)),
        (pid.arrow_deck_select_ack, $"{Ok} 03", [RefreshArrowDeck], () => Store.GetSelectedArrowDeck() == 0),
        (pid.character_list_ack, $"02 {Item} {Item}", [RefreshCharacter],
            () => Store.m_listCharacters is [{ id: 3, count: 9, level: 4 }]),
        (pid.character_upgrade_ack, $"{Ok} 03 00 00 00 01 00 00 00 05 00 {Wallet}",
            [RefreshCharacterInfo, RefreshRuby, RefreshGold],
            () => Store.m_listCharacters is [{ count: 1, level: 5 }] && IsShown(PopupType.UpgradeEffect)),
        (pid.character_select_ack, $"{Ok} 03 00 00 00", [RefreshCharacter], () => Store.m_selectedCharacter == 3),
        (pid.bow_select_ack, $"{Ok} 05 00 00 00", [RefreshBow], () => Me.selectedBowID == 5),
        (pid.quiver_list_ack, $"01 {Item}", [], () => Store.m_listQuiver is [{ QuiverID: 3, QuiverLevel: 4 }]),
        (pid.quiver_select_ack, $"{Ok} 06 00 00 00", [RefreshQuiver], () => Me.selectedQuiverID == 6),
        (pid.quiver_upgrade_ack, $"{Ok} 03 00 00 00 00 00 00 00 05 00 {Wallet}", [RefreshRuby, RefreshGold, RefreshQuiverInfo],
            () => Store.m_listQuiver is [{ QuiverLevel: 5 }] && IsShown(PopupType.UpgradeEffect)),
        (pid.pet_list_ack, $"02 {Item} {Item}", [], () => Store.m_listPets.Count == 1),
        (pid.skill_list_ack, "02 05 00 00 00 05 00 00 00", [RefreshSkill], () => Store.m_listSkill is [5]),
        (pid.skill_buy_ack, $"{Ok} 07 00 00 00 2A 00 00 00", [RefreshSkill, RefreshRuby],
            () => Store is { m_listSkill: [5, 7], m_ruby: 42 }),
        (pid.portrait_list_ack, "02 03 04", [RefreshPortrait], () => Store.m_listPortrait is [3, 4]),
        (pid.portrait_select_ack, $"{Ok} 04", [RefreshPortrait], () => Store.m_selectedPortraitID == 4),
        (pid.rune_list_ack, $"{Ok} 01 {Item}", [RefreshRune], () => Store.HasRune(3)?.m_templateRune?.id == 3),
        (pid.rune_upgrade_ack, $"{Ok} 03 00 00 00 01 00 00 00 05 00 {Wallet}", [RefreshGold, RefreshRuby, RefreshRune],
            () => Store is { m_ruby: 40, m_gold: 1500, m_listRune: [{ count: 1, level: 5, m_templateRune: not null }] }),
        (pid.bow_upgrade_ack, $"{Ok} {Item} {Wallet}", [RefreshBowInfo, RefreshRuby, RefreshGold],
            () => Store.m_listBow is [] && IsShown(PopupType.UpgradeEffect)),
        (pid.bow_list_ack, $"02 {Item} {Item}", [], () => Store.m_listBow.Count == 2),
        (pid.skill_equip_ack, $"{Ok} 01 02 00 00 00", [RefreshSkill], () => Store is { m_equipSkillID1: 5, m_equipSkillID2: 2 }),

        // The pet's level follows a purchase, an upgrade and a choice.
        (pid.shop_item_buy_ack, $"{Ok} BF 02 00 00 07 {Item} 03 00 00 00 {Wallet}", [RefreshPet, RefreshRuby, RefreshGold],
            () => Me is { selectedPetID: 3, selectedPetLevel: 4 }),
        (pid.pet_upgrade_ack, $"{Ok} 03 00 00 00 {None} 05 00 {Wallet}", [RefreshRuby, RefreshGold, RefreshPetInfo],
            () => Me.selectedPetLevel == 5),
        (pid.cheat_ack, $"{Ok} 09 00 'pet 2 1 8'", [RefreshPet], () => Store.HasPet(2) && Me.selectedPetLevel == 5),
        (pid.pet_select_ack, $"{Ok} 02 00 00 00", [RefreshPet], () => Me is { selectedPetID: 2, selectedPetLevel: 8 }),

        (pid.cheat_ack, $"{Ok} 04 00 'ruby'", [], () => Store.m_ruby == 40),
        (pid.mission_list_ack, "02 3C 00 00 00 01 00 C9 00 00 00 04 00 00 00 01", [RefreshMission],
            () => Store.m_weeklyMissionRemainSeconds == 60
                && Store.m_listWeeklyMissions is [{ missionValue: 4, status: MissionStatus.Rewardable }]),
        (pid.mission_list_ack, "00 01 00 05 00 00 00 01 00 C9 00 00 00 04 00 00 00 02", [RefreshMission],
            () => Store is { m_listNormalRewardedMissions: [5], m_listNormalMissions: [{ missionID: 201, status: MissionStatus.Rewarded }] }),
        (pid.mission_list_ack, "07", [RefreshMission], () => Store.m_listWeeklyMissions.Count == 1),
        (pid.mission_reward_ack, $"{Ok} 01 00 00 00 {None} {None} 01 00 00 00 02 00 00 00", [RefreshGold, MissionReward],
            () => Store is { m_ruby: 40, m_gold: 2 }),
        (pid.attendance_reward_ack, $"{Ok} {None} {None} 00 28 00 00 00 02 00 00 00",
            [RefreshRuby, RefreshGold, RefreshAttendanceReward],
            () => !Global.uiManager.IsExistPopup()),
        (pid.level_up_reward_ack, $"{Ok} 02 00 00 00 02 {None} {None} 01 {Gift} {Wallet}",
            [RefreshGold, RefreshRuby, RefreshLevelUpReward],
            () => Store is { m_listLevelUpVipReward: [.., 2], m_ruby: 40, m_gold: 1500, m_listGacha: [{ reward_table_id: 3 }] }
                && IsShown(PopupType.Gacha)),
        (pid.coupon_reward_ack, $"{Ok} 05 00 'ARROW' 05 00 00 00 2D 00 00 00", [RefreshRuby], () => Store.m_ruby == 45),
        (pid.stage_count_reset_ack, $"{Ok} 2A 00 00 00 03", [RefreshRuby, StageInfo],
            () => Store is { m_ruby: 42, m_stageRemainCount: 3 }),
        (pid.monster_take_damage_ack, $"{Ok} 01 02 00 00 00 01 00  0A 00 01", [], () => true),
        (pid.stage_end_ack, $"{Ok} 02 {None} 00 00 {None} {None} E8 03 00 00 01 {Gift}", [RefreshGold],
            () => Store is { m_gold: 1000, m_listGacha: [{ reward_type: GachaRewardType.Arrow, reward_count: 2 }] } && IsShown(PopupType.Gacha)),
        (pid.stage_end_ack, $"{Ok} 01 {None} 03 00 {None} {None} D0 07 00 00", [RefreshGold], () => Store.m_gold == 2000),
        (pid.level_up_reward_list_ack, "01 00 02 00 00 00 01 00 03 00 00 00", [RefreshLevelUpReward],
            () => Store is { m_listLevelUpReward: [2], m_listLevelUpVipReward: [3] }),

        // An upgrade of an arrow that is not owned adds none; the arrow list ends the login.
        (pid.arrow_upgrade_ack, $"{Ok} {Item} {Wallet}", [RefreshArrowInfo, RefreshGold, RefreshRuby],
            () => Store.m_listArrow is [] && IsShown(PopupType.UpgradeEffect)),
        (pid.arrow_list_ack, $"""
            {Ok} 01 {Item} 02  {None} {None} {None} {None} {None}  {None} {None} {None} {None} {None}
            03 00 00 00 {None} {None} {None} {None}
            """,
            [RefreshArrowDeck, RefreshArrow],
            () => Store.m_listArrow is [{ arrowID: 3, count: 9, level: 4, m_templateArrow: not null }]
                && Store.GetSelectedArrowDeck() == 2 && Store.GetArrowDeck(0) == 3 && Global.sceneManager.IsChangingScene()),
    ];

    /// <summary>
    /// Looks only at the first popup. It proves something about a row because the loop closes all
    /// popups after each one.
    /// </summary>
    static bool IsShown(PopupType popup) => Global.uiManager.GetFirstPopupType() == popup;

    [Fact]
    public void Answers_reach_the_player_data() => Puppet.PlayLoggedIn((game, server) =>
    {
        // Start answers get a real request, other ids ending in _ack are announced through Ask,
        // and notices ending in _ntf come unasked, as they are no reply to anything.
        foreach (var (id, body, events, holds) in Answers())
        {
            // A start answer is taken only while a start waits for it.
            if (id == pid.pvp_start_ack)
                Network.RequestPvpStart(PvpStartType.Random);
            else if (id.ToString().EndsWith("_ack", StringComparison.Ordinal))
                server.Ask(id);
            // Drops the events of the request and of earlier rows, so that only those of this
            // answer are compared.
            server.Events.Clear();
            server.Say(id, body);

            Assert.Empty(server.Reports);
            // The order counts too: a rune upgrade must raise gold, ruby and rune in that order, a
            // quiver upgrade ruby before gold.
            Assert.Equal(events, server.Events);
            // The body is part of the message because some ids have several rows.
            Assert.True(holds(), $"{id} {body}");
            Global.uiManager.CloseAllPopup();
        }
    });

    /// <summary>
    /// A result code is shown as text 10000 plus the code, so 0E 00, which is 14, gives 10014. An
    /// empty body has no code to read and gives 10001.
    /// </summary>
    [Theory, InlineData("0E 00", 10014), InlineData("", 10001)]
    public void A_refusal_is_shown_except_in_a_battle(string result, int textID) => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Answer(pid.arrow_upgrade_ack, result);
        Assert.True(game.Sees(game.Text(textID)));

        Global.sceneManager.ChangeScene(SceneType.Game);
        game.WaitFor(SceneType.Game);
        server.Answer(pid.arrow_upgrade_ack, result);
        // In the battle scene the same refusal opens no popup, and the gold stays at 500 because a
        // refused upgrade brings no new balance.
        Assert.Equal((PopupType.None, 500), (game.TopPopup, Store.m_gold));
    });

    [Fact]
    public void A_rune_upgrade_tells_the_counters_before_the_rune_changes() => Puppet.PlayLoggedIn((game, server) =>
    {
        server.Answer(pid.rune_list_ack, $"{Ok} 01 {Item}");
        var watch = new RuneWatch();
        // Added after the rune list has arrived, so the event of that list is not among those
        // heard.
        Global.uiManager.AddListener(watch);

        server.Answer(pid.rune_upgrade_ack, $"{Ok} 03 00 00 00 01 00 00 00 05 00 {Wallet}");
        // Whoever reads the rune on RefreshGold or RefreshRuby still finds level 4. The new level
        // 5 is there only from RefreshRune on, so moving the change ahead of the counters breaks
        // this.
        Assert.Equal([(RefreshGold, 4), (RefreshRuby, 4), (RefreshRune, 5)], watch.Heard);
    });

    [Fact]
    public void A_skill_answer_for_a_fallen_archer_only_starts_the_cooldown() => Puppet.PlayLoggedIn((game, server) =>
    {
        game.ToUnrefereedDuel();
        game.Equip(SkillType.ReReloaded);
        var me = game.Battle.m_myPlayer;
        // The archer has to fall before the answer arrives, since the case is about a skill used
        // just before death.
        me.NotifyDamage(99999, me.GetPosition());
        // The result 0, skill 5, the cooldown 1000 (E8 03) and two arrows of id 9 at level 1.
        // Handing them out would leave two arrows in place of the five Iron ones checked below.
        server.Say(pid.skill_use_ack, "00 00  05 00 00 00  E8 03  02  09 00 00 00 01 00  09 00 00 00 01 00");

        Assert.Empty(server.Reports);
        Assert.Equal((5, ArrowType.Iron), (Me.initArrowCount, (ArrowType)Me.arrowData[0].arrowID));
        Assert.True(Battle.IsSkillCooltime((uint)SkillType.ReReloaded));
    });

    [Fact]
    public void Each_chat_answer_belongs_to_the_oldest_unanswered_line() => Puppet.PlayLoggedIn((game, server) =>
    {
        // Neither this line nor the one after the cut may wait for an answer once the client has
        // logged in again. If one did, the first Ok below would be booked on it.
        Network.RequestChatting(ChatType.Normal, "lost with the connection", "");
        server.Cut();
        Network.RequestChatting(ChatType.Normal, "never sent", "");
        server.LogIn();
        foreach (string line in (string[])["first", "refused", "third"])
            Network.RequestChatting(ChatType.Normal, line, "");

        // A chat answer holds a result but no text, so only the order of sending tells which line
        // it means. Ok goes to first, 0A 00 removes refused without showing it, and the next Ok
        // goes to third. The last Ok finds no line waiting and must add nothing.
        foreach (string result in (string[])[Ok, "0A 00", Ok, Ok])
            server.Say(pid.chatting_ack, result);

        Assert.Equal([("first", "Bram"), ("third", "Bram")], Store.m_listChat.Select(line => (line.m_message, line.m_sender)));
    });

    [Fact]
    public void Paging_goes_on_after_a_refusal_or_a_fresh_start() => Puppet.PlayLoggedIn((game, server) =>
    {
        // Four ways to end the wait for a further page: a refusal of either ranking, a new request
        // from rank 1, which needs no answer, and a page that arrives. That page starts at 51
        // (0x33), as requested. They are kept as actions because each may run only after the flag
        // is set.
        Action[] endings =
        [
            () => server.Answer(pid.ranking_ack, "06 00"),
            () => server.Say(pid.guild_ranking_ack, "06 00"),
            () => Network.RequestRanking(eRankingType.daily, 1, 50),
            () => server.Say(pid.guild_ranking_ack, $"{Ok} 33 00 00 00 32 {None} 00 00"),
        ];
        foreach (var ending in endings)
        {
            Network.SetRequestMoreRanking(true);
            Network.RequestGuildRanking(51, 50);
            // Without this check a flag that was never set would pass as one that was taken back.
            Assert.True(Network.IsRequestMoreRanking());
            ending();
            Assert.False(Network.IsRequestMoreRanking());
        }

        // The events of all four rounds are gathered here. Only the page that arrived may raise
        // one, and it is RefreshRankingMore because the page continues a list.
        Assert.Equal([RefreshRankingMore], server.Events);
    });
}

/// <summary>Notes the level of rune 3 at each event.</summary>
sealed class RuneWatch : UIEventListener
{
    public List<(UIEventType, int)> Heard { get; } = [];

    /// <summary>
    /// Reads the store while the event is being raised, which is what shows the data as other
    /// listeners find it at that moment. Without a rune 3 it notes -1.
    /// </summary>
    public void ElementUpdateEvent(UIElementEvent e) => Heard.Add((e.type, Store.HasRune(3)?.level ?? -1));
}
