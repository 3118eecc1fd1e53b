using System.Buffers;
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Server.Network;

/// <summary>One client's socket, cut into frames. Nothing here ever waits for the peer.</summary>
sealed class Connection
{
    const int SendBufferSize = 256 * 1024;

    /// <summary>Room for a login, which is all that a visitor sends: a crowd of visitors holds little.</summary>
    const int VisitorInbox = 2048;

    /// <summary>What waits here once the system's buffer is full: a peer that lets this much pile up has stopped reading.</summary>
    const int MaxUnsent = 256 * 1024;

    /// <summary>Answers held back for one group of requests beyond which the peer has no room for chat.</summary>
    const int CongestedHeld = 64 * 1024;

    // A duel takes about 110 frames a second. The burst covers half a minute of them arriving at once.
    const int FrameBurst = 4000;
    const int FramesPerSecond = 400;

    // A duel's frames come to about a kilobyte a second, and the lobby's to less. A peer that sends more is not dropped, but
    // read more slowly, so that it holds no more of the server than another and a crowd of them cannot crowd out the rest.
    const int ByteBurst = 2 * GlobalValues.max_packet_size;
    const int BytesPerSecond = 8 * 1024;

    /// <summary>The bytes of one connection's frames that their handlers may hold at once, waiting for the accounts.</summary>
    const int MaxHeldFrames = 128 * 1024;

    /// <summary>How long reading waits when the server has no room for a frame, before it asks again.</summary>
    static readonly TimeSpan RoomWait = TimeSpan.FromMilliseconds(50);

    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    readonly Socket socket;
    readonly Outbox outbox;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly string peer;
    readonly RateLimit frameLimit;
    readonly RateLimit byteLimit;
    readonly Lock receiving = new();
    readonly Lock sending = new();
    readonly long openedAt;
    readonly ArrayBufferWriter<byte> outgoing = new();
    readonly MemoryBudget budget;
    SocketError stallError;
    byte[] inbox = new byte[VisitorInbox];
    int held;
    long heardAt;
    int hasEnded;
    long restUntil;
    long framesHeld;
    long inboxTaken;
    int loginsWaiting;
    volatile bool isOpen = true;
    volatile bool isPlayer;

    // What the system's buffer had no room for, from start to end, on its way out through Flush.
    byte[]? unsent;
    int unsentStart;
    int unsentEnd;
    bool isFlushing;
    long chatDropped;

    public Connection(Socket socket, Outbox outbox, MemoryBudget budget, TimeProvider time, ILogger log)
    {
        (this.socket, this.outbox, this.budget, this.time, this.log) = (socket, outbox, budget, time, log);
        socket.Blocking = false;
        socket.NoDelay = true;
        socket.SendBufferSize = SendBufferSize;
        peer = $"{socket.RemoteEndPoint}";
        Address = Admission.HouseholdOf(((IPEndPoint)socket.RemoteEndPoint!).Address);
        frameLimit = new(time, FrameBurst, FramesPerSecond);
        byteLimit = new(time, ByteBurst, BytesPerSecond);
        heardAt = openedAt = time.GetTimestamp();
    }

    /// <summary>Where the peer is, for the limits that hold for everyone at one address (or one household of IPv6).</summary>
    public IPAddress Address { get; }

    public TimeSpan Age => time.GetElapsedTime(openedAt);

    /// <summary>
    /// Set once the peer has logged in. A visitor sends nothing longer than a login, so only a player's frames may be longer
    /// than the usual inbox.
    /// </summary>
    public bool IsPlayer { get => isPlayer; set => isPlayer = value; }

    /// <summary>A frame that was handed on is no longer held by its handler, whose room goes back to the budget.</summary>
    public void Release(int bytes)
    {
        Interlocked.Add(ref framesHeld, -bytes);
        budget.Give(bytes);
    }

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
                // An empty read waits for bytes without taking them, which leaves all reading to Drain. A peer that has sent
                // more than its share is not read until its rest is over.
                var rest = RestLeft;
                if (rest > TimeSpan.Zero)
                    await Task.Delay(rest, time).ConfigureAwait(false);
                else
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
                if (RestLeft > TimeSpan.Zero)
                    return;
                CutFrames();
                while (Volatile.Read(ref hasEnded) == 0 && RestLeft <= TimeSpan.Zero && ReadSome())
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

    /// <param name="isSpare">What may be left out when the peer reads too slowly for it, such as other players' chat.</param>
    public void Send(SendPacket packet, bool isSpare = false)
    {
        lock (sending)
        {
            if (!isOpen)
                return;
            if (isSpare && (unsentEnd > unsentStart || outgoing.WrittenCount > CongestedHeld))
            {
                if (Interlocked.Increment(ref chatDropped) == 1)
                    log.LogInformation("{Peer} reads too slowly for all of its chat, which it is spared", peer);
                return;
            }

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
            budget.Give(unsentEnd - unsentStart);
            budget.Give(Interlocked.Exchange(ref inboxTaken, 0));
            unsent = null;
            unsentStart = unsentEnd = 0;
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

    /// <returns>False if the peer has let too much pile up; the caller then calls <see cref="Stall"/>.</returns>
    bool SendNow(ReadOnlySpan<byte> frames)
    {
        if (unsentEnd == unsentStart)
        {
            int sent = socket.Send(frames, SocketFlags.None, out var error);
            stallError = error;
            if (sent == frames.Length)
                return true;
            if (error is not (SocketError.Success or SocketError.WouldBlock))
                return false;
            frames = frames[Math.Max(sent, 0)..];
        }

        int waiting = unsentEnd - unsentStart;
        stallError = SocketError.WouldBlock;
        if (waiting + frames.Length > MaxUnsent || !budget.TryTake(frames.Length, waiting))
            return false;
        if (unsent is null || unsentEnd + frames.Length > unsent.Length)
        {
            // A new array, as a flush may be reading the old one.
            var larger = new byte[Math.Max(waiting + frames.Length, Math.Min(2 * (waiting + frames.Length), MaxUnsent))];
            unsent?.AsSpan(unsentStart, waiting).CopyTo(larger);
            (unsent, unsentStart, unsentEnd) = (larger, 0, waiting);
        }
        frames.CopyTo(unsent.AsSpan(unsentEnd));
        unsentEnd += frames.Length;
        if (!isFlushing)
        {
            isFlushing = true;
            _ = FlushAsync();
        }
        return true;
    }

    /// <summary>Sends what the system's buffer had no room for, as room comes.</summary>
    async Task FlushAsync()
    {
        try
        {
            while (true)
            {
                ReadOnlyMemory<byte> chunk;
                lock (sending)
                {
                    if (!isOpen || unsentEnd == unsentStart)
                    {
                        isFlushing = false;
                        return;
                    }
                    chunk = unsent.AsMemory(unsentStart, unsentEnd - unsentStart);
                }
                int sent = await socket.SendAsync(chunk, SocketFlags.None).ConfigureAwait(false);
                lock (sending)
                {
                    if (!isOpen)
                        return;
                    unsentStart += sent;
                    budget.Give(sent);
                    if (unsentStart == unsentEnd)
                        (unsent, unsentStart, unsentEnd) = (null, 0, 0);
                }
            }
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            Close();
        }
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
        if (held == inbox.Length && !Enlarge())
            return false;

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
            if (!byteLimit.TryTake(length))
            {
                restUntil = time.GetTimestamp() + (long)(byteLimit.SecondsUntil(length) * time.TimestampFrequency);
                break;
            }
            long mine = Interlocked.Read(ref framesHeld);
            if (mine + length > MaxHeldFrames || !budget.TryTake(length, mine))
            {
                byteLimit.Refund(length);
                RestForRoom();
                break;
            }
            Interlocked.Add(ref framesHeld, length);
            if (!frameLimit.TryTake())
                throw new ProtocolException("a flood of frames");

            Volatile.Write(ref heardAt, time.GetTimestamp());
            Received?.Invoke(rest[..length].ToArray());
            rest = rest[length..];
        }

        rest.CopyTo(inbox);
        held = rest.Length;
        if (held <= GlobalValues.expected_max_packet_size && inbox.Length > GlobalValues.expected_max_packet_size)
        {
            Array.Resize(ref inbox, GlobalValues.expected_max_packet_size);
            budget.Give(Interlocked.Exchange(ref inboxTaken, 0));
        }
    }

    /// <summary>How long reading waits for a peer that has sent more than its share, before it reads on.</summary>
    TimeSpan RestLeft => restUntil == 0 ? TimeSpan.Zero : time.GetElapsedTime(time.GetTimestamp(), restUntil);

    /// <summary>
    /// Makes room for a longer frame, which only a player may send: as long as most at once, or as long as the wire allows out
    /// of the server's budget, when it has room.
    /// </summary>
    /// <returns>False when the server has no room for it yet, and reading rests.</returns>
    bool Enlarge()
    {
        if (!isPlayer)
            throw new ProtocolException("a frame too long for a visitor");
        if (inbox.Length < GlobalValues.expected_max_packet_size)
        {
            Array.Resize(ref inbox, GlobalValues.expected_max_packet_size);
            return true;
        }
        const int more = GlobalValues.max_packet_size - GlobalValues.expected_max_packet_size;
        if (!budget.TryTake(more, alreadyHeld: more))
        {
            RestForRoom();
            return false;
        }
        Interlocked.Exchange(ref inboxTaken, more);
        Array.Resize(ref inbox, GlobalValues.max_packet_size);
        return true;
    }

    void RestForRoom() => restUntil = time.GetTimestamp() + (long)(RoomWait.TotalSeconds * time.TimestampFrequency);

}
