/*
 * Measures the delay of relayed moves by starting the game's server as a child process and playing
 * hundreds of duels against it over real sockets. Measure starts the server, has Duel drive the
 * players and turns the delays into two figures. Duel signs in each Mover, brings them into
 * matches, starts their listeners and then sends the moves of them all from one thread on a fixed
 * timetable. Sender and receiver live in this process and share one stopwatch, so a move can carry
 * its due time as its position and the receiver subtracts that from its own reading.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Tavrin.Workshop.Bench;

/// <summary>How long a move takes from one player to the other, through a <c>tavrin serve</c> that is full of duels.</summary>
static class RelayBench
{
    const int Players = 2 * 200;
    const int MovesASecond = 50;
    /// <summary>
    /// The warm-up's moves are sent and received like the others, but their delays are dropped.
    /// </summary>
    const int WarmUpSeconds = 3, MeasuredSeconds = 10;

    public static IEnumerable<Figure> Measure()
    {
        using var data = new ScratchFolder();
        File.WriteAllText(Path.Combine(data.Path, "server.json"), JsonSerializer.Serialize(ServerProcess.Settings()));
        // Port 0 lets the system pick a free port, so the address has to be read from the server's
        // first line of output.
        string[] serve = ["serve", "--port", "0", "--data", data.Path];
        using var server = Process.Start(new ProcessStartInfo(Programs.Game, serve) { RedirectStandardOutput = true })!;
        try
        {
            // "Serving on 127.0.0.1:40000. ..."
            var address = IPEndPoint.Parse(server.StandardOutput.ReadLine()!.Split(' ')[2].TrimEnd('.'));
            // Spreading into an array runs the lazy query once, and both figures read the same
            // numbers.
            double[] delays = [.. Duel(address)];
            return [new("relay_p99_ms", delays.Percentile(99)), new("relay_median_ms", delays.Median())];
        }
        finally
        {
            // The server must be gone before the scratch folder, disposed after this block, is
            // deleted.
            server.Kill();
            server.WaitForExit();
        }
    }

    static IEnumerable<double> Duel(IPEndPoint server)
    {
        const int Moves = (WarmUpSeconds + MeasuredSeconds) * MovesASecond;
        var clock = Stopwatch.StartNew();
        var players = Enumerable.Range(0, Players).Select(number => new Mover(server, $"Archer{number}", clock)).ToList();
        var match = Messages.pvp_start;
        // Each request waits for its answer before the next player asks, so all have been accepted
        // into matchmaking before the first says it is ready.
        players.ForEach(player =>
            player.Ask(match.WriteRequest(new(match.RequestId), new() { Type = (byte)PvpStartType.Random })));
        players.ForEach(player => player.Ask(new(Messages.pvp_ready.RequestId)));
        // The listeners start before the first move. From here on they alone read from the
        // connections.
        var heard = players.ConvertAll(player => player.Listen(Moves));

        // A move is timed from when it was due, so that a stall which holds up the sender counts too.
        double start = clock.Elapsed.TotalMilliseconds;
        for (int move = 0; move < Moves * Players; move++)
        {
            // With 400 players at 50 moves a second, moves fall due 0.05 ms apart, and one
            // player's 20 ms apart. That is finer than a sleep, so after each sleep the moves that
            // have come due go out back to back.
            double due = start + move * 1000.0 / (MovesASecond * Players);
            while (clock.Elapsed.TotalMilliseconds < due)
                Thread.Sleep(1);
            players[move % Players].Move(due);
        }

        // A listener ends only when all its 650 moves have come, so a lost one ends the bench with
        // a timeout instead of a hang.
        var delays = Task.WhenAll(heard).WaitAsync(TimeSpan.FromSeconds(MeasuredSeconds)).GetAwaiter().GetResult();
        players.ForEach(player => player.Dispose());
        // Drops the first 150 delays of each player and keeps 500.
        return delays.SelectMany(ofOne => ofOne.Skip(WarmUpSeconds * MovesASecond));
    }

    /// <summary>A player who does nothing but move, and tells the time as the place moved to.</summary>
    sealed class Mover : IDisposable
    {
        /// <summary>
        /// Without NoDelay, small packets could be held back to be merged, which would count as
        /// relay time.
        /// </summary>
        readonly TcpClient link = new() { NoDelay = true };
        readonly BufferedStream incoming;
        readonly byte[] frame = new byte[ushort.MaxValue];
        readonly SendPacket move = new(Messages.pvp_move.RequestId);
        readonly Stopwatch clock;

        public Mover(IPEndPoint server, string name, Stopwatch clock)
        {
            this.clock = clock;
            link.Connect(server);
            incoming = new(link.GetStream());
            Ask(Messages.login.WriteRequest(new(Messages.login.RequestId), new()
            {
                HasVersion = true,
                Version = GlobalValues.protocol_version,
                AccountId = name,
                Type = (byte)AccountType.Guest,
                Country = $"{(int)SystemLanguage.English}",
                Device = "",
            }));
            Ask(Messages.nickname_change.WriteRequest(new(Messages.nickname_change.RequestId), new(name)));
        }

        public void Ask(SendPacket request)
        {
            Send(request);
            // An answer's id is the request's plus one.
            if (Next(request.Id + 1).GetAwaiter().GetResult().ReadResult() is var result and not error_code.success)
                throw new InvalidOperationException($"{request.Id} was refused: {result}.");
        }

        public void Move(double time)
        {
            move.InitAndSetPID(Messages.pvp_move.RequestId);
            Send(Messages.pvp_move.WriteRequest(move, new(new((float)time, 0), Vector2.UnitX, Vector2.Zero)));
        }

        /// <summary>The milliseconds that each of the opponent's moves has been on its way.</summary>
        public async Task<double[]> Listen(int moves)
        {
            double[] delays = new double[moves];
            for (int i = 0; i < moves; i++)
            {
                var news = Messages.pvp_move_ntf.Read(await Next(Messages.pvp_move_ntf.Id));
                delays[i] = clock.Elapsed.TotalMilliseconds - news.Body.Position.X;
            }
            return delays;
        }

        public void Dispose() => link.Dispose();

        void Send(SendPacket packet) => link.Client.Send(packet.ToFrame().Span);

        /// <summary>
        /// Reads frames until one has the wanted id and discards the others. The buffer is shared,
        /// so only one call may run at a time.
        /// </summary>
        async Task<ReceivePacket> Next(pid id)
        {
            const int Header = GlobalValues.packet_size_size;
            while (true)
            {
                await incoming.ReadExactlyAsync(frame, 0, Header);
                int size = BitConverter.ToUInt16(frame);
                // The size counts its own prefix, which has already been read.
                await incoming.ReadExactlyAsync(frame, Header, size - Header);
                // The range copies the bytes out, so the packet outlives the buffer's next use.
                if (new ReceivePacket(frame[..size]) is var packet && packet.Id == id)
                    return packet;
            }
        }
    }
}
