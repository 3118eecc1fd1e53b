using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Rules;

/// <summary>
/// Everything that decides what an arrow's hit is worth. The device and the server's referee both fill one in, so a hit
/// means the same on the hunting ground as in a duel. Bonuses and defence are in percent.
/// </summary>
public readonly record struct ArrowHit
{
    const float Percent = 100;
    const float TridentProngs = 3;
    const float LeastDamage = 1;

    public HitZone Zone { get; init; }

    /// <summary>The shooter's stat for the zone: see <see cref="BonusStat"/>.</summary>
    public float ZoneBonus { get; init; }

    public ArrowType ArrowType { get; init; }

    /// <summary>The arrow row's <c>add_damage</c>.</summary>
    public float AddDamage { get; init; }

    /// <summary>The <c>damage_multiply</c> of the arrow's level.</summary>
    public float DamageMultiply { get; init; }

    /// <summary>The shooter's ArrowDamage stat.</summary>
    public float ArrowDamageBonus { get; init; }

    /// <summary>The shooter's damage stat for the charge level; 0 uncharged.</summary>
    public float ChargeBonus { get; init; }

    /// <summary>The shooter's CriticalMulti stat when the hit is critical, else 0.</summary>
    public float CriticalBonus { get; init; }

    /// <summary>Flat damage from the shooter's AttackUp buffs.</summary>
    public float AttackUp { get; init; }

    /// <summary>The defence of whoever was struck.</summary>
    public float Defense { get; init; }

    /// <summary>The damage, at least 1. Callers drop the fraction.</summary>
    public float Damage
    {
        get
        {
            var weight = Weight(Zone);
            var prongs = ArrowType == ArrowType.Trident ? TridentProngs : 1;
            var basis = weight + weight * ZoneBonus / Percent + AddDamage + AddDamage * ArrowDamageBonus / Percent;
            var power = DamageMultiply * prongs * (basis + (ChargeBonus + CriticalBonus) * basis / Percent) + AttackUp;

            // The arrow's own damage counts a second time, and that share ignores defence.
            return Math.Max(AddDamage * DamageMultiply + power - power * Defense / Percent, LeastDamage);
        }
    }

    /// <summary>Whether a dodge or a critical hit with a chance of <paramref name="percent"/> happens.</summary>
    public static bool Roll(float percent, Random random) => percent > 0 && random.NextSingle() * Percent <= percent;

    /// <summary>The stat that raises damage to a zone; none outside the zones.</summary>
    public static StatType? BonusStat(HitZone zone) => zone switch
    {
        HitZone.Face => StatType.HeadDmage,
        HitZone.Body => StatType.BodyUpDamage,
        HitZone.BodyBottom => StatType.BodyDownDamage,
        HitZone.Leg => StatType.LegUpDamage,
        HitZone.LegBottom => StatType.LegDownDamage,
        _ => null,
    };

    static float Weight(HitZone zone) => zone switch
    {
        HitZone.Face => 90,
        HitZone.Body => 60,
        HitZone.BodyBottom => 40,
        HitZone.Leg => 20,
        HitZone.LegBottom => 10,
        _ => 0,
    };
}
