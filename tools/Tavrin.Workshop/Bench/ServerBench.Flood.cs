using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Tavrin.Workshop.Bench;

/// <summary>
/// The server's memory while strangers from many addresses fill every connection that they may hold with the longest frames
/// there are, first as visitors and then logged in, and how long an honest player waits meanwhile.
/// </summary>
static partial class ServerBench
{
    const int FloodAddresses = 60;

    /// <summary>What the server allows one address by default.</summary>
    const int ConnectionsPerAddress = 64;

    const double FloodSeconds = 4;

    /// <summary>A chat line as long as a frame can hold.</summary>
    static readonly byte[] LongestFrame = Messages.chatting.WriteRequest(
        new SendPacket(Messages.chatting.RequestId, GlobalValues.max_packet_size),
        new((byte)ChatType.Normal, new string('a', GlobalValues.max_packet_size - 16), "")).ToFrame().ToArray();

    static IEnumerable<Figure> MeasureFlood()
    {
        using var data = new ScratchFolder();
        File.WriteAllText(Path.Combine(data.Path, "server.json"), JsonSerializer.Serialize(new { accountsPerAddress = 1_000_000 }));
        using var server = new ServerProcess(data.Path);
        using var honest = new Line(server.Address, "honest");
        for (int trip = 0; trip < IdleTrips; trip++)
            honest.RoundTrip();

        List<double> fair = [];
        var visitors = Flood(server, isLoggedIn: false, honest, fair);
        var players = Flood(server, isLoggedIn: true, honest, fair);
        return
        [
            new("server_flood_visitors_idle_mb", visitors.Idle),
            new("server_flood_visitors_peak_mb", visitors.Peak),
            new("server_flood_players_idle_mb", players.Idle),
            new("server_flood_players_peak_mb", players.Peak),
            new("server_flood_peak_to_idle", Math.Max(visitors.Peak / visitors.Idle, players.Peak / players.Idle)),
            new("server_flood_fair_p95_ms", fair.Percentile(95)),
        ];
    }

    /// <summary>
    /// Every address opens its connections, logged in or not, and then floods at once, in a thread of its own, while the honest
    /// player keeps asking. The logins come first, as each costs a flush to disk whoever makes it.
    /// </summary>
    /// <returns>
    /// The server's memory with every connection open and quiet, and the most that it held in the flood, in megabytes.
    /// </returns>
    static (double Idle, double Peak) Flood(ServerProcess server, bool isLoggedIn, Line honest, List<double> fair)
    {
        using var opened = new Barrier(FloodAddresses + 1);
        long until = 0;
        var floods = Enumerable.Range(0, FloodAddresses).Select(address => Task.Factory.StartNew(
            () => FloodFrom(server.Address, IPAddress.Parse($"127.0.1.{address + 1}"), isLoggedIn, opened, () => Volatile.Read(ref until)),
            TaskCreationOptions.LongRunning)).ToArray();
        opened.SignalAndWait();
        double idle = Megabytes(server.Id, "VmRSS");
        ForgetPeak(server.Id);
        Volatile.Write(ref until, Stopwatch.GetTimestamp() + (long)(FloodSeconds * Stopwatch.Frequency));
        while (!floods.All(flood => flood.IsCompleted))
            fair.Add(honest.RoundTrip());
        Task.WaitAll(floods);
        return (idle, Megabytes(server.Id, "VmHWM"));
    }

    /// <summary>Holds every connection that one address may, sends the longest frames as fast as they go, and reads nothing.</summary>
    static void FloodFrom(IPEndPoint server, IPAddress from, bool isLoggedIn, Barrier opened, Func<long> until)
    {
        var links = new (Socket? Socket, int Sent)[ConnectionsPerAddress];
        int account = 0;
        bool hasSent = true;
        try
        {
            for (int i = 0; i < links.Length; i++)
                links[i].Socket = Open(server, from, isLoggedIn ? $"flood {from} {account++}" : null);
            opened.SignalAndWait();
            SpinWait.SpinUntil(() => until() != 0);
            while (Stopwatch.GetTimestamp() < until())
            {
                // The strangers' machines are not the server's: one whose sockets take nothing waits rather than spin on the
                // cores that the server and the honest player share with it here.
                if (!hasSent)
                    Thread.Sleep(1);
                hasSent = false;
                for (int i = 0; i < links.Length && Stopwatch.GetTimestamp() < until(); i++)
                {
                    links[i].Socket ??= Open(server, from, isLoggedIn ? $"flood {from} {account++}" : null);
                    if (links[i].Socket is not { } socket)
                        continue;
                    int sent = socket.Send(LongestFrame.AsSpan(links[i].Sent), SocketFlags.None, out var error);
                    if (error is not (SocketError.Success or SocketError.WouldBlock))
                    {
                        socket.Dispose();
                        links[i] = default;
                        continue;
                    }
                    hasSent |= sent > 0;
                    links[i].Sent = (links[i].Sent + Math.Max(sent, 0)) % LongestFrame.Length;
                }
            }
        }
        finally
        {
            Array.ForEach(links, link => link.Socket?.Dispose());
        }
    }

    /// <returns>A connection that has logged in if asked to, or none if the server would not have it.</returns>
    static Socket? Open(IPEndPoint server, IPAddress from, string? account)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            socket.Connect(server);
            if (account is not null)
            {
                socket.Send(Wire.Login(account).ToFrame().Span);
                socket.ReceiveTimeout = 10_000;
                byte[] header = new byte[GlobalValues.packet_header_size + sizeof(ushort)];
                if (socket.Receive(header) < header.Length || BitConverter.ToUInt16(header, GlobalValues.packet_header_size) != 0)
                    throw new SocketException((int)SocketError.ConnectionRefused);
            }
            socket.Blocking = false;
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Has the system count the most memory that the process holds from now on.</summary>
    static void ForgetPeak(int process) => File.WriteAllText($"/proc/{process}/clear_refs", "5");

    /// <summary>A figure of the process's memory as the system keeps it: what it holds now, or the most that it has held.</summary>
    static double Megabytes(int process, string figure) =>
        File.ReadLines($"/proc/{process}/status").Where(line => line.StartsWith(figure + ":", StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024).Single();
}
