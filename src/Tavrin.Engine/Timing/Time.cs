namespace Tavrin.Engine.Timing;

/// <summary>The running world's time, in seconds. Game time is scaled; real time goes on while the game is paused.</summary>
public static class Time
{
    public const float RealDelta = Clock.FrameLength;
    public const float Step = Clock.StepLength;

    /// <summary>The game time that this frame covers or, during a physics step, that step.</summary>
    public static float Delta => World.Current.Clock.Delta;

    public static float Now => (float)World.Current.Clock.Now;

    public static float RealNow => (float)((double)Frame / Clock.FramesPerSecond);

    public static long Frame => World.Current.Clock.Frame;

    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }
}
