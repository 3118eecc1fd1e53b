/*
 * Checks that a content folder reads a file once for two threads that ask together, and that it
 * does not keep a failed read.
 */
namespace Tavrin.Engine.Tests.Hosting;

public sealed class ContentFolderTests
{
    readonly ContentFolder content = new(AppContext.BaseDirectory);

    [Fact]
    public void One_who_asks_while_a_file_is_being_read_waits_for_that_read()
    {
        int reads = 0;
        using var release = new ManualResetEventSlim();
        object? read = null;
        var first = new Thread(() => read = content.Load("shared", (_, _) =>
        {
            Interlocked.Increment(ref reads);
            release.Wait();
            return new object();
        }));
        first.Start();
        // The second thread may start only once the first is inside its read, or either could come
        // first.
        SpinWait.SpinUntil(() => Volatile.Read(ref reads) > 0);

        object? waited = null;
        var second = new Thread(() => waited = content.Load("shared", (_, _) =>
        {
            Interlocked.Increment(ref reads);
            return new object();
        }));
        second.Start();
        // Blocked means that the second is waiting for the first. Stopped is accepted too, so that
        // a second read of its own fails the count below rather than spinning here for ever.
        SpinWait.SpinUntil(() => second.ThreadState is ThreadState.WaitSleepJoin or ThreadState.Stopped);
        release.Set();
        first.Join();
        second.Join();

        Assert.Equal(1, reads);
        Assert.Same(read, waited);
    }

    [Fact]
    public void A_read_that_failed_is_tried_again()
    {
        Assert.Throws<IOException>(() => content.Load<object>("broken", (_, _) => throw new IOException()));
        Assert.Equal("mended", content.Load("broken", (_, _) => "mended"));
    }
}
