namespace Tavrin.Server.Tests;

/// <summary>Holds still the first thread that logs a line with a text, whichever it is, until the test lets it go.</summary>
public sealed class LogPause(string text) : IDisposable
{
    readonly ManualResetEventSlim reached = new(), resumed = new();
    int stops;

    public void WaitUntilReached() =>
        Assert.True(reached.Wait(TimeSpan.FromSeconds(20)), $"Nothing has logged a line with \"{text}\".");

    /// <summary>Lets the stopped thread go on, and any that comes later pass.</summary>
    public void Dispose() => resumed.Set();

    internal void StopIfFirst(string line)
    {
        if (!line.Contains(text, StringComparison.Ordinal) || Interlocked.Increment(ref stops) != 1)
            return;
        reached.Set();
        resumed.Wait();
    }
}
