namespace Tavrin.Game;

// What the referee makes of a hit: damage, stolen arrows, field objects and buffs.
public sealed partial class ClientNetwork
{
    /// <summary>On its shooter's screen a wooden arrow is past its victim by now, and needs a full bounce to get back.</summary>
    const float LateBouncePower = 1;

    // The lists of a battle message are read into these, which every message reuses; the records take what they keep.
    readonly List<uint> m_arrowUIDs = new(Player.QuiverRoom);
    readonly List<BattleArrow> m_quiver = new(Player.QuiverRoom), m_opponentQuiver = new(Player.QuiverRoom);

    void AddHitHandlers()
    {
        On(Messages.pvp_take_damage, PacketHandlerPvpTakeDamageAck);
        On(Messages.pvp_take_damage_ntf, PacketHandlerPvpTakeDamageNtf);
        On(Messages.pvp_world_object_create_ntf, PacketHandlerWorldObjectCreateNtf);
        On(Messages.pvp_world_object_destory_ntf, PacketHandlerWorldObjectDestoryNtf);
        On(pid.pvp_effect_create_ntf, Ignore);
        On(Messages.buff_update_ntf, PacketHandlerBuffUpdateNtf);
        On(Messages.buff_clear_ntf, PacketHandlerBuffClearNtf);
    }

    void PacketHandlerPvpTakeDamageAck(ReceivePacket packet)
    {
        var hit = Messages.pvp_take_damage.ReadAnswer(packet, new() { Blow = HeldBlow(m_playerMe), Outcome = UnchangedOutcome });
        TakeBlow(hit.Blow, m_playerMe);
        MyArcher?.NotifyDamage(hit.Blow.Damage, m_playerMe.Position, hit.Outcome.IsCritical, hit.Outcome.IsDodged);
        TakeTheft(hit.Outcome);
    }

    // The victim is always the opponent.
    void PacketHandlerPvpTakeDamageNtf(ReceivePacket packet)
    {
        var hit = Messages.pvp_take_damage_ntf.Read(packet, new() { Blow = HeldBlow(m_playerOther), Outcome = UnchangedOutcome });
        TakeBlow(hit.Blow, m_playerOther);
        if (OtherArcher is { } victim)
        {
            // The arrow goes in first, so that it falls with a victim whom it kills.
            victim.SetCurPos(m_playerOther.Position);
            if (Missiles.FindMissileArrow(hit.Blow.Arrows) is { } missile)
                ShowHit(missile, victim, hit.Zone, hit.Angle);
            victim.NotifyDamage(hit.Blow.Damage, m_playerOther.Position, hit.Outcome.IsCritical, hit.Outcome.IsDodged);
        }
        TakeTheft(hit.Outcome);
    }

    /// <summary>A blow that starts from the victim's record, whose positions a short frame leaves as they were.</summary>
    Blow HeldBlow(Player victim) =>
        new() { Arrows = m_arrowUIDs, ArrowPosition = victim.arrowPos.Value, Position = victim.Position };

    /// <summary>An outcome that changes no quiver, into whose kept lists a changed quiver is read.</summary>
    Outcome UnchangedOutcome =>
        new() { OwnQuiver = new() { Arrows = m_quiver }, OpponentQuiver = new() { Arrows = m_opponentQuiver } };

    static void TakeBlow(Blow blow, Player victim) =>
        (victim.arrowPos.Value, victim.Position) = (blow.ArrowPosition, blow.Position);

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
    void TakeTheft(Outcome outcome)
    {
        if (outcome.OwnQuiver.IsChanged && TakeQuiver(outcome.OwnQuiver.Arrows, m_playerMe, MyArcher))
            AudioSystem.PlayThiefArrowImpact();
        if (outcome.OpponentQuiver.IsChanged)
            TakeQuiver(outcome.OpponentQuiver.Arrows, m_playerOther, OtherArcher);
    }

    /// <summary>Puts a new quiver into a record, and tells whether its archer lived to take it.</summary>
    static bool TakeQuiver(List<BattleArrow> arrows, Player record, Character? archer, bool isRedrawn = true)
    {
        record.TakeArrows(arrows);
        if (archer?.IsDie() != false)
            return false;
        archer.RefreshArrow(record, isRedrawn);
        return true;
    }

    static void PacketHandlerWorldObjectCreateNtf(ReceivePacket packet)
    {
        var placed = Messages.pvp_world_object_create_ntf.Read(packet);
        if (Registry.FindPlayer(placed.Owner) is { } owner)
        {
            Registry.CreateWorldObject(
                placed.Id, placed.Template, placed.Position.X, placed.Position.Y, owner.IsMe(), damage: 0, arrowLevel: 1);
        }
    }

    static void PacketHandlerWorldObjectDestoryNtf(ReceivePacket packet) =>
        Registry.DestroyWorldObject(Messages.pvp_world_object_destory_ntf.Read(packet).Id);

    static void PacketHandlerBuffUpdateNtf(ReceivePacket packet)
    {
        var (player, buff) = Messages.buff_update_ntf.Read(packet);
        Registry.FindPlayer(player)?.UpdateBuff(buff.Buff, buff.Milliseconds, buff.Stacks);
    }

    static void PacketHandlerBuffClearNtf(ReceivePacket packet)
    {
        var (player, buff) = Messages.buff_clear_ntf.Read(packet);
        Registry.FindPlayer(player)?.EndBuff(buff.Id);
    }
}
