using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// A hit that its victim keeps quiet about. The victim's word is how a hit is told, but silence must not shield an archer.
sealed partial class Duel
{
    /// <summary>How long the referee waits for the victim's report before it counts a hit itself.</summary>
    const double HitGrace = LongestLag;

    /// <summary>
    /// How far on either side of the moment at which the arrow passes the victim's reports may be from its true place: a
    /// report comes late by the line's delay, and a move report leads the feet.
    /// </summary>
    const double Uncertainty = 0.5;

    /// <summary>
    /// The middle of an archer's figure, where its hips or its thighs are whether it stands, runs or crouches, and so where an
    /// arrow cannot miss it: a little narrower than the hips, from above the knees to below the belt.
    /// </summary>
    static readonly (float HalfWidth, float Low, float High) Core = (0.15f, 0.75f, 1.05f);

    /// <summary>Feet reported no higher than this stand on the ground.</summary>
    const float GroundedHeight = 0.05f;

    /// <summary>After a landing, sees whether the arrow passed through its target on the way.</summary>
    void WatchForSilence(List<Missile> shot)
    {
        if (shot.Exists(missile => missile.HasHit))
            return;
        var landedAt = agenda.Now;
        agenda.After(HitGrace, () =>
        {
            var victim = shot[0].Shooter.Opponent;
            if (shot.Exists(missile => missile.HasHit || missile.IsGone) || PassThrough(shot[0], victim, landedAt) is not { } pass)
                return;

            counts.CountedHit();
            log.LogInformation("Player {Player} did not report arrow {Arrow}, which passed through it at {Place}; it counts as a hit",
                victim.Id, shot[0].Shot, pass);
            Strike(victim, shot, new([.. shot.Select(missile => missile.Shot)], pass, victim.Position, (byte)HitZone.Body, 0));
        });
    }

    /// <summary>Where the arrow went through the middle of the victim wherever it was said to be about then, if it did.</summary>
    Vector2? PassThrough(Missile missile, Archer victim, double landedAt)
    {
        var flight = missile.Flight;
        if (victim.Buffs.ContainsKey(BuffType.Protect) || agenda.Now < victim.ShieldedUntil || IsUnderUmbrella(victim))
            return null;

        double seconds = (landedAt - flight.LaunchedAt) * flight.Pace;
        for (double t = 0; t <= seconds; t += PathStep)
        {
            var point = flight.PositionAt(t);
            if (StrikesThroughout(victim, point, flight.LaunchedAt + t / flight.Pace))
                return point;
        }
        return null;
    }

    /// <summary>
    /// Whether a point is in the middle of the archer wherever a report put its feet, standing on the ground: a crouching
    /// body is lower, and one in the air falls on between two reports.
    /// </summary>
    static bool IsInCore(Vector2 point, Footing feet) =>
        !feet.IsCrouched && feet.Y <= GroundedHeight
        && point.X - Core.HalfWidth <= feet.Low && feet.High <= point.X + Core.HalfWidth
        && point.Y - feet.Y >= Core.Low && point.Y - feet.Y <= Core.High;

    /// <summary>
    /// Whether a point is in the middle of the archer at every place that it reported about the moment, and at the first that
    /// it reported after, so that the arrow struck it whichever of them was true; a shaken place that stays about the hips does
    /// not dodge. A client is silent while its stick rests, and its archer may still be moved by a dash, a push or a fall.
    /// </summary>
    static bool StrikesThroughout(Archer archer, Vector2 point, double moment)
    {
        var trail = archer.Trail;
        int first = trail.FindLastIndex(step => step.At <= moment - Uncertainty);
        if (first < 0 || archer.CarriedUntil >= moment - Uncertainty)
            return false;

        for (int i = first; i < trail.Count; i++)
        {
            if (!IsInCore(point, trail[i]))
                return false;
            if (trail[i].At > moment + Uncertainty)
                break;
        }
        return true;
    }

    bool IsUnderUmbrella(Archer archer) =>
        missiles.Values.Any(other => other.Shooter == archer && other.Row.IsUmbrellaArrow() && !other.IsGone);
}
