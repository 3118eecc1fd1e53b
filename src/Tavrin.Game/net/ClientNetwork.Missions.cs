namespace Tavrin.Game;

public sealed partial class ClientNetwork
{
    /// <summary>Where on the screen the coins of the next mission reward take off.</summary>
    Vector2 m_pos;

    public void RequestMissionList(MissionPeriodType period) => SendAndWait(Packet(pid.mission_list_req).Write((byte)period));

    public void RequestMissionReward(uint missionID, Vector2 startPos)
    {
        m_pos = startPos;
        Send(Packet(pid.mission_reward_req).Write(missionID));
    }

    void AddMissionHandlers()
    {
        OnAwaited(pid.mission_list_ack, PacketHandlerMissionListAck);
        OnResult(pid.mission_reward_ack, PacketHandlerMissionRewardAck);
    }

    static void PacketHandlerMissionListAck(ReceivePacket packet)
    {
        switch ((MissionPeriodType)packet.ReadByte())
        {
            case MissionPeriodType.Normal:
                Data.m_listNormalRewardedMissions.ReplaceWith(packet.ReadIDs(packet.ReadU16()));
                ReadMissions(Data.m_listNormalMissions);
                break;
            case MissionPeriodType.Daily:
                Data.m_dailyMissionRemainSeconds = packet.ReadU32();
                ReadMissions(Data.m_listDailyMissions);
                break;
            case MissionPeriodType.Weekly:
                Data.m_weeklyMissionRemainSeconds = packet.ReadU32();
                ReadMissions(Data.m_listWeeklyMissions);
                break;
        }

        Raise(UIEventType.RefreshMission);

        void ReadMissions(List<MissionData> list) => list.ReplaceWith(packet.ReadArray<MissionData>(packet.ReadU16()));
    }

    void PacketHandlerMissionRewardAck(ReceivePacket packet)
    {
        var mission = Tables.FindMissionTemplate(packet.ReadI32());
        SkipRewardAmounts(packet);
        var (ruby, gold) = (packet.ReadI32(), packet.ReadI32());
        switch ((ItemID?)mission?.reward_item)
        {
            case ItemID.Gold:
                Data.m_gold = gold;
                Raise(UIEventType.RefreshGold);
                UIMoveCoin.Play(UIMoveCoin.eType.Gold, m_pos);
                break;
            case ItemID.Ruby:
                Data.m_ruby = ruby;
                Raise(UIEventType.RefreshRuby);
                UIMoveCoin.Play(UIMoveCoin.eType.Ruby, m_pos);
                break;
        }

        Raise(UIEventType.MissionReward);
        AudioSystem.PlayReward();
    }
}
