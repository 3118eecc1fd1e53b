/*
 * Stores what the player can claim or has claimed: gacha items, mail, level rewards, missions and
 * attendance. Each list is refilled by its Clear method and then one Add call per entry, and the
 * getters hand out the live lists. Claims are recorded as IDs in lists of their own, apart from
 * the things claimed. The three attendance values are private and change together through
 * SetAttendance.
 */
namespace Tavrin.Game;

// Boxes, mail, level rewards, missions and attendance. Their times are kept as received; the screens count them down.
public sealed partial class GameDataManager
{
    /// <summary>What the next gacha popup shows.</summary>
    public readonly List<GachaItem> m_listGacha = [];

    /// <summary>Rewards held back until the open gacha popup closes.</summary>
    public readonly List<GachaItem> m_listReservedGacha = [];

    public uint m_freeBoxRemainSecond;
    public readonly List<MailData> m_listMailData = [];

    /// <summary>The experience rows whose free reward, and whose season-pass reward, has been claimed.</summary>
    public readonly List<uint> m_listLevelUpReward = [], m_listLevelUpVipReward = [];

    /// <summary>
    /// Holds only IDs. Adding one does not take the mission out of m_listNormalMissions, so a
    /// reader has to compare the two lists.
    /// </summary>
    public readonly List<uint> m_listNormalRewardedMissions = [];
    public readonly List<MissionData> m_listNormalMissions = [], m_listDailyMissions = [], m_listWeeklyMissions = [];
    public uint m_dailyMissionRemainSeconds, m_weeklyMissionRemainSeconds;

    uint m_attendanceRemainSecond;
    uint m_attendanceID;
    byte m_isAttendanceRewarded;

    public List<GachaItem> GetGachaItemList() => m_listGacha;
    /// <summary>
    /// Appends to what is already there, so items left from an earlier popup stay in front unless
    /// the list is cleared first.
    /// </summary>
    public void AddGachaItem(GachaItem item) => m_listGacha.Add(item);
    public void ClearGachaItemList() => m_listGacha.Clear();
    /// <summary>
    /// Rewards are put on hold through this list itself, as it has no Add method of its own.
    /// Clearing it does not move them to m_listGacha; that has to happen before the clear.
    /// </summary>
    public List<GachaItem> GetReservedGachaItemList() => m_listReservedGacha;
    public void ClearReservedGachaItemList() => m_listReservedGacha.Clear();
    public uint GetFreeBoxRemainSecond() => m_freeBoxRemainSecond;
    public void SetFreeBoxRemainSecond(uint seconds) => m_freeBoxRemainSecond = seconds;

    public List<MailData> GetMailDataList() => m_listMailData;
    public int GetMailCount() => m_listMailData.Count;
    /// <summary>
    /// Searches from the front and takes the first match, as RemoveMailData does, so both reach the
    /// same mail for an ID.
    /// </summary>
    public MailData? FindMailData(ulong mailID) => m_listMailData.Find(mail => mail.mailID == mailID);
    public void AddMailData(MailData mail) => m_listMailData.Add(mail);
    public void RemoveMailData(ulong mailID) => m_listMailData.RemoveFirst(mail => mail.mailID == mailID);
    public void ClearMailDataList() => m_listMailData.Clear();

    /// <summary>
    /// True means already claimed, not ready to claim. The free and the season-pass reward of one
    /// row are tracked apart, so claiming one leaves the other open.
    /// </summary>
    public bool HasLevelUpReward(uint experienceID) => m_listLevelUpReward.Contains(experienceID);
    /// <summary>
    /// A repeated ID is stored again; the Has method answers the same, but the list's count grows.
    /// </summary>
    public void AddLevelUpReward(uint experienceID) => m_listLevelUpReward.Add(experienceID);
    public void ClearLevelUpRewardList() => m_listLevelUpReward.Clear();
    public bool HasLevelUpVipReward(uint experienceID) => m_listLevelUpVipReward.Contains(experienceID);
    public void AddLevelUpVipReward(uint experienceID) => m_listLevelUpVipReward.Add(experienceID);
    public void ClearLevelUpVipRewardList() => m_listLevelUpVipReward.Clear();

    public void AddNormalRewardedMission(uint missionID) => m_listNormalRewardedMissions.Add(missionID);
    public void ClearNormalRewardedMissions() => m_listNormalRewardedMissions.Clear();
    public List<MissionData> GetNormalMissionList() => m_listNormalMissions;
    public void AddNormalMission(MissionData mission) => m_listNormalMissions.Add(mission);
    public void ClearNormalMissions() => m_listNormalMissions.Clear();
    public List<MissionData> GetDailyMissionList() => m_listDailyMissions;
    public void AddDailyMission(MissionData mission) => m_listDailyMissions.Add(mission);
    public void ClearDailyMissions() => m_listDailyMissions.Clear();
    public List<MissionData> GetWeeklyMissionList() => m_listWeeklyMissions;
    public void AddWeeklyMission(MissionData mission) => m_listWeeklyMissions.Add(mission);
    public void ClearWeeklyMissions() => m_listWeeklyMissions.Clear();
    public uint GetDailyMissionRemainSeconds() => m_dailyMissionRemainSeconds;
    public void SetDailyMissionRemainSeconds(uint seconds) => m_dailyMissionRemainSeconds = seconds;
    public uint GetWeeklyMissionRemainSeconds() => m_weeklyMissionRemainSeconds;
    public void SetWeeklyMissionRemainSeconds(uint seconds) => m_weeklyMissionRemainSeconds = seconds;

    /// <summary>
    /// The seconds as of the last SetAttendance call; time that has passed since then is not taken
    /// off.
    /// </summary>
    public uint GetAttendanceRemainSecond() => m_attendanceRemainSecond;
    public uint GetAttendanceID() => m_attendanceID;
    /// <summary>
    /// Only the value 1 counts as rewarded; 0 and other values read as not rewarded.
    /// </summary>
    public bool IsAttendacneRewarded() => m_isAttendanceRewarded == 1;

    /// <summary>
    /// Replaces all three values at once, so an ID is not left paired with the time or the claim of
    /// another day.
    /// </summary>
    public void SetAttendance(uint remainSecond, uint attendanceID, byte isRewarded) =>
        (m_attendanceRemainSecond, m_attendanceID, m_isAttendanceRewarded) = (remainSecond, attendanceID, isRewarded);

    void ResetRewards()
    {
        ClearGachaItemList();
        ClearReservedGachaItemList();
        ClearMailDataList();
        ClearLevelUpRewardList();
        ClearLevelUpVipRewardList();
        ClearNormalRewardedMissions();
        ClearNormalMissions();
        ClearDailyMissions();
        ClearWeeklyMissions();
        // The 0 for isRewarded also makes IsAttendacneRewarded false again.
        SetAttendance(0, 0, 0);
        m_freeBoxRemainSecond = m_dailyMissionRemainSeconds = m_weeklyMissionRemainSeconds = 0;
    }
}
