using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

/// <summary>What a run of frames cost the thread that ran them.</summary>
sealed class FrameCosts
{
    AllocationCount allocated;
    long bytes;

    // The thread's count just after the last fresh beginning, which it keeps while nothing allocates.
    long settled;

    /// <summary>Of each frame, in their order.</summary>
    public List<double> Milliseconds { get; } = [];

    public int Count => Milliseconds.Count;

    public double MeanBytes => (double)bytes / Count;

    /// <summary>Runs a frame and counts it.</summary>
    /// <remarks>
    /// The count begins afresh, outside the time taken, once anything has allocated since the last: otherwise a collection that
    /// another thread sets off could count the rest of that allocation's area against a frame that allocated nothing.
    /// </remarks>
    public void Take(Action<World> frame, World world)
    {
        if (Count == 0 || GC.GetAllocatedBytesForCurrentThread() != settled)
            (allocated, settled) = (AllocationCount.Begin(), GC.GetAllocatedBytesForCurrentThread());
        long before = allocated.Bytes, start = Stopwatch.GetTimestamp();
        frame(world);
        var time = Stopwatch.GetElapsedTime(start);
        bytes += allocated.Bytes - before;
        Milliseconds.Add(time.TotalMilliseconds);
    }
}
