using System.Net;
using System.Net.Sockets;

namespace Tavrin.Testing;

/// <summary>A bare connection to a server on this machine. Once lost, it throws <see cref="IOException"/>.</summary>
public sealed class Wire : IDisposable
{
    readonly NetworkStream stream;

    public Wire(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(IPAddress.Loopback, port);
        stream = new(socket, ownsSocket: true);
    }

    public static SendPacket Login(string accountID, SystemLanguage country = SystemLanguage.English) =>
        new SendPacket(pid.login_req).Write(GlobalValues.protocol_version)
            .Write(accountID).Write((byte)AccountType.Guest).Write($"{(int)country}").Write("");

    public void Send(SendPacket packet) => stream.Write(packet.ToFrame().Span);

    /// <summary>Sends a request and waits for its answer, passing over all else that comes.</summary>
    public ReceivePacket Exchange(SendPacket request)
    {
        Send(request);
        var answer = Receive();
        while (answer.Id != request.Id + 1)
            answer = Receive();
        return answer;
    }

    /// <summary>Sends a request that must succeed, and gives its answer after the result.</summary>
    public ReceivePacket Ask(SendPacket request)
    {
        var answer = Exchange(request);
        var result = answer.ReadResult();
        return result == error_code.success ? answer : throw new PlayException($"{request.Id} was refused: {result}.");
    }

    public void Dispose() => stream.Dispose();

    ReceivePacket Receive()
    {
        byte[] frame = new byte[GlobalValues.packet_size_size];
        stream.ReadExactly(frame);
        Array.Resize(ref frame, BitConverter.ToUInt16(frame));
        stream.ReadExactly(frame.AsSpan(GlobalValues.packet_size_size));
        return new(frame);
    }
}
