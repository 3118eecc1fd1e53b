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
    /// <summary>The pull of the clients' physics, in units a second squared.</summary>
    static readonly Vector2 Gravity = new(0, -9.81f);

    /// <summary>No arrow leaves a bow faster.</summary>
    const float MaxSpeed = 100;

    /// <summary>How far from the archer a bow may hold its arrow, even while the archer runs between two shots of a volley.</summary>
    const float BowReach = 4;

    /// <summary>A bow is drawn by a stick whose direction is at most one long.</summary>
    const float LongestDraw = 1.01f;

    const float UmbrellaSpeed = 0.7f;
    const double TridentSplitSeconds = 0.5;

    /// <summary>The turn of each prong away from the trident's own way, in degrees.</summary>
    static readonly float[] ProngTurns = [0, 10, -10];

    public static Flight Of(TemplateTables tables, Archer shooter, Shot shot, Arrow arrow, TemplateArrow row, byte charge,
        double now, int prong)
    {
        var level = tables.FindArrowUpgradeTemplateByLevel(arrow.Level);
        float factor = row.type switch
        {
            ArrowType.Penetration => level is null ? 0 : row.AddedSpeedAt(level),
            ArrowType.Umbrella => UmbrellaSpeed,
            _ => 1,
        };
        float drawn = charge switch
        {
            1 => shooter.Stats[StatType.Charging1ArrowSpeed],
            2 => shooter.Stats[StatType.Charging2ArrowSpeed],
            _ => 1,
        };
        float speed = Math.Min(shooter.Stats[StatType.ArrowSpeed] * factor * drawn, MaxSpeed);
        float pace = row.type == ArrowType.Slow ? tables.m_slowArrowSpeed : 1;
        bool isFromBow = shot.Direction.Length() <= LongestDraw && Vector2.Distance(shot.ArrowPosition, shot.Position) <= BowReach;
        return new(shot.ArrowPosition, shot.Direction * speed, now, row.type == ArrowType.Trident ? prong : -1, pace, isFromBow);
    }

    /// <summary>Where the arrow is after so many seconds of its curve.</summary>
    public Vector2 PositionAt(double seconds)
    {
        if (Prong < 0 || seconds <= TridentSplitSeconds)
            return Thrown(Start, Velocity, (float)seconds);

        var split = Thrown(Start, Velocity, (float)TridentSplitSeconds);
        var way = Velocity + Gravity * (float)TridentSplitSeconds;
        float turn = float.DegreesToRadians(ProngTurns[Prong]);
        var turned = new Vector2(
            way.X * MathF.Cos(turn) - way.Y * MathF.Sin(turn), way.X * MathF.Sin(turn) + way.Y * MathF.Cos(turn));
        return Thrown(split, turned, (float)(seconds - TridentSplitSeconds));
    }

    static Vector2 Thrown(Vector2 start, Vector2 velocity, float seconds) => start + (velocity + Gravity * seconds / 2) * seconds;
}
