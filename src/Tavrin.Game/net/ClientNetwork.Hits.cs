namespace Tavrin.Game;

// What the referee makes of a hit: damage, stolen arrows, field objects and buffs.
public sealed partial class ClientNetwork
{
    /// <summary>On its shooter's screen a wooden arrow is past its victim by now, and needs a full bounce to get back.</summary>
    const float LateBouncePower = 1;

    void AddHitHandlers()
    {
        OnResult(pid.pvp_take_damage_ack, PacketHandlerPvpTakeDamageAck);
        On(pid.pvp_take_damage_ntf, PacketHandlerPvpTakeDamageNtf);
        On(pid.pvp_world_object_create_ntf, PacketHandlerWorldObjectCreateNtf);
        On(pid.pvp_world_object_destory_ntf, PacketHandlerWorldObjectDestoryNtf);
        On(pid.pvp_effect_create_ntf, Ignore);
        On(pid.buff_update_ntf, PacketHandlerBuffUpdateNtf);
        On(pid.buff_clear_ntf, PacketHandlerBuffClearNtf);
    }

    void PacketHandlerPvpTakeDamageAck(ReceivePacket packet)
    {
        var (_, damage) = ReadBlow(packet, m_playerMe);
        var (isCritical, isDodge) = (packet.ReadBool(), packet.ReadBool());
        MyArcher?.NotifyDamage(damage, m_playerMe.Position, isCritical, isDodge);
        ReadTheft(packet);
    }

    void PacketHandlerPvpTakeDamageNtf(ReceivePacket packet)
    {
        packet.ReadU32(); // always the opponent
        var (uids, damage) = ReadBlow(packet, m_playerOther);
        var (zone, angle, isCritical, isDodge) = (packet.ReadByte(), packet.ReadF32(), packet.ReadBool(), packet.ReadBool());
        if (OtherArcher is { } victim)
        {
            // The arrow goes in first, so that it falls with a victim whom it kills.
            victim.SetCurPos(m_playerOther.Position);
            if (Missiles.FindMissileArrow(uids) is { } missile)
                ShowHit(missile, victim, zone, angle);
            victim.NotifyDamage(damage, m_playerOther.Position, isCritical, isDodge);
        }
        ReadTheft(packet);
    }

    static (List<uint> ArrowUIDs, int Damage) ReadBlow(ReceivePacket packet, Player victim)
    {
        var uids = ReadArrowUIDs(packet);
        victim.ReadArrowBodyPos(packet);
        int damage = packet.ReadU16();
        packet.ReadU16(); // the hit points that are left
        victim.ReadPlayerPos(packet);
        return (uids, damage);
    }

    void ShowHit(MissileArrow missile, Character victim, byte zone, float angle)
    {
        if (victim.FindTransformByTag(Battle.GetTag(zone)) is { } bodyPart)
            victim.AddArrowEffect(missile.Arrow, bodyPart, m_playerOther.arrowPos.Value, angle);

        if (missile.IsStick())
            missile.LeaveField();
        else if (missile.IsBounce())
            missile.BounceWoodenArrow(LateBouncePower);
    }

    /// <summary>A hit ends with the quivers that it has changed, the local player's first.</summary>
    void ReadTheft(ReceivePacket packet)
    {
        if (packet.ReadByte() == 1 && ReadQuiver(packet, m_playerMe, MyArcher))
            AudioSystem.PlayThiefArrowImpact();
        if (packet.ReadByte() == 1)
            ReadQuiver(packet, m_playerOther, OtherArcher);
    }

    /// <summary>Reads a new quiver into a record, and tells whether its archer lived to take it.</summary>
    static bool ReadQuiver(ReceivePacket packet, Player record, Character? archer, bool isRedrawn = true)
    {
        record.ReadArrows(packet, packet.ReadByte());
        if (archer?.IsDie() != false)
            return false;
        archer.RefreshArrow(record, isRedrawn);
        return true;
    }

    static void PacketHandlerWorldObjectCreateNtf(ReceivePacket packet)
    {
        var (uid, templateID, position) = (packet.ReadU32(), packet.ReadU32(), packet.ReadVector2());
        if (ReadArcher(packet) is { } owner)
            Registry.CreateWorldObject(uid, templateID, position.X, position.Y, owner.IsMe(), damage: 0, arrowLevel: 1);
    }

    static void PacketHandlerWorldObjectDestoryNtf(ReceivePacket packet) => Registry.DestroyWorldObject(packet.ReadU32());

    static void PacketHandlerBuffUpdateNtf(ReceivePacket packet)
    {
        var (archer, buffID, milliseconds, stacks) = (ReadArcher(packet), packet.ReadU32(), packet.ReadU32(), packet.ReadByte());
        archer?.UpdateBuff(buffID, milliseconds, stacks);
    }

    static void PacketHandlerBuffClearNtf(ReceivePacket packet)
    {
        var (archer, buffID) = (ReadArcher(packet), packet.ReadU32());
        archer?.EndBuff(buffID);
    }
}
