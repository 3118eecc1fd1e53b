using Tavrin.Server.Equipment;
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

/// <summary>
/// The way an arrow flies on both clients: from where it left the bow, along a parabola under the clients' gravity. A trident
/// splits into prongs half a second after the shot, and a slow arrow keeps to the same curve at a fraction of the pace.
/// </summary>
/// <param name="Prong">Which prong of a trident this is, from 0; -1 for any other arrow.</param>
/// <param name="Pace">Seconds of the curve that pass in a second.</param>
/// <param name="IsFromBow">It started at the archer's bow, drawn no farther than a bow goes: no other arrow lands anywhere.</param>
readonly record struct Flight(Vector2 Start, Vector2 Velocity, double LaunchedAt, int Prong, float Pace, bool IsFromBow)
{
    /// <summary>How far from the archer a bow may hold its arrow, even while the archer runs between two shots of a volley.</summary>
    const float BowReach = 4;

    /// <summary>The rounding of a spot that a report repeats, after the referee has moved it with its archer.</summary>
    const float SameSpot = 0.01f;

    /// <summary>A bow is drawn by a stick whose direction is at most one long.</summary>
    const float LongestDraw = 1.01f;

    /// <param name="volleyFrom">Where the first arrow of a double shot left the bow, for its second.</param>
    public static Flight Of(TemplateTables tables, Archer shooter, Shot shot, Arrow arrow, TemplateArrow row, byte charge,
        double now, int prong, Vector2? volleyFrom)
    {
        var level = tables.FindArrowUpgradeTemplateByLevel(arrow.Level);
        float factor = ArrowFlight.SpeedFactor(row.type, level is null ? 0 : row.AddedSpeedAt(level));
        float drawn = ArrowFlight.ChargeSpeedStat(charge) is { } stat ? shooter.Stats[stat] : 1;
        float speed = ArrowFlight.LaunchSpeed(shooter.Stats[StatType.ArrowSpeed], factor, drawn);
        float pace = ArrowFlight.Pace(tables, row.type);
        // A continued shot looses its second arrow from where the first left, though a dash may have taken the archer away since.
        bool isFromBow = shot.Direction.Length() <= LongestDraw
            && (Vector2.Distance(shot.ArrowPosition, shot.Position) <= BowReach
                || Vector2.Distance(shot.ArrowPosition, volleyFrom ?? new(float.NaN)) <= SameSpot);
        return new(shot.ArrowPosition, shot.Direction * speed, now, row.type == ArrowType.Trident ? prong : -1, pace, isFromBow);
    }

    /// <summary>Where the arrow is after so many seconds of its curve.</summary>
    public Vector2 PositionAt(double seconds)
    {
        if (Prong < 0 || seconds <= ArrowFlight.TridentSplitDelay)
            return ArrowFlight.PositionAt(Start, Velocity, (float)seconds);

        var split = ArrowFlight.PositionAt(Start, Velocity, ArrowFlight.TridentSplitDelay);
        var way = Velocity + ArrowFlight.Gravity * ArrowFlight.TridentSplitDelay;
        float turn = float.DegreesToRadians(ArrowFlight.TridentSpread[Prong]);
        var turned = new Vector2(
            way.X * MathF.Cos(turn) - way.Y * MathF.Sin(turn), way.X * MathF.Sin(turn) + way.Y * MathF.Cos(turn));
        return ArrowFlight.PositionAt(split, turned, (float)(seconds - ArrowFlight.TridentSplitDelay));
    }
}
