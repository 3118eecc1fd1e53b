using System.Buffers;
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Server.Network;

/// <summary>One client's socket, cut into frames. Nothing here ever waits for the peer.</summary>
sealed class Connection
{
    /// <summary>The system's buffer is the only outbox: a peer that lets this much pile up has stopped reading.</summary>
    const int SendBufferSize = 256 * 1024;

    // A duel takes about 110 frames a second. The burst covers half a minute of them arriving at once.
    const int FrameBurst = 4000;
    const int FramesPerSecond = 400;

    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    readonly Socket socket;
    readonly Outbox outbox;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly string peer;
    readonly RateLimit frameLimit;
    readonly Lock receiving = new();
    readonly Lock sending = new();
    readonly long openedAt;
    readonly ArrayBufferWriter<byte> outgoing = new();
    SocketError stallError;
    byte[] inbox = new byte[GlobalValues.expected_max_packet_size];
    int held;
    long heardAt;
    int hasEnded;
    int loginsWaiting;
    volatile bool isOpen = true;

    public Connection(Socket socket, Outbox outbox, TimeProvider time, ILogger log)
    {
        (this.socket, this.outbox, this.time, this.log) = (socket, outbox, time, log);
        socket.Blocking = false;
        socket.NoDelay = true;
        socket.SendBufferSize = SendBufferSize;
        peer = $"{socket.RemoteEndPoint}";
        Address = Admission.HouseholdOf(((IPEndPoint)socket.RemoteEndPoint!).Address);
        frameLimit = new(time, FrameBurst, FramesPerSecond);
        heardAt = openedAt = time.GetTimestamp();
    }

    /// <summary>Where the peer is, for the limits that hold for everyone at one address (or one household of IPv6).</summary>
    public IPAddress Address { get; }

    public TimeSpan Age => time.GetElapsedTime(openedAt);

    /// <summary>A login of the peer's waits for its answer, in a queue that may be long after a restart.</summary>
    public bool IsLoggingIn => Volatile.Read(ref loginsWaiting) > 0;

    public void BeginLogin() => Interlocked.Increment(ref loginsWaiting);

    /// <summary>The login was refused; one that succeeds makes the peer a player, who needs no more time.</summary>
    public void EndLogin() => Interlocked.Decrement(ref loginsWaiting);

    /// <summary>A whole frame, header included, for the handler to keep. Frames come one at a time and in order.</summary>
    public event Action<byte[]>? Received;

    /// <summary>No more frames will come. The socket stays open for the last answers until <see cref="Close"/>.</summary>
    public event Action? Ended;

    public bool IsOpen => isOpen;

    public async Task ListenAsync()
    {
        try
        {
            while (Volatile.Read(ref hasEnded) == 0)
            {
                // An empty read waits for bytes without taking them, which leaves all reading to Drain.
                await socket.ReceiveAsync(Memory<byte>.Empty).ConfigureAwait(false);
                Drain();
            }
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            Close();
        }
    }

    /// <summary>Hands on every frame that has arrived so far. Any thread may call it.</summary>
    public void Drain()
    {
        lock (receiving)
        {
            try
            {
                while (Volatile.Read(ref hasEnded) == 0 && ReadSome())
                    CutFrames();
            }
            catch (ProtocolException problem)
            {
                Drop(problem.Message);
            }
            catch (ObjectDisposedException) when (!isOpen)
            {
                // Another thread closed the socket under the read.
            }
        }
    }

    public void Send(SendPacket packet)
    {
        lock (sending)
        {
            if (!isOpen)
                return;

            // Whatever comes while answers are held back waits behind them, so that nothing overtakes them.
            var frame = packet.ToFrame().Span;
            if (outgoing.WrittenCount > 0 || outbox.IsHoldingHere)
            {
                if (outgoing.WrittenCount == 0)
                    outbox.Hold(this);
                outgoing.Write(frame);
                return;
            }
            if (SendNow(frame))
                return;
        }
        Stall();
    }

    /// <summary>Sends what the <see cref="Outbox"/> has held back, in one piece.</summary>
    public void SendHeld()
    {
        lock (sending)
        {
            bool isSent = !isOpen || SendNow(outgoing.WrittenSpan);
            outgoing.ResetWrittenCount();
            if (isSent)
                return;
        }
        Stall();
    }

    public void DropIfSilent()
    {
        if (!IsSilent)
            return;

        // The silence may be the server's own, after the machine has slept.
        Drain();
        if (IsSilent)
            Drop("it has been silent too long");
    }

    /// <summary>Closes the connection for something that its peer did.</summary>
    public void Drop(string reason)
    {
        if (isOpen)
            log.LogInformation("Dropped {Peer}: {Reason}", peer, reason);
        Close();
    }

    public void Close()
    {
        lock (sending)
        {
            if (!isOpen)
                return;

            // Answers held back were given before the close, and go first.
            if (outgoing.WrittenCount > 0)
                SendNow(outgoing.WrittenSpan);
            outgoing.ResetWrittenCount();
            isOpen = false;
        }

        End();
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException problem)
        {
            log.LogDebug("{Peer} was gone already: {Error}", peer, problem.SocketErrorCode);
        }
        socket.Dispose();
    }

    /// <returns>False if the peer has taken too little of it; the caller then calls <see cref="Stall"/>.</returns>
    bool SendNow(ReadOnlySpan<byte> frames)
    {
        int sent = socket.Send(frames, SocketFlags.None, out var error);
        stallError = error;
        return sent == frames.Length;
    }

    void Stall()
    {
        if (stallError is SocketError.Success or SocketError.WouldBlock)
            Drop("it has stopped reading");
        else
            Close();
    }

    bool IsSilent => time.GetElapsedTime(Volatile.Read(ref heardAt)) >= SilenceLimit;

    void End()
    {
        if (Interlocked.Exchange(ref hasEnded, 1) == 0)
            Ended?.Invoke();
    }

    bool ReadSome()
    {
        if (held == inbox.Length)
            Array.Resize(ref inbox, GlobalValues.max_packet_size);

        int count = socket.Receive(inbox.AsSpan(held), SocketFlags.None, out var error);
        if (count == 0 && error != SocketError.WouldBlock)
            End();
        held += count;
        return count > 0;
    }

    void CutFrames()
    {
        var rest = inbox.AsSpan(0, held);
        while (isOpen && BinaryPrimitives.TryReadUInt16LittleEndian(rest, out ushort length) && length <= rest.Length)
        {
            if (length < GlobalValues.packet_header_size)
                throw new ProtocolException($"a frame of {length} bytes");
            if (!frameLimit.TryTake())
                throw new ProtocolException("a flood of frames");

            Volatile.Write(ref heardAt, time.GetTimestamp());
            Received?.Invoke(rest[..length].ToArray());
            rest = rest[length..];
        }

        rest.CopyTo(inbox);
        held = rest.Length;
    }

}
