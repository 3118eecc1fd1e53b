/*
 * Turns battle messages about movement and arrows into changes of the two player records and of
 * the characters and missiles on the field. A position is checked with IsOnField before it reaches
 * a record or a character. An arrow is followed by its id: a shot launches it, a stop notice lays
 * it down, and a gain or a destroy notice takes it off the field. The id lists and the arrow kind
 * are reused from packet to packet, so their contents last only until the next such message.
 */
namespace Tavrin.Game;

// The archers' movements, and an arrow's way from the bow to the ground and back into a quiver.
public sealed partial class ClientNetwork
{
    static CharacterManager Registry => CharacterManager.instance;
    static MissileManager Missiles => MissileManager.instance;

    /// <summary>
    /// Looked up anew at each use, and null while the registry has no such player. The handlers
    /// then still update the record and skip the character.
    /// </summary>
    Character? MyArcher => Registry.FindPlayer(m_playerMe.playerID);
    Character? OtherArcher => Registry.FindPlayer(m_playerOther.playerID);

    /// <summary>For messages that tell the device nothing new.</summary>
    static void Ignore(ReceivePacket packet) => packet.SkipRest();

    /// <summary>The ids of arrows that have come to rest are read into this, with room for a shot of a whole quiver.</summary>
    readonly List<uint> m_landedArrowUIDs = new(Player.QuiverRoom);

    // What a shot is read into; the arrow copies both. Made with the network rather than at the first shot of the run.
    readonly List<uint> m_shotArrowUIDs = new(Player.QuiverRoom);
    readonly ArrowDataInPvP m_shotArrowKind = new();

    void AddShotHandlers()
    {
        On(Messages.pvp_move, Ignore);
        On(Messages.pvp_move_ntf, PacketHandlerPvpMoveNtf);
        On(Messages.pvp_jump, Ignore);
        On(Messages.pvp_jump_ntf, PacketHandlerPvpJumpNtf);
        On(Messages.pvp_charging_ntf, PacketHandlerPvpChargingNtf);

        On(Messages.pvp_arrow_shot, PacketHandlerPvpArrowShotAck, OnShotRefused);
        On(Messages.pvp_arrow_shot_ntf, PacketHandlerPvpArrowShotNtf);
        On(Messages.pvp_arrow_gain, PacketHandlerPvpArrowGainAck);
        On(Messages.pvp_arrow_gain_ntf, PacketHandlerPvpArrowGainNtf);
        On(Messages.pvp_arrow_stop, Ignore);
        On(Messages.pvp_arrow_stop_ntf, PacketHandlerPvpArrowStopNtf);
        On(Messages.pvp_arrow_destory, Ignore);
        On(Messages.pvp_arrow_destory_ntf, PacketHandlerPvpArrowDestroyNtf);
    }

    void PacketHandlerPvpMoveNtf(ReceivePacket packet)
    {
        // The fallback is the opponent's own id and last move, so a frame that ends early repeats
        // what is already known.
        var move = Messages.pvp_move_ntf.Read(packet, new(m_playerOther.playerID, m_playerOther.Move));
        // Both tests come before the first write, so a move for another player, or one off the
        // field, leaves the record and the archer untouched.
        if (!Holds(move.Player == m_playerOther.playerID && IsOnField(move.Body), packet))
            return;
        m_playerOther.Move = move.Body;
        OtherArcher?.NotifyMove(m_playerOther.Position, m_playerOther.Direction, m_playerOther.bowDir.Value);
    }

    void PacketHandlerPvpJumpNtf(ReceivePacket packet)
    {
        // A jump carries a position only; the direction and the bow direction stay as the last
        // move set them.
        var jump = Messages.pvp_jump_ntf.Read(packet, new(m_playerOther.playerID, new(m_playerOther.Position)));
        if (!Holds(jump.Player == m_playerOther.playerID && IsOnField(jump.Body.Position), packet))
            return;
        m_playerOther.Position = jump.Body.Position;
        OtherArcher?.NotifyJump(m_playerOther.Position);
    }

    static void PacketHandlerPvpChargingNtf(ReceivePacket packet)
    {
        var charging = Messages.pvp_charging_ntf.Read(packet);
        Registry.FindPlayer(charging.Player)?.SetCharging(charging.Body.Value);
    }

    void OnShotRefused(ReceivePacket packet, error_code result)
    {
        // The archer is released from its pending shot before the error is handled, since no arrow
        // will follow.
        MyArcher?.CancelShoot();
        ProcessError(packet, result);
    }

    void PacketHandlerPvpArrowShotAck(ReceivePacket packet)
    {
        var shot = Messages.pvp_arrow_shot.ReadAnswer(packet, HeldShot(m_playerMe));
        // An opponent's bad shot can simply be dropped, but the local archer is waiting for this
        // answer, so its shot has to be cancelled.
        if (Holds(IsOnField(shot.Pose), packet))
            Shoot(shot, m_playerMe, MyArcher);
        else
            MyArcher?.CancelShoot();
    }

    void PacketHandlerPvpArrowShotNtf(ReceivePacket packet)
    {
        var shot = Messages.pvp_arrow_shot_ntf.Read(packet, new() { Body = HeldShot(m_playerOther) });
        if (!Holds(IsOnField(shot.Body.Pose), packet))
            return;
        var shooter = Registry.FindPlayer(shot.Player);
        shooter?.SetMultiArrow(false);
        Shoot(shot.Body, m_playerOther, shooter);
        if (shooter is not null)
            Global.instance.Vibration(VibrationType.ShootArrowOther);
    }

    /// <summary>A shot keeps the record's positions where the frame runs short.</summary>
    ShotFired HeldShot(Player record) => new() { Arrows = m_shotArrowUIDs, Pose = record.Shot };

    void Shoot(ShotFired shot, Player record, Character? shooter)
    {
        // The pose goes into the record first because ShootArrow is given the position, arrow
        // position and bow direction from there. In the other order the arrow would leave from the
        // previous pose.
        record.Shot = shot.Pose;
        m_shotArrowKind.Take(shot.Arrow);
        shooter?.ShootArrow(shot.Arrows, record.Position, record.arrowPos.Value, record.bowDir.Value, shot.Charge, m_shotArrowKind);
    }

    void PacketHandlerPvpArrowGainAck(ReceivePacket packet)
    {
        // The fallback result is an error, so an answer too short to hold a result is treated as a
        // refusal and not as a gain.
        var gain = Messages.pvp_arrow_gain.ReadAnswer(packet, new() { Result = (ushort)error_code.unknown_error });
        var (result, uid) = ((error_code)gain.Result, gain.Arrow);
        // Done for every result, so that a refusal does not leave the archer waiting on this
        // request.
        MyArcher?.ResetRequestArrowGain();
        if (result == error_code.success)
        {
            // The arrow's template is known only from its missile, so this must run before the
            // removal below. Without a missile no arrow is added.
            if (Missiles.FindMissileArrow(uid) is { } missile)
                MyArcher?.AddArrow(Arrow.Make(uid, missile.GetArrowTemplateID()));
        }
        else
        {
            OnGainRefused(packet, result);
        }

        // An arrow unknown to the server is removed as well, as it can't be gained. After other
        // refusals, such as a full quiver, the missile stays where it lies.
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
        var gain = Messages.pvp_arrow_gain_ntf.Read(packet);
        var (taker, uid) = (Registry.FindPlayer(gain.Player), gain.Body.Arrow);
        var missile = Missiles.FindMissileArrow(uid);
        // The taker receives an arrow even when its missile is not found, with template 0 and
        // level 0. The missile is read before LeaveField takes it away.
        taker?.AddArrow(Arrow.Make(uid, missile?.GetArrowTemplateID() ?? 0, missile?.GetArrowLevel() ?? 0));
        missile?.LeaveField();
    }

    void PacketHandlerPvpArrowStopNtf(ReceivePacket packet)
    {
        var landed = Messages.pvp_arrow_stop_ntf.Read(packet, new() { Body = new() { Arrows = m_landedArrowUIDs } }).Body;
        if (!Holds(IsOnField(landed.Position), packet))
            return;
        // The message has one position for the whole shot, so each arrow found stops at the same
        // point; ids without a missile are skipped.
        foreach (uint uid in landed.Arrows)
            Missiles.FindMissileArrow(uid)?.NotifyStop(landed.Position);
    }

    void PacketHandlerPvpArrowDestroyNtf(ReceivePacket packet)
    {
        var broken = Messages.pvp_arrow_destory_ntf.Read(packet);
        if (!Holds(IsOnField(broken.Position), packet))
            return;
        var missile = Missiles.FindMissileArrow(broken.Arrow);
        // The effect is given the missile's arrow, so it plays before LeaveField. With no missile
        // it still plays, with a null arrow.
        Registry.m_otherCharacter?.PlayHitEffect(missile?.Arrow, broken.Position, isCritical: true);
        missile?.LeaveField();
    }
}
