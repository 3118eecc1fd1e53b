/*
 * Tests two singleton bases: one must make a single manager however many threads ask first, the
 * other must refuse a class whose constructor is open.
 */
namespace Tavrin.Game.Tests.Data;

public class SingletonTests
{
    sealed class Manager : Singleton<Manager>
    {
        public static int Made;

        // Slow to make, so that every thread asks before the first is done.
        Manager()
        {
            Interlocked.Increment(ref Made);
            Thread.Sleep(50);
        }
    }

    [Fact]
    public void Threads_that_ask_first_at_once_share_one_manager()
    {
        var seen = new Manager[8];
        // Holds the threads until all eight have arrived, so that their first requests fall
        // together.
        using var start = new Barrier(seen.Length);
        var threads = seen.Select((_, i) => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = Manager.instance;
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal(1, Manager.Made);
        Assert.All(seen, manager => Assert.Same(Manager.instance, manager));
    }

    /// <summary>
    /// Declares no constructor, so the language gives it a public one, which is what the base
    /// refuses.
    /// </summary>
    public sealed class OpenTransportManager : Game.Net.Singleton<OpenTransportManager>;

    [Fact]
    public void A_transport_manager_that_anyone_could_make_is_refused()
    {
        // Throws accepts this exact type only, so the refusal must not arrive wrapped in a
        // TypeInitializationException.
        var refusal = Assert.Throws<InvalidOperationException>(() => OpenTransportManager.Instance);
        Assert.Equal(
            "OpenTransportManager has at least one accesible ctor making it impossible to enforce singleton behaviour",
            refusal.Message);
    }
}
