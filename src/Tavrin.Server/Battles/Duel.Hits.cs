/*
 * Settles what an arrow's hit costs its victim, and applies damage and healing from other sources.
 * TakeHit checks the victim's report and hands it to Strike, which rolls dodge and critical, takes
 * Damage off the hit points, tells both archers and then applies the arrow's buff and field
 * object. Hurt serves buff ticks and field objects, while Heal also serves Recover, potions and
 * blood orbs. Strike and Hurt keep hit points from falling below 0 and call Defeat when they reach
 * it.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// Hits, and every other change of hit points.
sealed partial class Duel
{
    const double RecoverySeconds = 1;

    public error_code TakeHit(Archer me, Hit hit)
    {
        if (!Enum.IsDefined((HitZone)hit.Zone))
            return error_code.invalid_request;
        // All the missiles named must pass, or the whole report is refused. HasHit keeps one arrow
        // from being counted twice.
        if (FindShot(hit.Arrows, missile => missile.Shooter != me && !missile.HasHit && MayBeInFlight(missile)) is not { } shot)
            return error_code.not_exist_arrow_id;

        Strike(me, shot, hit with { Position = Place(me, hit.Position, stickX: 0, "hit report") });
        return error_code.success;
    }

    /// <summary>What a hit does, whether its victim has reported it or the referee has counted it.</summary>
    void Strike(Archer me, List<Missile> shot, Hit hit)
    {
        var (missile, shooter) = (shot[0], me.Opponent);
        // Marked before anything else, so that a repeated report finds no shot. Only a stick arrow
        // is gone now; others may still land and be picked up.
        shot.ForEach(part => (part.HasHit, part.IsGone) = (true, part.Row.isStick()));

        // A dodge rules out a critical and brings the damage to 0, and with it the theft, the buff
        // and the object left on the archer.
        bool isDodged = ArrowHit.Roll(me.Stats[StatType.DodgeRate], random);
        bool isCritical = !isDodged && ArrowHit.Roll(shooter.Stats[StatType.CriticalRate], random);
        int damage = isDodged ? 0 : Damage(shot, (HitZone)hit.Zone, isCritical);
        me.HitPoints = Math.Max(me.HitPoints - damage, 0);

        // The clients leave a dead archer's quiver alone.
        bool isTheft = !isDodged && me.HitPoints > 0 && missile.Row.type == ArrowType.Thief && TrySteal(shooter);

        // Damage is the full blow, even beyond what was left: 50 against 30 hit points is sent as
        // 50, with 0 remaining.
        var blow = new Blow
        {
            Arrows = [.. hit.Arrows.Select(id => (uint)id)],
            ArrowPosition = hit.ArrowPosition,
            Damage = ushort.CreateSaturating(damage),
            HitPoints = ushort.CreateSaturating(me.HitPoints),
            Position = hit.Position,
        };
        // Each archer reads the quivers from its own side, as they are after the theft, which is
        // why TrySteal runs before this.
        Outcome OutcomeFor(Archer reader) => new()
        {
            IsCritical = isCritical,
            IsDodged = isDodged,
            OwnQuiver = isTheft ? QuiverChange.To(OnWire(reader.Quiver)) : default,
            OpponentQuiver = isTheft ? QuiverChange.To(OnWire(reader.Opponent.Quiver)) : default,
        };

        me.Send(Messages.pvp_take_damage.Accepted(new() { Blow = blow, Outcome = OutcomeFor(me) }));
        shooter.Send(Messages.pvp_take_damage_ntf.Notice(new()
        {
            Victim = (uint)me.Id,
            Blow = blow,
            Zone = hit.Zone,
            Angle = hit.Angle,
            Outcome = OutcomeFor(shooter),
        }));
        UpdateReload(shooter);

        // A defeated archer gets neither buff nor field object.
        if (me.HitPoints == 0)
        {
            Defeat(me);
        }
        else if (!isDodged)
        {
            AddBuff(me, missile.Row.buff_id, LevelOf(missile)?.buff_multiply ?? 1);
            LeaveOnArcher(missile, hit.ArrowPosition, damage);
        }
    }

    int Damage(List<Missile> shot, HitZone zone, bool isCritical)
    {
        // The first missile stands for the whole shot, so a full trident is reckoned once and not
        // once for each prong. A trident reported with fewer than three prongs uses the TridentSub
        // row, which the tables must therefore hold.
        var missile = shot[0];
        var (shooter, target) = (missile.Shooter, missile.Shooter.Opponent);
        bool isLoneProng = missile.Row.type == ArrowType.Trident && shot.Count < TridentProngs;
        var row = isLoneProng ? tables.FindArrowTemplateByType(ArrowType.TridentSub)! : missile.Row;

        // The charge is the one stored when the arrow was shot, not the shooter's present one. The
        // cast drops the fraction.
        return (int)new ArrowHit
        {
            Zone = zone,
            ZoneBonus = ArrowHit.BonusStat(zone) is { } stat ? shooter.Stats[stat] : 0,
            ArrowType = row.type,
            AddDamage = row.add_damage,
            DamageMultiply = LevelOf(missile)?.damage_multiply ?? 0,
            ArrowDamageBonus = shooter.Stats[StatType.ArrowDamage],
            ChargeBonus = missile.Charge switch
            {
                1 => shooter.Stats[StatType.Charging1Damage],
                2 => shooter.Stats[StatType.Charging2Damage],
                _ => 0,
            },
            CriticalBonus = isCritical ? shooter.Stats[StatType.CriticalMulti] : 0,
            AttackUp = shooter.BuffValue(BuffType.AttackUp),
            Defense = target.Stats[StatType.Defense] + target.BuffValue(BuffType.DefenseUp),
        }.Damage;
    }

    /// <summary>
    /// Null if the tables have no row for the level; Damage then multiplies by 0 and Strike gives
    /// the buff a strength of 1.
    /// </summary>
    TemplateArrowUpgrade? LevelOf(Missile missile) => tables.FindArrowUpgradeTemplateByLevel(missile.Arrow.Level);

    /// <summary>Damage that is not an arrow's own.</summary>
    /// <param name="detail">The push's power or the card's id.</param>
    void Hurt(Archer archer, int damage, HpChangeCause cause = HpChangeCause.None, float detail = 0)
    {
        // The damage is taken as given: no dodge, critical or defense is reckoned here.
        archer.HitPoints = Math.Max(archer.HitPoints - damage, 0);
        TellBoth(Packets.InfoUpdate(archer.Id, eInfoType.hp, archer.HitPoints, -damage, new((byte)cause, detail)));
        if (archer.HitPoints == 0)
            Defeat(archer);
    }

    void Heal(Archer archer, int amount)
    {
        // A healing sets the clients' hit points outright, and a card's late damage would then come off them a second time.
        if (agenda.Now < archer.CardPendingUntil)
        {
            // Heal checks again when it runs, so a further card in the meantime puts it off once
            // more.
            agenda.At(archer.CardPendingUntil, () => Heal(archer, amount));
            return;
        }

        // Only what is missing is healed: 20 for an archer at 95 of 100 gives 5. At full hit
        // points nothing is sent.
        int healed = Math.Min(amount, archer.MaxHitPoints - archer.HitPoints);
        if (healed <= 0)
            return;
        archer.HitPoints += healed;
        TellBoth(Packets.InfoUpdate(archer.Id, eInfoType.hp, archer.HitPoints, healed, new((byte)HpChangeCause.None)));
    }

    void Recover(Archer archer)
    {
        // Hit points are whole, so the fraction is carried over: at 0.4 a call, the third reaches
        // 1.2, heals 1 and keeps 0.2.
        archer.Recovered += archer.Stats[StatType.RecoveryHP];
        int whole = (int)archer.Recovered;
        archer.Recovered -= whole;
        Heal(archer, whole);
    }
}
