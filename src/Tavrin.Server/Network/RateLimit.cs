namespace Tavrin.Server.Network;

/// <summary>A token bucket: allows <paramref name="burst"/> events (or bytes) at once and <paramref name="perSecond"/> for ever.</summary>
sealed class RateLimit(TimeProvider time, int burst, double perSecond)
{
    double spent;
    long updatedAt = time.GetTimestamp();

    public bool TryTake(double count = 1)
    {
        long now = time.GetTimestamp();
        (spent, updatedAt) = (SpentAt(now), now);

        if (spent + count > burst)
            return false;
        spent += count;
        return true;
    }

    /// <summary>Whether all has come back since the last take, so that a new limit would be the same.</summary>
    public bool IsRested => SpentAt(time.GetTimestamp()) == 0;

    /// <summary>Gives back what was taken for something that did not happen.</summary>
    public void Refund(double count) => spent = Math.Max(spent - count, 0);

    /// <summary>What is still spent at a moment, as it comes back since the last take.</summary>
    double SpentAt(long now) => Math.Max(spent - time.GetElapsedTime(updatedAt, now).TotalSeconds * perSecond, 0);

    /// <summary>How long until so many may be taken, as of the last try.</summary>
    public double SecondsUntil(double count) => Math.Max(spent + count - burst, 0) / perSecond;
}
