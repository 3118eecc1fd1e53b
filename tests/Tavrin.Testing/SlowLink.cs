using System.Net;
using System.Net.Sockets;

namespace Tavrin.Testing;

/// <summary>A long wire between one client and the server: it holds all bytes back for a while of the stepped clock.</summary>
sealed class SlowLink : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly int serverPort;
    readonly TimeSpan lag;
    readonly TimeProvider time;
    Lane[] lanes = [];

    public SlowLink(int serverPort, TimeSpan lag, TimeProvider time)
    {
        (this.serverPort, this.lag, this.time) = (serverPort, lag, time);
        listener.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Takes in what either end has sent, and hands on what has been under way long enough.</summary>
    public void Carry()
    {
        if (lanes is [] && listener.Pending())
            Join(listener.AcceptSocket());

        var now = time.GetUtcNow();
        foreach (var (from, to, underWay) in lanes)
        {
            if (from.Available is > 0 and var count)
            {
                byte[] bytes = new byte[count];
                from.Receive(bytes);
                underWay.Enqueue((now + lag, bytes));
            }
            while (underWay.TryPeek(out var next) && next.Due <= now)
                to.Send(underWay.Dequeue().Bytes);
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        foreach (var lane in lanes)
            lane.From.Dispose();
    }

    void Join(Socket client)
    {
        var server = new Socket(SocketType.Stream, ProtocolType.Tcp);
        server.Connect(IPAddress.Loopback, serverPort);
        client.NoDelay = server.NoDelay = true;
        lanes = [new(client, server, []), new(server, client, [])];
    }

    sealed record Lane(Socket From, Socket To, Queue<(DateTimeOffset Due, byte[] Bytes)> UnderWay);
}
