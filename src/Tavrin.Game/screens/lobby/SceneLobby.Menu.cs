namespace Tavrin.Game;

// The buttons, and the dots on them that say where something waits.
public sealed partial class SceneLobby
{
    public enum AlarmType { Attendance, Mail, Mission, Friend, LevelReward, Shop, Arrow, Rune, Character }

    readonly Dictionary<AlarmType, SceneObject> m_alarms = [];

    public void RefreshAlarm()
    {
        HideAllAlarm();
        foreach (var code in Data.GetAlarmList())
            if (DotOf(code) is { } dot)
                ShowAlarm(dot);
    }

    public void ShowAlarm(AlarmType type) => m_alarms.GetValueOrDefault(type)?.SetActive(true);

    public void HideAllAlarm()
    {
        foreach (var dot in m_alarms.Values)
            dot.SetActive(false);
    }

    public void OnBattle()
    {
        HideGuideHand();
        Data.SetInvitationCode(0);
        UI.PushPopup(PopupType.ChooseMatch);
    }

    public void OnLocalBattle()
    {
        GameManager.instance.SetGameMode(GameMode.LocalBattle);
        Global.sceneManager.ChangeScene(SceneType.Game);
    }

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

    static AlarmType? DotOf(AlarmCode code) => code switch
    {
        AlarmCode.Attendance => AlarmType.Attendance,
        AlarmCode.Mail => AlarmType.Mail,
        AlarmCode.NormalMission or AlarmCode.DailyMission or AlarmCode.WeeklyMission => AlarmType.Mission,
        AlarmCode.FriendRequest or AlarmCode.FriendGift => AlarmType.Friend,
        AlarmCode.LevelReward => AlarmType.LevelReward,
        AlarmCode.Bow or AlarmCode.Arrow or AlarmCode.Quiver => AlarmType.Arrow,
        AlarmCode.Character or AlarmCode.Pet => AlarmType.Character,
        AlarmCode.Rune => AlarmType.Rune,
        AlarmCode.Shop => AlarmType.Shop,
        _ => null,
    };
}
