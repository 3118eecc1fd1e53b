using Tavrin.Shared.Rules;

namespace Tavrin.Server.Battles;

// Where an arrow may come to rest: where its curve comes down to the ground, once it has had the time to get there.
sealed partial class Duel
{
    /// <summary>The clients' arrows come to rest on the ground as soon as they fall within this height of it.</summary>
    const float GroundTest = 0.2f;

    /// <summary>How far below the ground an arrow may be seen in the step in which it lands: a step of the fastest arrow.</summary>
    const float DeepestLanding = ArrowFlight.MaxSpeed * PhysicsStep;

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

        if (place.Y > GroundTest + LandingReach || place.Y < -DeepestLanding - LandingReach)
            return false;

        double seconds = Math.Min(((agenda.Now - flight.LaunchedAt) * ClockSlack + FrameSlack) * flight.Pace, LongestFlight);
        for (double t = 0; ; t = Math.Min(t + PathStep, seconds))
        {
            var point = flight.PositionAt(t);
            // A slow arrow is moved along its curve rather than flown, and the clients land it wherever it meets the ground.
            bool isComingDown = flight.Pace < 1 || flight.PositionAt(t + PathStep).Y < point.Y;
            if (isComingDown && point.Y <= GroundTest + FrameDrop(flight, t) && Vector2.Distance(point, place) <= LandingReach)
                return true;
            if (t >= seconds)
                return false;
        }
    }

    /// <summary>How far the arrow falls in a client's step about then, which it may pass through the ground before it is tested.</summary>
    static float FrameDrop(Flight flight, double t) =>
        Math.Abs(flight.PositionAt(t + FrameSlack).Y - flight.PositionAt(t).Y);
}
