using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Server.Network;

/// <summary>The server's port and the connections that came in through it.</summary>
sealed class Listener : IDisposable
{
    static readonly TimeSpan PollTime = TimeSpan.FromSeconds(1);

    /// <summary>A client logs in as soon as it has connected; keep-alives do not buy a visitor more time.</summary>
    static readonly TimeSpan LoginDeadline = TimeSpan.FromSeconds(10);

    readonly Socket socket;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly ConcurrentDictionary<Connection, bool> connections = [];
    readonly Lock accepting = new();
    readonly Admission admission;
    readonly Outbox outbox;
    readonly MemoryBudget budget = new(MemoryBudget.ServerWide);
    Action<Connection>? onAccepted;
    bool isClosed;

    public Listener(IPEndPoint endpoint, int connectionsPerAddress, int maxPlayers, Outbox outbox, TimeProvider time, ILogger log)
    {
        (this.outbox, this.time, this.log) = (outbox, time, log);
        admission = new(connectionsPerAddress, maxPlayers);
        socket = new(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
        try
        {
            socket.Bind(endpoint);
            socket.Listen();
        }
        catch (SocketException problem)
        {
            socket.Dispose();
            throw new ServerStartException($"Cannot listen on {endpoint}: {problem.Message}", problem);
        }
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public void Start(Action<Connection> accepted)
    {
        onAccepted = accepted;
        new Thread(AcceptUntilClosed) { Name = "Server listener", IsBackground = true }.Start();
    }

    /// <summary>Takes in every connection and every frame that has reached this machine.</summary>
    public void Drain()
    {
        AcceptWaiting();
        foreach (var (connection, _) in connections)
            connection.Drain();
    }

    /// <summary>Closes the connections that have fallen silent, and those of visitors who have not logged in in time.</summary>
    public void DropIdle()
    {
        foreach (var (connection, _) in connections)
            connection.DropIfSilent();
        foreach (var visitor in admission.Overdue(LoginDeadline))
            visitor.Drop("it has not logged in in time");
    }

    /// <summary>Gives a connection whose peer has logged in a place that no visitor can take from it.</summary>
    /// <returns>False when every place is taken.</returns>
    public bool TryLogIn(Connection connection)
    {
        if (!admission.TryLogIn(connection))
            return false;
        connection.IsPlayer = true;
        return true;
    }

    public void Dispose()
    {
        lock (accepting)
            isClosed = true;
        socket.Dispose();
        foreach (var (connection, _) in connections)
            connection.Close();
    }

    void AcceptUntilClosed()
    {
        try
        {
            while (AcceptWaiting())
                socket.Poll(PollTime, SelectMode.SelectRead);
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException && isClosed)
        {
            // Closing the port is what ends the wait.
        }
    }

    /// <returns>Whether the port is still open.</returns>
    bool AcceptWaiting()
    {
        lock (accepting)
        {
            try
            {
                while (!isClosed && socket.Poll(0, SelectMode.SelectRead))
                    Admit(socket.Accept());
            }
            catch (SocketException problem)
            {
                log.LogWarning("A connection could not be accepted: {Error}", problem.SocketErrorCode);
            }
            return !isClosed;
        }
    }

    void Admit(Socket client)
    {
        var connection = new Connection(client, outbox, budget, time, log);
        string? refusal = admission.TryEnter(connection, out var displaced);
        displaced?.Drop("it made way for a newer visitor, not having logged in");
        if (refusal is not null)
        {
            // Quietly, as the peer decides how often this happens.
            log.LogDebug("Turned away {Peer}: {Reason}", client.RemoteEndPoint, refusal);
            connection.Close();
            return;
        }

        onAccepted!(connection);
        connection.Ended += () =>
        {
            connections.TryRemove(connection, out _);
            admission.Leave(connection);
        };
        connections[connection] = true;
        _ = connection.ListenAsync();
    }
}
