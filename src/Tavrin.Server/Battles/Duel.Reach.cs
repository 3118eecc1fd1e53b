using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// Where an archer may be: what its legs, its jumps and its skills could have carried it to since its last report.
sealed partial class Duel
{
    /// <summary>
    /// The clients keep their archers this far from the middle of the field, once a frame: the physics steps between two frames
    /// may take one a little beyond, and a report is sent from a step.
    /// </summary>
    const float FieldEdge = 15 + 0.5f;

    /// <summary>A move report stands ahead of the feet by the stride of this many seconds.</summary>
    const float MoveLead = 0.1f;

    /// <summary>The clients' physics step, by which a stride and a jump's force are measured.</summary>
    const float PhysicsStep = 1f / 50;

    /// <summary>The weight of an archer's body in the clients' physics, which takes a jump's force in one step.</summary>
    const float ArcherMass = 1;

    /// <summary>How long a walk a client may report at once, after a stall of its machine or of the line.</summary>
    const double StoredSeconds = 1;

    /// <summary>The rounding of the clients' steps, and a landing's snap onto the ground.</summary>
    const float FootSlack = 0.5f;

    /// <summary>How far below the ground a client may see its feet in the step in which they land, and how far above a peak.</summary>
    const float HeightSlack = 0.5f;

    /// <summary>How long a client plays out a push that the referee has told it of.</summary>
    const float PushSeconds = 0.5f;

    /// <summary>A stick's direction is at most one long in each of its two ways.</summary>
    const float LongestStick = 1.5f;

    const double TrailSeconds = 3;

    /// <summary>Takes a place that a client reports, or the nearest that its archer could have reached, which is relayed.</summary>
    /// <param name="stickX">For a move report, which stands ahead of the feet as far as the stick asks; 0 for the feet.</param>
    Vector2 Place(Archer me, Vector2 reported, float stickX, string claim)
    {
        Refill(me);
        var (low, high) = FeetOf(me, reported.X, stickX);
        float outside = Math.Max(low - FieldEdge, 0) + Math.Min(high + FieldEdge, 0);
        (low, high) = (Math.Clamp(low - outside, -FieldEdge, FieldEdge), Math.Clamp(high - outside, -FieldEdge, FieldEdge));
        var known = me.Feet;
        float gap = low > known.High ? low - known.High : high < known.Low ? high - known.Low : 0;
        float have = me.Stride + StillCarried(me);
        float beyond = Math.Abs(gap) <= have ? 0 : gap - MathF.CopySign(have, gap);
        Spend(me, Math.Abs(gap - beyond));

        float x = reported.X - outside - beyond;
        (low, high) = (low - beyond, high - beyond);
        me.Feet = gap == 0 ? (Math.Max(low, known.Low), Math.Min(high, known.High)) : gap > 0 ? (low, low) : (high, high);

        var place = new Vector2(x, Math.Clamp(reported.Y, -HeightSlack, Ceiling(me)));
        if (place != reported)
        {
            counts.Corrected();
            log.LogInformation("Player {Player} said that it was at {Claimed} with its {Claim}; it could only have reached {Place}",
                me.Id, reported, claim, place);
        }

        me.Position = place;
        Follow(me, new(agenda.Now, low, high, place.Y, me.IsCrouched));
        return place;
    }

    /// <summary>Keeps the footings of the last seconds, a step apart at most, whatever the rate of the reports.</summary>
    void Follow(Archer me, Footing feet)
    {
        var trail = me.Trail;
        if (trail[^1] with { At = feet.At } == feet)
            return;
        if (trail.Count > 1 && trail[^1].At > agenda.Now - PhysicsStep)
            trail.RemoveAt(trail.Count - 1);
        trail.Add(feet);

        // The oldest place stays, as the one held since then.
        int stale = 0;
        while (stale + 1 < trail.Count && trail[stale + 1].At < agenda.Now - TrailSeconds)
            stale++;
        trail.RemoveRange(0, stale);
    }

    /// <summary>Where the feet may be for a report: a move report leads by its stride, at whichever of the speeds it walks.</summary>
    (float Low, float High) FeetOf(Archer me, float x, float stickX)
    {
        float stick = Math.Clamp(stickX, -1, 1) * MoveLead * PhysicsStep * Haste(me);
        var (slowest, fastest) = Speeds(me);
        float near = x - stick * slowest, far = x - stick * fastest;
        return (Math.Min(near, far), Math.Max(near, far));
    }

    void Refill(Archer me)
    {
        float speed = Speeds(me).Fastest * PhysicsStep * Haste(me);
        float most = speed * (float)StoredSeconds + FootSlack;
        me.Stride = Math.Min(me.Stride + speed * (float)(agenda.Now - me.PlacedAt), most);
        me.PlacedAt = agenda.Now;
        for (int i = me.Carried.Count - 1; i >= 0; i--)
        {
            if (me.Carried[i].Until < agenda.Now)
                me.Carried.RemoveAt(i);
        }
    }

    // Every move report comes through here, fifty times a second an archer, so it takes its speeds without a query.
    static (float Slowest, float Fastest) Speeds(Archer me)
    {
        float slowest = float.PositiveInfinity, fastest = 0;
        foreach (var stat in MoveSpeeds)
            (slowest, fastest) = (Math.Min(slowest, me.Stats[stat]), Math.Max(fastest, me.Stats[stat]));
        return (slowest, fastest);
    }

    /// <summary>Dashes and pushes are spent first, since they run out.</summary>
    static void Spend(Archer me, float distance)
    {
        for (int i = 0; i < me.Carried.Count && distance > 0; i++)
        {
            float spent = Math.Min(me.Carried[i].Distance, distance);
            me.Carried[i] = me.Carried[i] with { Distance = me.Carried[i].Distance - spent };
            distance -= spent;
        }
        me.Stride = Math.Max(me.Stride - distance, 0);
    }

    /// <summary>A dash, a roll, a flash or a push may carry an archer beyond its stride, for a while after the referee allows it.</summary>
    void Carry(Archer archer, float distance, float seconds)
    {
        archer.Carried.Add((Math.Abs(distance), agenda.Now + seconds + LongestLag));
        archer.CarriedUntil = Math.Max(archer.CarriedUntil, agenda.Now + seconds + LongestLag);
    }

    /// <summary>
    /// How far a dash, a roll, a flash or a push that is still under way may have carried the archer beyond its last report: a
    /// client that lands on something asks for it before it reports where it has got to.
    /// </summary>
    float StillCarried(Archer archer)
    {
        float distance = 0;
        foreach (var carried in archer.Carried)
        {
            if (carried.Until >= agenda.Now)
                distance += carried.Distance;
        }
        return distance;
    }

    /// <summary>The speed factor of a haste that the client may still be running at, though it may have ended.</summary>
    float Haste(Archer archer) => agenda.Now < archer.HastyUntil ? Math.Max(archer.Haste, SpeedFactor(archer)) : SpeedFactor(archer);

    float SpeedFactor(Archer archer) => archer.Buffs.ContainsKey(BuffType.SpeedUp)
        ? 1 + archer.BuffValue(BuffType.SpeedUp)
        : 1 - archer.BuffValue(BuffType.SpeedDown);

    /// <summary>The feet are no higher than the archer's strongest jump can throw them, and a flash can lift them besides.</summary>
    float Ceiling(Archer archer)
    {
        float jump = archer.Stats[StatType.JumpForce], high = 0, flash = 0;
        foreach (int id in archer.Loadout.Skills)
        {
            if (tables.FindSkillTemplate(id) is { skill_type: SkillType.HighJump } leap)
                high = Math.Max(high, leap.value1);
            else if (tables.FindSkillTemplate(id) is { skill_type: SkillType.Flashing } flashing)
                flash = Math.Max(flash, flashing.value1 * LongestStick);
        }
        float speed = Math.Max(jump + high / 2, high) * PhysicsStep / ArcherMass;
        return speed * speed / (2 * -ArrowFlight.Gravity.Y) + flash + HeightSlack;
    }
}
