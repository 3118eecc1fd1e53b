namespace Tavrin.Server.Network;

/// <summary>
/// The bytes that the whole server holds for its peers: frames waiting to be handled, frames too long for a connection's usual
/// inbox, and answers that a peer's socket has had no room for yet. When it is spent, only a connection that holds less than
/// a fair share may take more, so that a crowd of strangers cannot starve an honest player of room.
/// </summary>
sealed class MemoryBudget(long bytes)
{
    /// <summary>What a connection may always hold, however full the server is: a few requests and their answers.</summary>
    public const int FairShare = 32 * 1024;

    /// <summary>Enough for every one of 4,000 players to have a long request and a burst of answers in hand at once.</summary>
    public const long ServerWide = 96L * 1024 * 1024;

    long held;

    public long Held => Interlocked.Read(ref held);

    /// <param name="alreadyHeld">What the asking connection holds already.</param>
    public bool TryTake(int count, long alreadyHeld)
    {
        long after = Interlocked.Add(ref held, count);
        if (after <= bytes || alreadyHeld + count <= FairShare)
            return true;
        Interlocked.Add(ref held, -count);
        return false;
    }

    public void Give(long count) => Interlocked.Add(ref held, -count);
}
