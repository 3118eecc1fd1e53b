namespace Tavrin.Engine.Hosting;

/// <summary>The bytes that this thread has allocated since the count began, for checks that play allocates nothing.</summary>
/// <remarks>
/// The runtime's own count takes in the unused rest of the thread's allocation area whenever a collection that another thread
/// set off takes that area back, so code that allocated nothing could seem to have allocated a few kilobytes. A count begins
/// with a collection of its own, which leaves the thread without an area: then only code that allocates is ever miscounted.
/// </remarks>
public readonly struct AllocationCount
{
    readonly long start;

    AllocationCount(long start) => this.start = start;

    public long Bytes => GC.GetAllocatedBytesForCurrentThread() - start;

    public static AllocationCount Begin()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return new(GC.GetAllocatedBytesForCurrentThread());
    }
}
