/*
 * Gives an archer the effect of a buff template, at once or for a time, and takes timed ones off
 * again. AddBuff sends a timed row through StartBuff if the archer has none of that type, then
 * through Renew, which plans the expiry that calls EndBuffs. Archer.Buffs is keyed by type, and
 * EndBuffs cancels both timers of an entry as it removes it.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// Timed effects. An archer has one of each type, which a second of that type renews.
sealed partial class Duel
{
    static readonly StatType[] MoveSpeeds =
        [StatType.FrontMoveSpeed, StatType.BackMoveSpeed, StatType.CrouchMoveSpeed, StatType.JumpMoveSpeed];

    /// <param name="strength">The factor on the ticks of poison and flame.</param>
    public void AddBuff(Archer archer, int id, float strength = 1)
    {
        // An id without a template, or any other type without a duration, does nothing. If the
        // type is already running, its first row and strength stay in force and only the time
        // starts afresh.
        switch (tables.FindBuffTemplate(id))
        {
            case { type: BuffType.Heal } row:
                Heal(archer, (int)row.value);
                break;
            case { type: BuffType.MaxHPUp } row:
                archer.MaxHitPoints += (int)row.value;
                TellStat(archer, StatType.HP, archer.MaxHitPoints);
                break;
            case { duration: > 0 } row:
                Renew(archer, archer.Buffs.GetValueOrDefault(row.type) ?? StartBuff(archer, row, strength));
                break;
        }
    }

    public void EndBuffs(Archer archer, Predicate<TemplateBuff> which)
    {
        // Copied first, since the loop removes from the dictionary it reads.
        foreach (var buff in archer.Buffs.Values.Where(buff => which(buff.Row)).ToList())
        {
            buff.Ticks?.Cancel();
            buff.Expiry?.Cancel();
            archer.Buffs.Remove(buff.Row.type);
            TellBoth(Messages.buff_clear_ntf.About(archer, new((uint)buff.Row.id)));
            UpdateSpeed(archer, buff.Row.type);
        }
    }

    Buff StartBuff(Archer archer, TemplateBuff row, float strength)
    {
        var buff = archer.Buffs[row.type] = new(row);
        if (row.type is BuffType.Poison or BuffType.Flame)
            buff.Ticks = agenda.Every(row.interval, () => Hurt(archer, row.TickDamage(strength)));
        if (row.type == BuffType.Ice)
            LoseCharge(archer);
        // Counted at the start alone, so a renewal gives no further shot. Shoot spends it on a
        // shot that comes too soon.
        if (row.type == BuffType.Confusion)
            archer.ExtraShots++;
        UpdateSpeed(archer, row.type);
        return buff;
    }

    void Renew(Archer archer, Buff buff)
    {
        var row = buff.Row;
        // Otherwise the old timer would end the renewed buff early: 5 seconds renewed after 3 must
        // end at 8, not at 5.
        buff.Expiry?.Cancel();
        buff.Expiry = agenda.After(row.duration, () => EndBuffs(archer, other => other == row));
        if (row.type == BuffType.Protect)
            archer.ShieldedUntil = agenda.Now + row.duration + LongestLag;

        TellBoth(Messages.buff_update_ntf.About(
            archer, new((uint)row.id, (uint)Milliseconds(row.duration), byte.CreateSaturating(++buff.Stacks))));
    }

    /// <summary>Online, a client takes its speeds from its stats alone. Haste outweighs slowness.</summary>
    void UpdateSpeed(Archer archer, BuffType changed)
    {
        if (changed is not (BuffType.SpeedUp or BuffType.SpeedDown))
            return;

        float factor = SpeedFactor(archer);
        // A fall leaves Haste at the old, higher factor and only dates it with HastyUntil; a rise
        // replaces it at once.
        if (factor < archer.Haste)
            archer.HastyUntil = agenda.Now + LongestLag;
        else
            archer.Haste = factor;
        foreach (var stat in MoveSpeeds)
            TellStat(archer, stat, archer.Stats[stat] * factor);
    }

    void TellStat(Archer archer, StatType stat, float value) =>
        TellBoth(Messages.stat_update_ntf.About(archer, new((byte)stat, value)));
}
