namespace Tavrin.Server.Network;

/// <summary>A token bucket: allows <paramref name="burst"/> events at once and <paramref name="perSecond"/> for ever.</summary>
sealed class RateLimit(TimeProvider time, int burst, double perSecond)
{
    double spent;
    long updatedAt = time.GetTimestamp();

    public bool TryTake()
    {
        long now = time.GetTimestamp();
        spent = Math.Max(spent - time.GetElapsedTime(updatedAt, now).TotalSeconds * perSecond, 0);
        updatedAt = now;

        if (spent + 1 > burst)
            return false;
        spent++;
        return true;
    }
}
