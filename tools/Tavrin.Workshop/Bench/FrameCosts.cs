using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

/// <summary>What a run of frames cost the thread that ran them.</summary>
sealed class FrameCosts
{
    AllocationCount allocated;
    long bytes;

    /// <summary>Of each frame, in their order.</summary>
    public List<double> Milliseconds { get; } = [];

    public int Count => Milliseconds.Count;

    public double MeanBytes => (double)bytes / Count;

    /// <summary>Runs a frame and counts it.</summary>
    /// <remarks>
    /// The count begins before the first frame, with the thread's allocation area emptied: while frames allocate nothing, a
    /// collection that another thread sets off then has nothing of this thread's to count. It begins only once, since
    /// collections forced in the middle of the run would change when the runtime collects, and so the frames' times.
    /// </remarks>
    public void Take(Action<World> frame, World world)
    {
        if (Count == 0)
            allocated = AllocationCount.Begin();
        long before = allocated.Bytes, start = Stopwatch.GetTimestamp();
        frame(world);
        var time = Stopwatch.GetElapsedTime(start);
        bytes += allocated.Bytes - before;
        Milliseconds.Add(time.TotalMilliseconds);
    }
}
