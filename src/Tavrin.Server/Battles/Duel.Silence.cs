using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// A hit that its victim keeps quiet about. The victim's word is how a hit is told, but silence must not shield an archer.
sealed partial class Duel
{
    /// <summary>How long the referee waits for the victim's report before it counts a hit itself.</summary>
    const double HitGrace = LongestLag;

    /// <summary>How long before the arrow passes the victim must have stood where it stands, for the arrow to be sure to strike.</summary>
    const double StillSeconds = 0.5;

    /// <summary>A client that only turns its bow reports the same place, give or take its arithmetic.</summary>
    const float StandingStill = 0.01f;

    /// <summary>
    /// The middle of an archer's figure, where its hips or its thighs are whether it stands, runs or crouches, and so where an
    /// arrow cannot miss it: a little narrower than the hips, from above the knees to below the belt.
    /// </summary>
    static readonly (float HalfWidth, float Low, float High) Core = (0.15f, 0.75f, 1.05f);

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

    /// <summary>Where the arrow went through the middle of a victim who stood still, if it did.</summary>
    Vector2? PassThrough(Missile missile, Archer victim, double landedAt)
    {
        var flight = missile.Flight;
        if (victim.Buffs.ContainsKey(BuffType.Protect) || agenda.Now < victim.ShieldedUntil || IsUnderUmbrella(victim))
            return null;

        double seconds = (landedAt - flight.LaunchedAt) * flight.Pace;
        for (double t = 0; t <= seconds; t += PathStep)
        {
            // An archer that stood still since is where it is now.
            var point = flight.PositionAt(t);
            if (IsInCore(point - victim.Position) && StoodAt(victim, flight.LaunchedAt + t / flight.Pace) is { } feet
                && IsInCore(point - feet))
                return point;
        }
        return null;
    }

    static bool IsInCore(Vector2 offset) => Math.Abs(offset.X) <= Core.HalfWidth && offset.Y >= Core.Low && offset.Y <= Core.High;

    /// <summary>Where the archer stood from a while before the moment until now, if it did not move in that time.</summary>
    static Vector2? StoodAt(Archer archer, double moment)
    {
        double since = moment - StillSeconds;
        int last = archer.Trail.FindLastIndex(step => step.At <= since);
        if (last < 0)
            return null;

        var place = archer.Trail[last].Place;
        for (int i = last + 1; i < archer.Trail.Count; i++)
        {
            if (Vector2.Distance(archer.Trail[i].Place, place) > StandingStill)
                return null;
        }
        return place;
    }

    bool IsUnderUmbrella(Archer archer) =>
        missiles.Values.Any(other => other.Shooter == archer && other.Row.IsUmbrellaArrow() && !other.IsGone);
}
