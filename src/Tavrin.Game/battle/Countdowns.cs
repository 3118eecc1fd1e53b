namespace Tavrin.Game;

/// <summary>The battle's timers are seconds left in a float; at 0 they are idle.</summary>
public static class Countdowns
{
    /// <summary>Takes this frame's time off a running timer, and tells whether that made it run out.</summary>
    public static bool Run(ref float seconds)
    {
        if (seconds <= 0)
            return false;
        seconds = MathF.Max(seconds - Time.Delta, 0);
        return seconds == 0;
    }
}
