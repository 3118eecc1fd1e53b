/*
 * Handles the stage lists, the limited runs, and the start and end of a stage battle. A start
 * answer fills the local player's record, then sets up Battle and only then enters the game scene.
 * An end answer stores the gold and leads either to a loot box or back to the lobby with the stage
 * popups reserved. Hits on a monster are reported during the battle, and their damage comes back
 * in the answer. Only the archery field and the hunting ground lead to a scene or a reward.
 */
namespace Tavrin.Game;

// Stage battles run on the device; the server keeps their books.
public sealed partial class ClientNetwork
{
    const int RunsRenewedText = 269;

    public void RequestStageTypeInfo() => SendAndWait(Packet(Messages.stage_type_info));
    public void RequestStageInfo(StageGroupType group) => SendAndWait(Packet(Messages.stage_info, new((byte)group)));
    public void RequestStageCountReset() => Send(Packet(Messages.stage_count_reset));

    public void RequestStageStart(StageGroupType group, uint stageID) =>
        SendAndWait(Packet(Messages.stage_start, new((byte)group, stageID)));

    /// <param name="monsterID">Sent for the hunting ground only.</param>
    public void RequestStageEnd(StageGroupType group, uint stageID, byte clearStar, bool isViewAd, uint monsterID) =>
        SendAndWait(Packet(Messages.stage_end, new()
        {
            Group = (byte)group,
            Stage = stageID,
            Stars = clearStar,
            SawAdvert = isViewAd,
            Monster = monsterID,
        }));

    /// <summary>
    /// The request describes the hit without a damage figure; PacketHandlerMonsterTakeDamageAck
    /// applies the one in the answer.
    /// </summary>
    public void RequestMonsterTakeDamage(byte tag, uint arrowID, byte arrowCount, byte charging) =>
        Send(Packet(Messages.monster_take_damage, new(tag, arrowID, arrowCount, charging)));

    void AddStageHandlers()
    {
        OnAwaited(Messages.stage_type_info, PacketHandlerStageTypeInfoAck);
        OnAwaited(Messages.stage_info, PacketHandlerStageInfoAck);
        OnAwaited(Messages.stage_start, PacketHandlerStageStartAck);
        OnAwaited(Messages.stage_end, PacketHandlerStageEndAck);
        On(Messages.stage_count_reset, PacketHandlerStageCountResetAck);
        On(Messages.monster_take_damage, PacketHandlerMonsterTakeDamageAck);
    }

    static void PacketHandlerStageTypeInfoAck(ReceivePacket packet)
    {
        var runs = Messages.stage_type_info.ReadAnswer(packet);
        Data.m_stageRemainSecond = runs.SecondsLeft;
        Data.m_stageMaxCount = runs.PerDay;
        Data.m_stageRemainCount = runs.Left;
        Data.m_stageCountResetNeedRuby = runs.RefillPrice;
        Raise(UIEventType.StageInfo);
    }

    static void PacketHandlerStageInfoAck(ReceivePacket packet)
    {
        // The list holds the stages of one answer only, so asking for another group replaces them.
        // The event is the same one that the run counters raise.
        Data.m_listStageData.ReplaceWith(Messages.stage_info.ReadAnswer(packet).Stages.Select(StageData.From));
        Raise(UIEventType.StageInfo);
    }

    void PacketHandlerStageStartAck(ReceivePacket packet)
    {
        var started = Messages.stage_start.ReadAnswer(packet);
        var group = (StageGroupType)started.Stage.Group;
        // Stats that fail the check leave the old ones in place, and the battle still starts. The
        // count and the array are set together because stat updates are bounded by both, and the
        // array is a fresh copy of what was read.
        if (Holds(Player.AreNumbers(started.Stats), packet))
            (m_playerMe.statCount, m_playerMe.stats) = ((byte)started.Stats.Count, [.. started.Stats]);

        // No arrows leave the last quiver in place.
        m_playerMe.TakeArrows(started.Arrows);
        Data.m_gameResult = 0;
        // For any other group no scene is entered, though the stats, the arrows and the cleared
        // result above have already taken effect.
        if (group is not (StageGroupType.ArcheryField or StageGroupType.HuntingGround))
            return;

        Battle.SetStageGroupType(group);
        // The hunting ground has no stage template, so null replaces the one a previous archery
        // stage may have left.
        Battle.SetStage(group == StageGroupType.ArcheryField ? Tables.FindStageTemplate((int)started.Stage.Stage) : null);
        Battle.SetGameMode(GameMode.Stage);
        // The scene changes last, after Battle has the group, the stage and the mode of the new
        // battle.
        Scenes.ChangeScene(SceneType.Game);
    }

    static void PacketHandlerStageEndAck(ReceivePacket packet)
    {
        var ended = Messages.stage_end.ReadAnswer(packet, new() { Gold = Data.m_gold });
        var group = (StageGroupType)ended.End.Group;
        // An end for any other group is dropped whole, its gold included.
        if (group is not (StageGroupType.ArcheryField or StageGroupType.HuntingGround))
            return;

        Data.m_gold = ended.Gold;
        Raise(UIEventType.RefreshGold);

        if (group == StageGroupType.HuntingGround)
        {
            // Closing the box leads back to the lobby.
            TakeGachaItems(ended.Loot);
            ShowGacha(PopupSubType.MonsterGacha, Battle.GetMonsterRewardItemID());
        }
        else
        {
            UI.PopPopup(PopupType.GameResultStage);
            Scenes.ChangeScene(SceneType.Lobby);
            // Clearing has to come before the two reservations, or it would wipe them out as well.
            UI.ClearReservedPopups();
            UI.ReservePopupData(new() { popupType = PopupType.Stage });
            UI.ReservePopupData(new() { popupType = PopupType.StageArcheryField });
        }
    }

    static void PacketHandlerStageCountResetAck(ReceivePacket packet)
    {
        // The held ruby and run count are the fallback, so a value left out of the answer stays
        // unchanged.
        var refilled = Messages.stage_count_reset.ReadAnswer(packet, new(Data.m_ruby, Data.m_stageRemainCount));
        UI.AddSimpleNotice(RunsRenewedText);
        Data.m_ruby = refilled.Ruby;
        Raise(UIEventType.RefreshRuby);
        Data.m_stageRemainCount = refilled.Left;
        Raise(UIEventType.StageInfo);
    }

    static void PacketHandlerMonsterTakeDamageAck(ReceivePacket packet)
    {
        var hit = Messages.monster_take_damage.ReadAnswer(packet);
        // An answer that arrives after the scene or the monster has gone is dropped.
        Scenes.GetGameScene()?.m_monster?.NotifyDamage(hit.Damage, hit.IsCritical, isDodge: false);
    }
}
