namespace Tavrin.Engine.Timing;

/// <summary>Holds a host to sixty game frames a second of real time, however fast or slowly it draws.</summary>
public sealed class FramePacer(TimeProvider time)
{
    /// <summary>After a longer stall, such as a sleeping laptop's, the game goes on instead of racing to catch up.</summary>
    public const int MostFramesAtOnce = 12;

    static readonly TimeSpan Frame = TimeSpan.FromSeconds(1) / Clock.FramesPerSecond;

    readonly long start = time.GetTimestamp();
    TimeSpan next;

    /// <summary>How long to sleep until a frame is due.</summary>
    public TimeSpan UntilNext => Lateness is { Ticks: < 0 } early ? -early : TimeSpan.Zero;

    TimeSpan Lateness => time.GetElapsedTime(start) - next;

    /// <summary>How many frames to run now.</summary>
    public int TakeDue()
    {
        var late = Lateness;
        long due = late < TimeSpan.Zero ? 0 : 1 + late.Ticks / Frame.Ticks;
        next += Frame * due;
        return (int)Math.Min(due, MostFramesAtOnce);
    }
}
