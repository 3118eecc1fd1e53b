using System.Diagnostics;
using System.Net;

namespace Tavrin.Workshop.Bench;

/// <summary>
/// Account requests through a <c>tavrin serve</c>: how many a second it answers to busy players, and how long an honest
/// player waits among them for an answer, against how long on an idle server; and what a flood of strangers costs it.
/// </summary>
static partial class ServerBench
{
    const int BusyPlayers = 50;

    /// <summary>Requests that each busy player keeps on their way, well within what one connection may have waiting.</summary>
    const int InFlight = 32;

    const int IdleTrips = 300;
    const double WarmUpSeconds = 1, MeasuredSeconds = 4;

    public static IEnumerable<Figure> Measure() => [.. MeasureBusy(), .. MeasureFlood()];

    static IEnumerable<Figure> MeasureBusy()
    {
        using var data = new ScratchFolder();
        using var server = new ServerProcess(data.Path);
        using var honest = new Line(server.Address, "honest");
        double[] idle = [.. Enumerable.Range(0, IdleTrips).Select(_ => honest.RoundTrip())];

        var busy = Enumerable.Range(0, BusyPlayers).Select(number => new Line(server.Address, $"busy {number}")).ToList();
        using var stop = new CancellationTokenSource();
        var working = busy.ConvertAll(line => Task.Factory.StartNew(() => line.Flood(stop.Token), TaskCreationOptions.LongRunning));
        Thread.Sleep(TimeSpan.FromSeconds(WarmUpSeconds));

        long answeredBefore = busy.Sum(line => line.Answered);
        var clock = Stopwatch.StartNew();
        List<double> fair = [];
        while (clock.Elapsed.TotalSeconds < MeasuredSeconds)
            fair.Add(honest.RoundTrip());
        double seconds = clock.Elapsed.TotalSeconds;
        long answered = busy.Sum(line => line.Answered) - answeredBefore;

        stop.Cancel();
        busy.ForEach(line => line.Dispose());
        Task.WaitAll(working);
        return
        [
            new("server_writes_per_s", answered / seconds),
            new("server_fair_p95_ms", fair.Percentile(95)),
            new("server_idle_ms", idle.Median()),
        ];
    }

    /// <summary>A logged-in player who switches between two arrow decks, which changes the account each time.</summary>
    sealed class Line : IDisposable
    {
        // What the server allows one connection, less a margin: a busy player is greedy, not a flood.
        const int FrameBurst = 3500;
        const double FramesPerSecond = 380;

        readonly System.Net.Sockets.TcpClient link = new() { NoDelay = true };
        readonly BufferedStream incoming;
        readonly byte[] frame = new byte[ushort.MaxValue];
        readonly SendPacket request = new(Messages.arrow_deck_select.RequestId);
        byte deck;
        long answered;

        public Line(IPEndPoint server, string account)
        {
            link.Connect(server);
            incoming = new(link.GetStream());
            Send(Wire.Login(account));
            if (Next().ReadResult() is var result and not error_code.success)
                throw new PlayException($"The login of {account} was refused: {result}.");
        }

        public long Answered => Interlocked.Read(ref answered);

        /// <returns>Milliseconds from the request to its answer.</returns>
        public double RoundTrip()
        {
            long start = Stopwatch.GetTimestamp();
            SendSwitch();
            Next();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        /// <summary>Keeps so many requests on their way until stopped, at no more than the server's rate for a connection.</summary>
        public void Flood(CancellationToken stop)
        {
            var clock = Stopwatch.StartNew();
            long sent = 0;
            bool CanSend() => sent < FrameBurst + clock.Elapsed.TotalSeconds * FramesPerSecond;
            try
            {
                for (; sent < InFlight; sent++)
                    SendSwitch();
                while (!stop.IsCancellationRequested)
                {
                    Next();
                    Interlocked.Increment(ref answered);
                    while (!CanSend() && !stop.IsCancellationRequested)
                        Thread.Sleep(1);
                    SendSwitch();
                    sent++;
                }
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                // The bench hung up under the read, which fails in more ways than one.
            }
        }

        public void Dispose() => link.Dispose();

        void SendSwitch()
        {
            request.InitAndSetPID(Messages.arrow_deck_select.RequestId);
            deck = (byte)(deck == 1 ? 2 : 1);
            Send(Messages.arrow_deck_select.WriteRequest(request, new(deck)));
        }

        void Send(SendPacket packet) => link.Client.Send(packet.ToFrame().Span);

        ReceivePacket Next()
        {
            const int Header = GlobalValues.packet_size_size;
            incoming.ReadExactly(frame, 0, Header);
            int size = BitConverter.ToUInt16(frame);
            incoming.ReadExactly(frame, Header, size - Header);
            return new ReceivePacket(frame[..size]);
        }
    }
}
