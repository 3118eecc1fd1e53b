using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Game.Net;

/// <summary>
/// One TCP connection to the game server, polled once a frame on the main thread. It is never connected twice: a new attempt
/// takes a new client.
/// </summary>
public sealed class NetCli
{
    public delegate void connectDelegate(bool isSuccess);
    public delegate void DisconnectDelegate();

    /// <summary>More than the longest frame, so a frame that has begun always has room to end.</summary>
    const int max_receive_buffer_sz = 102400;

    /// <summary>Writes block the game, so a server that stops reading counts as lost after this long.</summary>
    const int send_timeout_ms = 3000;

    /// <summary>Real seconds that a frame, once begun, may take to end; a server that stops halfway would swallow the rest.</summary>
    public const float FrameDeadline = 15;

    readonly Socket mySocket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    /// <summary>More requests than a frame of the busiest duel makes, so that the queue never grows in play.</summary>
    const int QueuedAtMost = 64;

    readonly Queue<SendPacket> sendPacketQueue = new(QueuedAtMost);
    readonly byte[] _receive_buffer = new byte[max_receive_buffer_sz];
    int received_pos_;
    float frameDue_ = float.PositiveInfinity;
    Task? connectTask_;
    bool isConnect;

    /// <summary>How the attempt ended. A loss also reports false, one update after <see cref="DisconnectEvent"/>.</summary>
    public event connectDelegate? ConnectEvent;

    public event DisconnectDelegate? DisconnectEvent;

    public bool IsConnect() => isConnect;

    public bool IsConnecting() => connectTask_ is { IsCompleted: false };

    /// <summary>Starts the attempt. False: it has failed already, and <see cref="ConnectEvent"/> has said so.</summary>
    public bool Connect(string ip, int port)
    {
        try
        {
            if (Array.FindLast(Dns.GetHostAddresses(ip), a => a.AddressFamily == AddressFamily.InterNetwork) is { } address)
            {
                mySocket.NoDelay = true;
                mySocket.SendTimeout = send_timeout_ms;
                Report($"Connect to :{address}");
                connectTask_ = mySocket.ConnectAsync(address, port);
                return true;
            }

            FailConnect($"Get ip failed!!!:{ip}");
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            FailConnect($"Exception at Connect() :{error.Message}");
        }

        return false;
    }

    /// <summary>Queues the packet for the next update. False: it was dropped, for want of a connection or for its size.</summary>
    public bool Send(SendPacket packet)
    {
        if (!isConnect)
            return false;

        if (packet.IsTooLarge)
        {
            Log.Warning($"{packet.Id} is too large for a frame and was not sent");
            return false;
        }

        packet.WriteSizeToHeader();
        sendPacketQueue.Enqueue(packet);
        return true;
    }

    public void Update()
    {
        if (isConnect)
        {
            ProcessPacketSend();
            ProcessPacketReceive();
        }
        else if (connectTask_ is { IsCompleted: true } task)
        {
            connectTask_ = null;
            FinishConnect(task);
        }
    }

    /// <summary>Ends the connection as a failed read would, for a reason that the transport cannot see.</summary>
    public void Abandon(string reason)
    {
        if (!isConnect)
            return;
        Log.Warning($"The connection was given up: {reason}");
        OnDisconnect(new TimeoutException(reason));
    }

    /// <summary>Ends the connection or the attempt without raising any event.</summary>
    public void Close()
    {
        isConnect = false;
        connectTask_ = null;
        mySocket.Dispose();
    }

    void FinishConnect(Task task)
    {
        try
        {
            task.GetAwaiter().GetResult();
            Report("Connect Success!!!");
            isConnect = true;
            ConnectEvent?.Invoke(true);
        }
        catch (Exception error)
        {
            FailConnect($"Connect failed bacause !!!{error.Message}");
        }
    }

    void FailConnect(string reason)
    {
        Report(reason);
        Close();
        ConnectEvent?.Invoke(false);
    }

    void OnDisconnect(Exception cause)
    {
        Close();
        // The next update finds this as it would a failed attempt, and reports it the same way.
        connectTask_ = Task.FromException(cause);
        DisconnectEvent?.Invoke();
    }

    void ProcessPacketSend()
    {
        try
        {
            while (sendPacketQueue.TryDequeue(out var packet))
            {
                mySocket.Send(packet.GetBuffer().AsSpan(0, packet.GetOffset()));
                PacketPool.Instance.Push(packet);
            }
        }
        catch (SocketException error)
        {
            OnDisconnect(error);
        }
    }

    void ProcessPacketReceive()
    {
        if (Time.RealNow >= frameDue_)
        {
            Abandon($"a frame stayed incomplete for {FrameDeadline} s");
            return;
        }

        try
        {
            if (!isConnect || mySocket.Available == 0)
                return;
            if (max_receive_buffer_sz - received_pos_ <= 0)
            {
                Report("remain_buffer_size is zero!!!");
                return;
            }

            int count = mySocket.Receive(_receive_buffer.AsSpan(received_pos_));
            if (count <= 0)
            {
                Report($"numberOfBytesRead error!!!!: {count}");
                return;
            }
            received_pos_ += count;
        }
        catch (SocketException error)
        {
            OnDisconnect(error);
            return;
        }

        int handled = DispatchFrames();
        _receive_buffer.AsSpan(handled..received_pos_).CopyTo(_receive_buffer);
        received_pos_ -= handled;

        // The clock runs from the last frame that ended, so a trickle that never ends one is caught as well.
        if (received_pos_ == 0)
            frameDue_ = float.PositiveInfinity;
        else if (handled > 0 || float.IsPositiveInfinity(frameDue_))
            frameDue_ = Time.RealNow + FrameDeadline;
    }

    /// <summary>Dispatches the complete frames in the buffer, in place, and gives the bytes that they took.</summary>
    int DispatchFrames()
    {
        int start = 0;
        while (isConnect && received_pos_ - start >= GlobalValues.packet_size_size)
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(_receive_buffer.AsSpan(start));
            if (length < GlobalValues.packet_header_size)
            {
                // Nothing tells where the next frame begins.
                OnDisconnect(new InvalidDataException($"a frame cannot be {length} bytes long"));
                break;
            }

            if (length > GlobalValues.expected_max_packet_size)
                Report($"packet size to long: {length}");
            if (length > received_pos_ - start)
                break;

            var packet = ReceivePacketPool.Instance.Create(_receive_buffer, start);
            PacketHandler.Instance.OnPacketHandler(packet);
            ReceivePacketPool.Instance.Push(packet);
            start += length;
        }

        return start;
    }

    static void Report(string message) => PacketHandler.Instance.OnMessage(message);
}
