namespace Tavrin.Server.Network;

/// <summary>
/// Holds back what the accounts' thread sends while it answers a group of requests, and then sends it on a thread of its own:
/// the answers of many requests to one connection leave in one piece, and the accounts' thread goes on with the next group.
/// </summary>
sealed class Outbox : IDisposable
{
    readonly Queue<List<Connection>> waiting = [];
    readonly Thread thread;
    List<Connection>? holding;
    int holder;
    int unsent;
    bool isStopping;

    public Outbox()
    {
        thread = new Thread(SendUntilStopped) { Name = "Server answers", IsBackground = true };
        thread.Start();
    }

    /// <summary>Whether the calling thread's sends are held back.</summary>
    public bool IsHoldingHere => holding is not null && Volatile.Read(ref holder) == Environment.CurrentManagedThreadId;

    /// <summary>Holds back the calling thread's sends until <see cref="Release"/>.</summary>
    public void HoldSends()
    {
        holding = [];
        Volatile.Write(ref holder, Environment.CurrentManagedThreadId);
    }

    /// <summary>A connection that has begun to hold back what it sends.</summary>
    public void Hold(Connection connection) => holding!.Add(connection);

    public void Release()
    {
        var connections = holding!;
        Volatile.Write(ref holder, 0);
        holding = null;
        if (connections.Count == 0)
            return;
        lock (waiting)
        {
            waiting.Enqueue(connections);
            unsent++;
            Monitor.PulseAll(waiting);
        }
    }

    public void WaitUntilSent()
    {
        lock (waiting)
        {
            while (unsent > 0)
                Monitor.Wait(waiting);
        }
    }

    /// <summary>Sends what is still held back, and stops.</summary>
    public void Dispose()
    {
        lock (waiting)
        {
            isStopping = true;
            Monitor.PulseAll(waiting);
        }
        thread.Join();
    }

    void SendUntilStopped()
    {
        while (true)
        {
            List<Connection> connections;
            lock (waiting)
            {
                while (waiting.Count == 0 && !isStopping)
                    Monitor.Wait(waiting);
                if (waiting.Count == 0)
                    return;
                connections = waiting.Dequeue();
            }
            connections.ForEach(connection => connection.SendHeld());
            lock (waiting)
            {
                unsent--;
                Monitor.PulseAll(waiting);
            }
        }
    }
}
