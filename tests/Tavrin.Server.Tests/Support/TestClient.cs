using System.Net;
using System.Net.Sockets;

namespace Tavrin.Server.Tests;

/// <summary>A client that says exactly what a test tells it to. It looks for answers only once the server is idle.</summary>
public sealed class TestClient : IDisposable
{
    readonly GameServer server;
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    readonly List<ReceivePacket> inbox = [];
    bool isClosed;

    /// <param name="from">The address on this machine that it comes from, if not the usual one.</param>
    /// <param name="receiveBuffer">The bytes that its system takes in for it, if it is to be a slow reader.</param>
    public TestClient(GameServer server, IPAddress? from = null, int receiveBuffer = 0)
    {
        this.server = server;
        if (receiveBuffer > 0)
            socket.ReceiveBufferSize = receiveBuffer;
        if (from is not null)
            socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, server.Port);
    }

    public string Name { get; set; } = "";
    public LoginAnswer Login { get; private set; } = null!;
    public int Id => Login.Id;

    public bool IsClosed
    {
        get
        {
            Collect();
            return isClosed;
        }
    }

    /// <summary>A frame of fields laid out by their types. An enum is one byte, and so is the count of a list of ids.</summary>
    public static byte[] Frame(pid id, params object[] fields)
    {
        var packet = new SendPacket(id, capacity: 64);
        foreach (object field in fields)
        {
            _ = field switch
            {
                Enum choice => packet.Write(Convert.ToByte(choice)),
                int[] ids => ids.Aggregate(packet.Write((byte)ids.Length), (list, each) => list.Write(each)),
                _ => (SendPacket)packet.Write((dynamic)field),
            };
        }
        return packet.ToFrame().ToArray();
    }

    public void Send(pid id, params object[] fields) => SendBytes(Frame(id, fields));

    /// <returns>Whether the connection took them.</returns>
    /// <summary>As the server's log names this client.</summary>
    public string Address => socket.LocalEndPoint!.ToString()!;

    public bool SendBytes(byte[] bytes) => socket.Send(bytes, SocketFlags.None, out _) == bytes.Length;

    /// <summary>The whole answer to a request.</summary>
    public ReceivePacket Query(pid request, params object[] fields)
    {
        Send(request, fields);
        return Next(request + 1);
    }

    public error_code Try(pid request, params object[] fields) => Query(request, fields).ReadResult();

    /// <summary>The rest of the answer to a request that must succeed.</summary>
    public ReceivePacket Ask(pid request, params object[] fields)
    {
        var answer = Query(request, fields);
        Assert.Equal(success, answer.ReadResult());
        return answer;
    }

    public void Cheat(params string[] lines) => Array.ForEach(lines, line => Ask(cheat_req, line));

    public LoginAnswer LogIn(string deviceId, string? serviceId = null) => Login = new(serviceId is null
        ? Ask(login_req, 1u, deviceId, AccountType.Guest, "10", "test")
        : Ask(login_req, 1u, deviceId, AccountType.Google, serviceId, "10", "test"));

    /// <summary>Takes the oldest message of a kind, which must have come.</summary>
    public ReceivePacket Next(pid id)
    {
        Collect();
        var packet = inbox.Find(packet => packet.Id == id) ?? throw new InvalidOperationException($"No {id} has come.");
        inbox.Remove(packet);
        return packet;
    }

    /// <summary>Takes all messages of a kind.</summary>
    public List<ReceivePacket> All(pid id)
    {
        Collect();
        var packets = inbox.FindAll(packet => packet.Id == id);
        inbox.RemoveAll(packet => packet.Id == id);
        return packets;
    }

    /// <summary>Waits for the very next frame, whether or not the server is idle.</summary>
    public ReceivePacket Receive()
    {
        using var stream = new NetworkStream(socket) { ReadTimeout = 20_000 };
        byte[] frame = new byte[GlobalValues.packet_size_size];
        stream.ReadExactly(frame);
        Array.Resize(ref frame, BitConverter.ToUInt16(frame));
        Assert.InRange(frame.Length, GlobalValues.packet_header_size, GlobalValues.expected_max_packet_size);
        stream.ReadExactly(frame.AsSpan(GlobalValues.packet_size_size));
        return new(frame, report: Assert.Fail);
    }

    /// <summary>Waits for a message of a kind, whether or not the server is idle; those that come before it are kept.</summary>
    public ReceivePacket Await(pid id)
    {
        for (var packet = Receive(); ; packet = Receive())
        {
            if (packet.Id == id)
                return packet;
            inbox.Add(packet);
        }
    }

    /// <summary>The kinds of message that come until the server hangs up, whether or not it is idle.</summary>
    public List<pid> KindsUntilHungUp()
    {
        List<pid> kinds = [];
        socket.ReceiveTimeout = 20_000;
        while (socket.Receive(new byte[1], SocketFlags.Peek) > 0)
            kinds.Add(Receive().Id);
        isClosed = true;
        return kinds;
    }

    public List<lobby_notice_type> Alarms() => Query(lobby_info_req).List(answer => (lobby_notice_type)answer.ReadByte());

    public List<(long Id, MailType Type, int Item, int Count)> Mail() =>
        Ask(mail_list_req, (byte)50).Skip(4).Last(list => list.List(Reading.Mail))
            .ConvertAll(mail => (mail.Id, mail.Type, mail.Item, mail.Count));

    /// <summary>
    /// Reads and throws away whatever comes until the server hangs up, without waiting for the server to be idle, which it may
    /// not be.
    /// </summary>
    /// <returns>Whether the server hung up within the time.</returns>
    public bool IsHungUpWithin(TimeSpan time)
    {
        socket.ReceiveTimeout = (int)time.TotalMilliseconds;
        byte[] buffer = new byte[GlobalValues.max_packet_size];
        try
        {
            while (socket.Receive(buffer) > 0)
            {
            }
            return isClosed = true;
        }
        catch (SocketException problem)
        {
            return isClosed = problem.SocketErrorCode != SocketError.TimedOut && problem.SocketErrorCode != SocketError.WouldBlock;
        }
        finally
        {
            socket.ReceiveTimeout = 0;
        }
    }

    /// <summary>Hangs up, and lets the server notice.</summary>
    public void Dispose()
    {
        isClosed = true;
        socket.Dispose();
        server.WaitUntilIdle();
    }

    void Collect()
    {
        server.WaitUntilIdle();
        try
        {
            while (!isClosed && socket.Poll(0, SelectMode.SelectRead))
                inbox.Add(Receive());
        }
        catch (IOException)
        {
            isClosed = true;
        }
    }
}
