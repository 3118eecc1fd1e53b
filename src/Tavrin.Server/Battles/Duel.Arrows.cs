using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

// An arrow's way from the bow to the ground, and back into a quiver.
sealed partial class Duel
{
    const int TridentProngs = 3;

    /// <summary>
    /// How far from a lying arrow an archer can pick it up: the arrow's length, as far as it slides once it has landed, and the
    /// stride by which a report leads the feet.
    /// </summary>
    const float ArrowPickReach = 3 + 2 + 1;

    /// <summary>An arrow lower than this passes an archer's body, standing, and may be turned by it.</summary>
    const float ArcherHeight = 2.5f;

    /// <summary>
    /// The least time between two shots: the bow's shoot animation plays out before it can be drawn again, a little less for a
    /// client's frames. It also waits for the answer to the first, which only lengthens the time.
    /// </summary>
    const double ShotPace = 0.3 - 0.05;

    readonly Dictionary<int, Missile> missiles = [];

    public error_code Shoot(Archer me, Shot shot)
    {
        if (me.Quiver is not [var arrow, ..] || tables.FindArrowTemplate(arrow.Id) is not { } row)
            return error_code.not_exist_arrow_id;

        if (agenda.Now < me.ShotReadyAt)
        {
            if (me.ExtraShots == 0)
            {
                counts.Refused();
                log.LogInformation("Player {Player} shot again {Seconds:0.000} seconds after its last shot, sooner than its bow allows",
                    me.Id, agenda.Now - (me.ShotReadyAt - ShotPace));
                return error_code.invalid_request;
            }
            me.ExtraShots--;
        }
        me.ShotReadyAt = Math.Max(me.ShotReadyAt, agenda.Now + ShotPace);

        var place = Place(me, shot.Position, stickX: 0, "shot");
        shot = shot with { ArrowPosition = shot.ArrowPosition + place - shot.Position, Position = place };
        me.Quiver.RemoveAt(0);
        var volley = agenda.Now <= me.Volley?.Until ? me.Volley : null;
        byte charge = volley?.Charge ?? me.Charge;
        me.Volley = me.IsVolleyArmed ? (charge, agenda.Now + VolleySeconds, shot.ArrowPosition) : null;
        me.IsVolleyArmed = false;

        int[] ids = [.. Enumerable.Range(0, row.type == ArrowType.Trident ? TridentProngs : 1).Select(_ => NewId())];
        foreach (var (prong, id) in ids.Index())
        {
            var flight = Flight.Of(tables, me, shot, arrow, row, charge, agenda.Now, prong, volley?.From);
            missiles[id] = new(me, shot: ids[0], arrow, row, charge, flight);
        }

        me.Confirm(Messages.pvp_arrow_shot, Messages.pvp_arrow_shot_ntf, new ShotFired
        {
            Arrows = [.. ids.Select(id => (uint)id)],
            ArrowCount = (byte)ids.Length,
            Pose = shot.OnWire,
            Charge = charge,
            Arrow = arrow.OnWire,
        });
        LoseCharge(me);
        UpdateReload(me);
        return error_code.success;
    }

    public error_code Land(Archer me, Landing landing)
    {
        var shot = FindShot(landing.Arrows, missile => missile.Shooter == me && missile is { IsGone: false, LandedAt: null });
        if (shot is null)
            return error_code.not_exist_arrow_id;

        // An arrow that has struck an archer may have been turned; any other keeps to its curve.
        if (!shot.TrueForAll(missile => missile.HasHit || CouldHaveLanded(missile, landing.Position)))
        {
            counts.Refused();
            var flight = shot[0].Flight;
            log.LogInformation(
                "Player {Player} said that arrow {Arrow} came to rest at {Place}, where it could not have been by then: "
                + "it was shot {Seconds:0.000} seconds before from {Start} at {Velocity}",
                me.Id, landing.Arrows[0], landing.Position, agenda.Now - flight.LaunchedAt, flight.Start, flight.Velocity);
            return error_code.invalid_request;
        }

        shot.ForEach(missile => (missile.LandedAt, missile.LandedPlace) = (agenda.Now, landing.Position));
        me.Confirm(Messages.pvp_arrow_stop, Messages.pvp_arrow_stop_ntf, landing.OnWire);
        LeaveOnGround(shot[0], landing.Position);
        WatchForSilence(shot);
        return error_code.success;
    }

    /// <summary>A client reports the opponent's arrows on its shield, and its own on the opponent's umbrellas.</summary>
    public error_code Break(Archer me, Breakage breakage)
    {
        if (!missiles.TryGetValue(breakage.Arrow, out var missile) || !MayBeInFlight(missile))
            return error_code.not_exist_arrow_id;

        bool isCredible = breakage.Reason switch
        {
            ArrowDestroyReason.Protect => missile.Shooter != me && agenda.Now < me.ShieldedUntil,
            ArrowDestroyReason.UmbrellaArrow =>
                missile.Shooter == me && missiles.Values.Any(other => other.Shooter != me && other.Row.IsUmbrellaArrow()),
            _ => false,
        };
        if (!isCredible)
            return error_code.invalid_request;

        missile.IsGone = true;
        me.Send(Messages.pvp_arrow_destory.Accepted(breakage.OnWire));
        me.Opponent.Send(Messages.pvp_arrow_destory_ntf.Notice(breakage.OnWire));
        return error_code.success;
    }

    public error_code PickUpArrow(Archer me, int id)
    {
        if (missiles.TryGetValue(id, out var lying) && lying is { LandedAt: not null, CanBeRecovered: true } && !IsWithinReach(me, lying))
        {
            counts.Refused();
            log.LogInformation("Player {Player} at {Place} asked for arrow {Arrow}, which lies out of its reach at {Lying}",
                me.Id, me.Position, id, lying.LandedPlace);
            return error_code.invalid_request;
        }
        if (TakeArrow(me, id, out var arrow) is not error_code.success and var refusal)
            return refusal;

        me.Quiver.Add(arrow);
        var carried = new ArrowCarried((uint)id, (byte)me.Quiver.Count);
        me.Send(Messages.pvp_arrow_gain.Accepted(new() { Arrow = carried.Arrow, Carried = carried.Carried }));
        me.Opponent.Send(Messages.pvp_arrow_gain_ntf.About(me, carried));
        UpdateReload(me);
        return error_code.success;
    }

    /// <summary>
    /// Whether the archer is beside where the arrow lies, or stood under its curve: an arrow that struck an archer, or glanced
    /// off one, falls there on one screen and flies on to its landing on the other.
    /// </summary>
    bool IsWithinReach(Archer me, Missile missile)
    {
        float reach = ArrowPickReach + StillCarried(me);
        if (Math.Abs(missile.LandedPlace.X - me.Position.X) <= reach)
            return true;
        var flight = missile.Flight;
        double seconds = (missile.LandedAt!.Value - flight.LaunchedAt) * ClockSlack * flight.Pace;
        for (double t = 0; t <= seconds; t += PathStep)
        {
            var point = flight.PositionAt(t);
            if (point.Y <= me.Position.Y + ArcherHeight && Math.Abs(point.X - me.Position.X) <= reach)
                return true;
        }
        return false;
    }

    /// <summary>Takes an arrow off the ground, for an archer or its pet.</summary>
    error_code TakeArrow(Archer taker, int id, out Arrow arrow)
    {
        arrow = default;
        if (!missiles.TryGetValue(id, out var missile) || !missile.CanBeRecovered)
            return error_code.not_exist_arrow_id;

        // The taker may have seen it land before its shooter did. Any other code would make the taker wipe it off its field.
        if (missile.LandedAt is null)
            return error_code.invalid_request;
        if (taker.IsQuiverFull)
            return error_code.no_more_can_carry_arrow;

        missile.IsGone = true;
        arrow = missile.Arrow;
        return error_code.success;
    }

    /// <summary>
    /// On its shooter's screen an arrow flies through the opponent and lands, and word of that often overtakes the opponent's
    /// report of the hit. So an arrow that has only just landed still counts as flying.
    /// </summary>
    bool MayBeInFlight(Missile missile) => !missile.IsGone && agenda.Now <= (missile.LandedAt ?? agenda.Now) + LongestLag;

    /// <summary>The missiles of a report, if they all fit and fly as one thing: an arrow, a prong or a trident.</summary>
    List<Missile>? FindShot(int[] ids, Predicate<Missile> fits)
    {
        var found = ids.Distinct().Select(missiles.GetValueOrDefault).OfType<Missile>().ToList();
        bool isOneObject = ids.Length is 1 or TridentProngs
            && found.Count == ids.Length
            && found.TrueForAll(missile => missile.Shot == found[0].Shot);
        return isOneObject && found.TrueForAll(fits) ? found : null;
    }
}
