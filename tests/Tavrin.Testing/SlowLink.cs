using System.Net;
using System.Net.Sockets;

namespace Tavrin.Testing;

/// <summary>A long wire between one client and the server: it delays bytes and hang-ups by the stepped clock.</summary>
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
        try
        {
            while (listener.Pending())
                Join(listener.AcceptSocket());

            var now = time.GetUtcNow();
            foreach (var (from, to, underWay) in lanes)
            {
                if (from.Poll(TimeSpan.Zero, SelectMode.SelectRead))
                {
                    byte[] bytes = new byte[from.Available];
                    if (bytes is not [])
                        from.Receive(bytes);
                    underWay.Enqueue((now + lag, bytes));
                }
                while (underWay.TryPeek(out var next) && next.Due <= now)
                {
                    // A socket that is ready with nothing to read has been closed.
                    if (underWay.Dequeue().Bytes is [])
                        throw new SocketException((int)SocketError.Disconnecting);
                    to.Send(next.Bytes);
                }
            }
        }
        catch (SocketException)
        {
            HangUp();
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        HangUp();
    }

    void Join(Socket client)
    {
        HangUp();
        var server = new Socket(SocketType.Stream, ProtocolType.Tcp);
        client.NoDelay = server.NoDelay = true;
        lanes = [new(client, server, []), new(server, client, [])];
        server.Connect(IPAddress.Loopback, serverPort);
    }

    void HangUp()
    {
        foreach (var lane in lanes)
            lane.From.Dispose();
        lanes = [];
    }

    sealed record Lane(Socket From, Socket To, Queue<(DateTimeOffset Due, byte[] Bytes)> UnderWay);
}
