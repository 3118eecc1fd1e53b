namespace Tavrin.Server.Accounts;

/// <summary>
/// Counts what each key has done in the current period: a day, a minute. It lives in memory, so a restart forgets it, which
/// gives each key one more period's worth at most; a new period forgets the last.
/// </summary>
sealed class Tally<TKey>(int limit) where TKey : notnull
{
    readonly Dictionary<TKey, int> counts = [];
    readonly Lock gate = new();
    long current;

    public int Limit => limit;

    public bool IsSpent(TKey key, long period)
    {
        lock (gate)
            return period == current && counts.GetValueOrDefault(key) >= limit;
    }

    public void Add(TKey key, long period)
    {
        lock (gate)
        {
            if (period != current)
            {
                counts.Clear();
                current = period;
            }
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
    }
}
