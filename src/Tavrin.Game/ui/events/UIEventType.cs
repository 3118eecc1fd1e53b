/*
 * Tells the listeners of UIUpdateManager which kind of change took place: DispatchEvent wraps one
 * value in a UIElementEvent and hands it to each listener in turn without filtering by kind, so a
 * listener must compare the type itself.
 */
namespace Tavrin.Game;

public enum UIEventType
{
    /// <summary>
    /// Zero, and so the type that a default UIElementEvent carries.
    /// </summary>
    None,
    RefreshGold, RefreshRuby, RefreshStarPoint, RefreshClova, RefreshIcon, RefreshPlayer, RefreshPoint, RefreshGoldenPass,
    RefreshHP, RefreshWinCount, RefreshArrowCount, RefreshPlayTime,
    RefreshLanguage, RefreshUserInfo, ShowTitleStartButton, MatchingOther, MatchingCancel, RefreshCode,
    RefreshCharacter, RefreshCharacterInfo, RefreshPet, RefreshPetInfo, RefreshRanking, RefreshRankingMore, RefreshMail,
    RefreshArrow, RefreshArrowInfo, RefreshArrowDeck, RefreshRune, RefreshFreeBox,
    RefreshChat, NotifyChatAll, NotifyChatClan, NotifyChatFriend, SelectFriend, RefreshName, RefreshPortrait,
    RefreshLevelUpReward, RefreshBow, RefreshBowInfo, RefreshQuiver, RefreshQuiverInfo,
    RefreshAttendance, RefreshAttendanceReward, RefreshMission, MissionReward,
    RefreshFriend, RefreshFriendList, RefreshRequestFriendList, RefreshAcceptFriendList, RefreshRecommandFriend,
    RefreshFriendAdd, RefreshFriendRequestCancel, RefreshFriendDel, RefreshFriendAccept, RefreshFriendClovaSend,
    RefreshClan, RefreshClanRecommendationList, RefreshClanJoinRequest, RefreshClanJoinRequestMemberList, RefreshClanFlag,
    ResetName, EnableName, RefreshAlarm, RefreshSkill, PickUpDropItem, ShootArrow, LinkPlatform, StageInfo,
    /// <summary>
    /// Equals the number of names above it, None included, as long as they are numbered implicitly
    /// and new ones go before it.
    /// </summary>
    Max,
}
