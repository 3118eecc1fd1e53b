using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

/// <summary>What a run of frames cost the thread that ran them.</summary>
sealed class FrameCosts
{
    long bytes;

    /// <summary>Of each frame, in their order.</summary>
    public List<double> Milliseconds { get; } = [];

    public int Count => Milliseconds.Count;

    public double MeanBytes => (double)bytes / Count;

    /// <summary>Runs a frame and counts it.</summary>
    public void Take(Action<World> frame, World world)
    {
        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        frame(world);
        var time = Stopwatch.GetElapsedTime(start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        Milliseconds.Add(time.TotalMilliseconds);
    }
}
