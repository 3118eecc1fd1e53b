namespace Tavrin.Game;

// Stage battles run on the device; the server keeps their books.
public sealed partial class ClientNetwork
{
    const int RunsRenewedText = 269;

    public void RequestStageTypeInfo() => SendAndWait(Packet(pid.stage_type_info_req));
    public void RequestStageInfo(StageGroupType group) => SendAndWait(Packet(pid.stage_info_req).Write((byte)group));
    public void RequestStageCountReset() => Send(Packet(pid.stage_count_reset_req));

    public void RequestStageStart(StageGroupType group, uint stageID) =>
        SendAndWait(Packet(pid.stage_start_req).Write((byte)group).Write(stageID));

    public void RequestStageEnd(StageGroupType group, uint stageID, byte clearStar, bool isViewAd, uint monsterID)
    {
        var packet = Packet(pid.stage_end_req).Write((byte)group).Write(stageID).Write(clearStar).Write(isViewAd);
        SendAndWait(group == StageGroupType.HuntingGround ? packet.Write(monsterID) : packet);
    }

    public void RequestMonsterTakeDamage(byte tag, uint arrowID, byte arrowCount, byte charging) =>
        Send(Packet(pid.monster_take_damage_req).Write(tag).Write(arrowID).Write(arrowCount).Write(charging));

    void AddStageHandlers()
    {
        OnAwaited(pid.stage_type_info_ack, PacketHandlerStageTypeInfoAck);
        OnAwaitedResult(pid.stage_info_ack, PacketHandlerStageInfoAck);
        OnAwaitedResult(pid.stage_start_ack, PacketHandlerStageStartAck);
        OnAwaitedResult(pid.stage_end_ack, PacketHandlerStageEndAck);
        OnResult(pid.stage_count_reset_ack, PacketHandlerStageCountResetAck);
        OnResult(pid.monster_take_damage_ack, PacketHandlerMonsterTakeDamageAck);
    }

    static void PacketHandlerStageTypeInfoAck(ReceivePacket packet)
    {
        Data.m_stageRemainSecond = packet.ReadI32();
        Data.m_stageMaxCount = packet.ReadByte();
        Data.m_stageRemainCount = packet.ReadByte();
        Data.m_stageCountResetNeedRuby = packet.ReadI32();
        Raise(UIEventType.StageInfo);
    }

    static void PacketHandlerStageInfoAck(ReceivePacket packet)
    {
        packet.ReadByte(); // the group
        Data.m_listStageData.ReplaceWith(packet.ReadArray<StageData>(packet.ReadU16()));
        Raise(UIEventType.StageInfo);
    }

    void PacketHandlerStageStartAck(ReceivePacket packet)
    {
        var group = (StageGroupType)packet.ReadByte();
        int stageID = packet.ReadI32();
        m_playerMe.statCount = packet.ReadByte();
        m_playerMe.stats = packet.ReadStats(m_playerMe.statCount);
        m_playerMe.ReadArrows(packet, packet.ReadByte());
        Data.m_gameResult = 0;
        if (group is not (StageGroupType.ArcheryField or StageGroupType.HuntingGround))
            return;

        Battle.SetStageGroupType(group);
        Battle.SetStage(group == StageGroupType.ArcheryField ? Tables.FindStageTemplate(stageID) : null);
        Battle.SetGameMode(GameMode.Stage);
        Scenes.ChangeScene(SceneType.Game);
    }

    static void PacketHandlerStageEndAck(ReceivePacket packet)
    {
        var group = (StageGroupType)packet.ReadByte();
        _ = (packet.ReadU32(), packet.ReadByte(), packet.ReadByte(), packet.ReadU32()); // the rest of the request
        if (group is not (StageGroupType.ArcheryField or StageGroupType.HuntingGround))
            return;

        packet.ReadI32();
        packet.Read(ref Data.m_gold);
        Raise(UIEventType.RefreshGold);

        if (group == StageGroupType.HuntingGround)
        {
            // Closing the box leads back to the lobby.
            ReadGachaItems(packet);
            ShowGacha(PopupSubType.MonsterGacha, Battle.GetMonsterRewardItemID());
        }
        else
        {
            UI.PopPopup(PopupType.GameResultStage);
            Scenes.ChangeScene(SceneType.Lobby);
            UI.ClearReservedPopups();
            UI.ReservePopupData(new() { popupType = PopupType.Stage });
            UI.ReservePopupData(new() { popupType = PopupType.StageArcheryField });
        }
    }

    static void PacketHandlerStageCountResetAck(ReceivePacket packet)
    {
        UI.AddSimpleNotice(RunsRenewedText);
        packet.Read(ref Data.m_ruby);
        Raise(UIEventType.RefreshRuby);
        packet.Read(ref Data.m_stageRemainCount);
        Raise(UIEventType.StageInfo);
    }

    static void PacketHandlerMonsterTakeDamageAck(ReceivePacket packet)
    {
        _ = (packet.ReadByte(), packet.ReadU32(), packet.ReadByte(), packet.ReadByte()); // the request
        var (damage, isCritical) = (packet.ReadU16(), packet.ReadByte() != 0);
        Scenes.GetGameScene()?.m_monster?.NotifyDamage(damage, isCritical, isDodge: false);
    }
}
