/*
 * Handles the lobby's buttons and the notice dots on its tiles. The buttons open popups, except
 * OnLocalBattle, which goes straight into a battle, and OnHome, which changes to the title scene.
 * Tile fills m_alarms while the scene is built; RefreshAlarm then lights the dots for the notices
 * in the player data, and runs when an event of that name reaches the scene.
 */
namespace Tavrin.Game;

// The buttons, and the dots on them that say where something waits.
public sealed partial class SceneLobby
{
    public enum AlarmType { Attendance, Mail, Mission, Friend, LevelReward, Shop, Arrow, Rune, Character }

    /// <summary>
    /// Holds one dot per type. A second tile given the same type would replace the first one's dot
    /// here, and the first could no longer be switched.
    /// </summary>
    readonly Dictionary<AlarmType, SceneObject> m_alarms = [];

    public void RefreshAlarm()
    {
        // All dots go off first, so one whose notice is gone stays dark.
        HideAllAlarm();
        foreach (var code in Data.GetAlarmList())
            if (DotOf(code) is { } dot)
                ShowAlarm(dot);
    }

    /// <summary>
    /// A type without a tile has no entry, and the call does nothing.
    /// </summary>
    public void ShowAlarm(AlarmType type) => m_alarms.GetValueOrDefault(type)?.SetActive(true);

    public void HideAllAlarm()
    {
        foreach (var dot in m_alarms.Values)
            dot.SetActive(false);
    }

    public void OnBattle()
    {
        HideGuideHand();
        // The code is put back to 0, the value that PopupJoinCode refuses as a room code, before
        // the popup opens.
        Data.SetInvitationCode(0);
        UI.PushPopup(PopupType.ChooseMatch);
    }

    public void OnLocalBattle() => SceneGame.EnterFreshLocalBattle();

    public void OnFriendBattle() => UI.PushPopup(PopupType.BattleInvite);
    public void OnStage() => UI.PushPopup(PopupType.Stage);
    public void OnShop() => UI.PushPopup(PopupType.Shop);
    public void OnInventory() => UI.PushPopup(PopupType.Inventory);
    public void OnArrow() => UI.PushPopup(PopupType.Arrow);
    public void OnRune() => UI.PushPopup(PopupType.Rune);
    public void OnCharacter() => UI.PushPopup(PopupType.Character);
    public void OnSetting() => UI.PushPopup(PopupType.Setting);
    public void OnRanking() => UI.PushPopup(PopupType.Ranking);
    public void OnMail() => UI.PushPopup(PopupType.Mail);
    public void OnAttendance() => UI.PushPopup(PopupType.Attendance);
    public void OnRewardLevel() => UI.PushPopup(PopupType.LevelUpReward);
    public void OnPlayerInfo() => UI.PushPopup(PopupType.PlayerInfo);
    public void OnClan() => UI.PushPopup(PopupType.Clan);
    public void OnFriend() => UI.PushPopup(PopupType.Friend);
    public void OnMission() => UI.PushPopup(PopupType.Mission);
    public void OnHome() => Global.sceneManager.ChangeScene(SceneType.Title);

    /// <summary>
    /// Several notices can share a dot: daily and weekly missions both light Mission. A code
    /// without a dot gives null, which RefreshAlarm skips.
    /// </summary>
    static AlarmType? DotOf(lobby_notice_type code) => code switch
    {
        lobby_notice_type.attendance => AlarmType.Attendance,
        lobby_notice_type.mail => AlarmType.Mail,
        lobby_notice_type.missoin_normal or lobby_notice_type.mission_daily or lobby_notice_type.mission_weekly =>
            AlarmType.Mission,
        lobby_notice_type.friend_request or lobby_notice_type.friend_accept => AlarmType.Friend,
        lobby_notice_type.level_reward => AlarmType.LevelReward,
        lobby_notice_type.bow_upgrade or lobby_notice_type.arrow_upgrade or lobby_notice_type.quiver_upgrade => AlarmType.Arrow,
        lobby_notice_type.character_upgrade or lobby_notice_type.pet_upgrade => AlarmType.Character,
        lobby_notice_type.rune_upgrade => AlarmType.Rune,
        lobby_notice_type.shop_reward => AlarmType.Shop,
        _ => null,
    };
}
