namespace Tavrin.Game;

// The archers' movements, and an arrow's way from the bow to the ground and back into a quiver.
public sealed partial class ClientNetwork
{
    static CharacterManager Registry => CharacterManager.instance;
    static MissileManager Missiles => MissileManager.instance;

    Character? MyArcher => Registry.FindPlayer(m_playerMe.playerID);
    Character? OtherArcher => Registry.FindPlayer(m_playerOther.playerID);

    /// <summary>The archer whom a notification begins by naming; none outside a battle.</summary>
    static Character? ReadArcher(ReceivePacket packet) => Registry.FindPlayer(packet.ReadU32());

    // Read straight into the list, which the arrow keeps: an array between them would be thrown away at once.
    static List<uint> ReadArrowUIDs(ReceivePacket packet)
    {
        int count = packet.ReadByte();
        var uids = new List<uint>(count);
        for (int i = 0; i < count; i++)
            uids.Add(packet.ReadU32());
        return uids;
    }

    /// <summary>For messages that tell the device nothing new.</summary>
    static void Ignore(ReceivePacket packet) => packet.SkipRest();

    void AddShotHandlers()
    {
        On(pid.pvp_move_ack, Ignore);
        On(pid.pvp_move_ntf, PacketHandlerPvpMoveNtf);
        On(pid.pvp_jump_ack, Ignore);
        On(pid.pvp_jump_ntf, PacketHandlerPvpJumpNtf);
        On(pid.pvp_charging_ntf, PacketHandlerPvpChargingNtf);

        OnResult(pid.pvp_arrow_shot_ack, PacketHandlerPvpArrowShotAck, OnShotRefused);
        On(pid.pvp_arrow_shot_ntf, PacketHandlerPvpArrowShotNtf);
        On(pid.pvp_arrow_gain_ack, PacketHandlerPvpArrowGainAck);
        On(pid.pvp_arrow_gain_ntf, PacketHandlerPvpArrowGainNtf);
        OnResult(pid.pvp_arrow_stop_ack, Ignore);
        On(pid.pvp_arrow_stop_ntf, PacketHandlerPvpArrowStopNtf);
        OnResult(pid.pvp_arrow_destory_ack, Ignore);
        On(pid.pvp_arrow_destory_ntf, PacketHandlerPvpArrowDestroyNtf);
    }

    void PacketHandlerPvpMoveNtf(ReceivePacket packet)
    {
        packet.Read(ref m_playerOther.playerID);
        m_playerOther.ReadMoveInfo(packet);
        OtherArcher?.NotifyMove(m_playerOther.Position, m_playerOther.Direction, m_playerOther.bowDir.Value);
    }

    void PacketHandlerPvpJumpNtf(ReceivePacket packet)
    {
        packet.Read(ref m_playerOther.playerID);
        m_playerOther.ReadPlayerPos(packet);
        OtherArcher?.NotifyJump(m_playerOther.Position);
    }

    static void PacketHandlerPvpChargingNtf(ReceivePacket packet)
    {
        var (archer, level) = (ReadArcher(packet), packet.ReadByte());
        archer?.SetCharging(level);
    }

    void OnShotRefused(ReceivePacket packet, error_code result)
    {
        MyArcher?.CancelShoot();
        ProcessError(packet, result);
    }

    void PacketHandlerPvpArrowShotAck(ReceivePacket packet) => ReadShot(packet, m_playerMe, MyArcher);

    void PacketHandlerPvpArrowShotNtf(ReceivePacket packet)
    {
        var shooter = ReadArcher(packet);
        shooter?.SetMultiArrow(false);
        ReadShot(packet, m_playerOther, shooter);
        if (shooter is not null)
            Global.instance.Vibration(VibrationType.ShootArrowOther);
    }

    static void ReadShot(ReceivePacket packet, Player record, Character? shooter)
    {
        var uids = ReadArrowUIDs(packet);
        packet.ReadByte(); // their number once more
        record.ReadArrowShotInfo(packet);
        var (charging, arrow) = (packet.ReadByte(), packet.Read<ArrowDataInPvP>());
        shooter?.ShootArrow(uids, record.Position, record.arrowPos.Value, record.bowDir.Value, charging, arrow);
    }

    void PacketHandlerPvpArrowGainAck(ReceivePacket packet)
    {
        var (result, uid) = (packet.ReadResult(), packet.ReadU32());
        MyArcher?.ResetRequestArrowGain();
        if (result == error_code.success)
        {
            packet.ReadByte(); // the size of the quiver
            if (Missiles.FindMissileArrow(uid) is { } missile)
                MyArcher?.AddArrow(new Arrow(uid, missile.GetArrowTemplateID()));
        }
        else
        {
            OnGainRefused(packet, result);
        }

        if (result is error_code.success or error_code.not_exist_arrow_id)
            Missiles.RemoveMissileByUID(uid);
    }

    void OnGainRefused(ReceivePacket packet, error_code result)
    {
        if (result == error_code.no_more_can_carry_arrow)
            MyArcher?.PlayNoMoreCanHaveArrowText();
        ProcessError(packet, result);
    }

    static void PacketHandlerPvpArrowGainNtf(ReceivePacket packet)
    {
        var (taker, uid, _) = (ReadArcher(packet), packet.ReadU32(), packet.ReadByte());
        var missile = Missiles.FindMissileArrow(uid);
        taker?.AddArrow(new Arrow(uid, missile?.GetArrowTemplateID() ?? 0, missile?.GetArrowLevel() ?? 0));
        missile?.LeaveField();
    }

    static void PacketHandlerPvpArrowStopNtf(ReceivePacket packet)
    {
        var (_, uids, position) = (packet.ReadU32(), ReadArrowUIDs(packet), packet.ReadVector2());
        foreach (uint uid in uids)
            Missiles.FindMissileArrow(uid)?.NotifyStop(position);
    }

    static void PacketHandlerPvpArrowDestroyNtf(ReceivePacket packet)
    {
        var (missile, _, position) = (Missiles.FindMissileArrow(packet.ReadU32()), packet.ReadByte(), packet.ReadVector2());
        Registry.m_otherCharacter?.PlayHitEffect(missile?.Arrow, position, isCritical: true);
        missile?.LeaveField();
    }
}
