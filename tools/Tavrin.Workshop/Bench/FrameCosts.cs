using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

/// <summary>What a run of frames cost the thread that ran them.</summary>
/// <param name="frames">
/// How many are to be counted. The times are kept in room made for so many ahead, since a list that grew between frames would
/// give the thread an allocation area, whose unused rest a collection set off elsewhere would then count against a frame.
/// </param>
sealed class FrameCosts(int frames)
{
    AllocationCount allocated;
    long bytes, lastFrame = -1;

    /// <summary>Of each frame, in their order.</summary>
    public List<double> Milliseconds { get; } = new(frames);

    public int Count => Milliseconds.Count;

    public bool IsFull => Count >= frames;

    public double MeanBytes => (double)bytes / Count;

    /// <summary>Runs a frame and counts it, unless <paramref name="counts"/> says, once it has run, that it does not belong.</summary>
    /// <remarks>
    /// A count begins before the first frame of a stretch, with the thread's allocation area emptied: while frames allocate
    /// nothing, a collection that another thread sets off then has nothing of this thread's to count. It begins again only
    /// after frames that were not counted, such as a scene change, which may have left an area; collections forced in the middle
    /// of a stretch would change when the runtime collects, and so the frames' times.
    /// </remarks>
    public void Take(Action<World> frame, World world, Func<bool>? counts = null)
    {
        if (world.Clock.Frame != lastFrame)
            allocated = AllocationCount.Begin();
        long before = allocated.Bytes, start = Stopwatch.GetTimestamp();
        frame(world);
        var time = Stopwatch.GetElapsedTime(start);
        if (counts is not null && !counts())
            return;
        bytes += allocated.Bytes - before;
        Milliseconds.Add(time.TotalMilliseconds);
        lastFrame = world.Clock.Frame;
    }
}
