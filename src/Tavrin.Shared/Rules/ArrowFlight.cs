using Tavrin.Shared.Tables;

namespace Tavrin.Shared.Rules;

/// <summary>
/// How an arrow flies from the bow to the ground. The devices fly it, and the server's referee checks a reported landing
/// against the same curve, so the two must never disagree.
/// </summary>
public static class ArrowFlight
{
    const float UmbrellaSpeed = 0.7f;

    /// <summary>No arrow leaves a bow faster.</summary>
    public const float MaxSpeed = 100;

    /// <summary>Seconds after the shot at which a trident splits into its prongs.</summary>
    public const float TridentSplitDelay = 0.5f;

    /// <summary>The pull on an arrow in flight, in units a second squared. The physics of a battle pulls as hard.</summary>
    public static readonly Vector2 Gravity = new(0, -9.81f);

    /// <summary>The turn of each prong away from the trident's own way, in degrees.</summary>
    public static ReadOnlySpan<float> TridentSpread => [0, 10, -10];

    /// <summary>How much faster than its archer's other arrows one flies.</summary>
    /// <param name="addedSpeed">The arrow's <c>AddedSpeedAt</c> its level, 0 without a level.</param>
    public static float SpeedFactor(ArrowType type, float addedSpeed) => type switch
    {
        ArrowType.Penetration => addedSpeed,
        ArrowType.Umbrella => UmbrellaSpeed,
        _ => 1,
    };

    /// <summary>The stat that speeds an arrow of the charge level; none uncharged, which leaves the speed as it is.</summary>
    public static StatType? ChargeSpeedStat(int charge) => charge switch
    {
        1 => StatType.Charging1ArrowSpeed,
        2 => StatType.Charging2ArrowSpeed,
        _ => null,
    };

    /// <summary>The speed at which an arrow leaves a fully drawn bow.</summary>
    /// <param name="arrowSpeed">The archer's ArrowSpeed stat.</param>
    /// <param name="chargeSpeed">The archer's stat for the charge: see <see cref="ChargeSpeedStat"/>.</param>
    public static float LaunchSpeed(float arrowSpeed, float speedFactor, float chargeSpeed) =>
        MathF.Min(arrowSpeed * speedFactor * chargeSpeed, MaxSpeed);

    /// <summary>Seconds of the curve that pass in a second: a slow arrow keeps to the same curve at a fraction of the pace.</summary>
    public static float Pace(TemplateTables tables, ArrowType type) => type == ArrowType.Slow ? tables.m_slowArrowSpeed : 1;

    /// <summary>Where something thrown is after so many seconds.</summary>
    public static Vector2 PositionAt(Vector2 start, Vector2 velocity, float seconds) =>
        start + (velocity + Gravity * seconds / 2) * seconds;
}
