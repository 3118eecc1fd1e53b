namespace Tavrin.Server;

/// <summary>
/// What the referee has refused, mended or decided for a silent client since the server started. Honest play meets none of it,
/// which is what the soak shows.
/// </summary>
public sealed class RefereeCounts
{
    int refusals, corrections, countedHits;

    /// <summary>Reports refused as impossible.</summary>
    public int Refusals => Volatile.Read(ref refusals);

    /// <summary>Places out of reach, relayed as the nearest place within it.</summary>
    public int Corrections => Volatile.Read(ref corrections);

    /// <summary>Hits that the referee counted since their victims did not report them.</summary>
    public int CountedHits => Volatile.Read(ref countedHits);

    internal void Refused() => Interlocked.Increment(ref refusals);
    internal void Corrected() => Interlocked.Increment(ref corrections);
    internal void CountedHit() => Interlocked.Increment(ref countedHits);
}
