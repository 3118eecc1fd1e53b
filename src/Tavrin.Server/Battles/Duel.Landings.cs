namespace Tavrin.Server.Battles;

// Where an arrow may come to rest: somewhere on its curve that it has had the time to reach.
sealed partial class Duel
{
    /// <summary>How far a landing may lie from the curve: the clients' ground test, and the rounding of their steps.</summary>
    const float LandingReach = 1;

    /// <summary>The launch waits for a client's frame, and its landing for a step of its physics.</summary>
    const double FrameSlack = 0.1;

    /// <summary>A client's clock may run a little faster than the referee's.</summary>
    const double ClockSlack = 1.05;

    /// <summary>An arrow has long fallen out of the world by then, and a landing so late is looked for only so far.</summary>
    const double LongestFlight = 30;

    const double PathStep = 1.0 / 200;

    bool CouldHaveLanded(Missile missile, Vector2 place)
    {
        var flight = missile.Flight;
        if (!flight.IsFromBow)
            return false;

        double seconds = Math.Min(((agenda.Now - flight.LaunchedAt) * ClockSlack + FrameSlack) * flight.Pace, LongestFlight);
        for (double t = 0; ; t = Math.Min(t + PathStep, seconds))
        {
            if (Vector2.Distance(flight.PositionAt(t), place) <= LandingReach)
                return true;
            if (t >= seconds)
                return false;
        }
    }
}
