/*
 * Fetches missions by period and claims their rewards. The period named in a list answer decides
 * which lists in Data are replaced. A reward answer names only the mission and the wallet, so the
 * mission's template tells which currency to update. The start position of the coins waits in
 * m_pos between the request and its answer.
 */
namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    /// <summary>Where on the screen the coins of the next mission reward take off.</summary>
    Vector2 m_pos;

    public void RequestMissionList(MissionPeriodType period) => SendAndWait(Packet(Messages.mission_list, new((byte)period)));

    public void RequestMissionReward(uint missionID, Vector2 startPos)
    {
        // Kept here because the answer brings no position; the field holds only that of the latest
        // claim.
        m_pos = startPos;
        Send(Packet(Messages.mission_reward, new(missionID)));
    }

    void AddMissionHandlers()
    {
        OnAwaited(Messages.mission_list, PacketHandlerMissionListAck);
        On(Messages.mission_reward, PacketHandlerMissionRewardAck);
    }

    static void PacketHandlerMissionListAck(ReceivePacket packet)
    {
        var list = Messages.mission_list.ReadAnswer(packet);
        // Only the normal period brings claimed missions, and only the other two a remaining time.
        // An unlisted period changes nothing, though the event is still raised.
        switch ((MissionPeriodType)list.Period)
        {
            case MissionPeriodType.Normal:
                Data.m_listNormalRewardedMissions.ReplaceWith(list.Claimed);
                Data.m_listNormalMissions.ReplaceWith(list.Missions.Select(MissionData.From));
                break;
            case MissionPeriodType.Daily:
                Data.m_dailyMissionRemainSeconds = list.SecondsLeft;
                Data.m_listDailyMissions.ReplaceWith(list.Missions.Select(MissionData.From));
                break;
            case MissionPeriodType.Weekly:
                Data.m_weeklyMissionRemainSeconds = list.SecondsLeft;
                Data.m_listWeeklyMissions.ReplaceWith(list.Missions.Select(MissionData.From));
                break;
        }

        Raise(UIEventType.RefreshMission);
    }

    void PacketHandlerMissionRewardAck(ReceivePacket packet)
    {
        var claimed = Messages.mission_reward.ReadAnswer(packet);
        var mission = Tables.FindMissionTemplate((int)claimed.Mission);
        // Without a template this is null and matches no case: the wallet stays as it was, but the
        // event and sound below still follow.
        switch ((ItemID?)mission?.reward_item)
        {
            case ItemID.Gold:
                // The wallet carries the new total, not the gain: with 500 held and 600 in the
                // answer, the player has 600.
                Data.m_gold = claimed.Wallet.Gold;
                Raise(UIEventType.RefreshGold);
                UIMoveCoin.Play(UIMoveCoin.eType.Gold, m_pos);
                break;
            case ItemID.Ruby:
                Data.m_ruby = claimed.Wallet.Ruby;
                Raise(UIEventType.RefreshRuby);
                UIMoveCoin.Play(UIMoveCoin.eType.Ruby, m_pos);
                break;
        }

        Raise(UIEventType.MissionReward);
        AudioSystem.PlayReward();
    }
}
