namespace Tavrin.Workshop.Soak;

/// <summary>What the referees of all the series refused, mended and counted for a silent victim: for honest bots, nothing.</summary>
sealed class Vigilance(IEnumerable<(int Refusals, int Corrections, int CountedHits)> series)
{
    readonly int refusals = series.Sum(counts => counts.Refusals);
    readonly int corrections = series.Sum(counts => counts.Corrections);
    readonly int countedHits = series.Sum(counts => counts.CountedHits);

    public bool Any => refusals + corrections + countedHits > 0;

    public override string ToString() =>
        $"refused {refusals} reports, corrected {corrections} places and counted {countedHits} hits by itself";
}
