namespace Tavrin.Server.Network;

/// <summary>
/// The bytes that the whole server holds for its peers: frames waiting to be handled, and answers that a peer's socket has had
/// no room for yet. When it is spent, only a connection that holds nothing may take a little more, so that a crowd of strangers
/// cannot starve an honest player, whose requests are short, of room: the others wait.
/// </summary>
sealed class MemoryBudget(long bytes)
{
    /// <summary>What a connection that holds nothing may always take: more than an honest request or a few answers need.</summary>
    public const int FairShare = 2048;

    /// <summary>Far more than thousands of honest players have on their way at once, whose requests are small.</summary>
    public const long ServerWide = 4L * 1024 * 1024;

    long held;

    /// <param name="alreadyHeld">What the asking connection holds already.</param>
    public bool TryTake(int count, long alreadyHeld)
    {
        long after = Interlocked.Add(ref held, count);
        if (after <= bytes || (alreadyHeld == 0 && count <= FairShare))
            return true;
        Interlocked.Add(ref held, -count);
        return false;
    }

    public void Give(long count) => Interlocked.Add(ref held, -count);
}
