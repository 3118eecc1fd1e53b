/*
 * Lists the popups that can be pushed and the purposes they are pushed for. UIManager.GetPopupName
 * puts most PopupType names straight into a template path, so renaming a member changes which
 * template is looked up.
 */
namespace Tavrin.Game;

public enum PopupType
{
    None, Attendance, Name, ChangeName, Loading, Setting, Language, Ranking, NetworkError,
    GameResultWin, GameResultLose, GameResultDraw, GameResultFriend, GameResultStage, GameResultStageFail, LocalBattleResult,
    Mail, Ok, OkCancel, Shop, Character, Inventory, Arrow, ArrowInfo, BowInfo, QuiverInfo, CharacterInfo, PetInfo, Rune,
    Gacha, LevelUpReward, LevelUp, PlayerInfo, Portrait,
    /// <summary>
    /// The explicit values leave 34, 46 and 55 without a member, which is why GetPopupName tests
    /// Enum.IsDefined besides the range up to Max.
    /// </summary>
    BattleInvite = 35, BattleJoin, JoinCode, Mission, Pause, Friend, Coupon, Chat, Clan, ClanCreate, ClanEdit,
    Reward = 47, RatioTable, Stage, StageArcheryField, ChooseMatch, PlayerOtherInfo, TutorialEnd, UpgradeEffect,
    Dialogue = 56, Max,
}

/// <summary>What confirming a message or question does, or where a gacha popup's boxes come from.</summary>
public enum PopupSubType
{
    None, LackGold, LackRuby,
    ShopGacha, LevelUpGacha, AttendanceGacha, MailGacha, MonsterGacha,
    DelFriend, GuildWithdraw, GuildDestroy, GuildExile, RequestFriend, BattleFriend, Skip, UpdateVersion,
    ExitGame = 17, Max,
}
