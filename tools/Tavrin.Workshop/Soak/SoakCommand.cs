/*
 * Splits the wanted duels into series of four, plays the series in parallel and sums up. Run gives
 * each series to Play, which seeds a server and two clients and lets Series fight the duels in
 * order. Results, failures and referee counts come back through concurrent queues, read only after
 * the loop has ended; failures decide the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Tavrin.Workshop.Soak;

/// <summary>Lets bots duel through the real server as fast as the processors allow, and checks that all sides agree.</summary>
sealed class SoakCommand : Command
{
    /// <summary>So many duels are fought by the same two clients on the same server, one after the other.</summary>
    const int DuelsInSeries = 4;

    static readonly TimeSpan Lag = TimeSpan.FromMilliseconds(200);

    readonly Argument<int> count = new("N") { Description = "How many duels to play" };
    readonly Option<int> first = new("--first") { Description = "The number of the first series, to play a failed one again" };

    public SoakCommand() : base("soak", "Play whole duels between bots, every other series with 200 ms of delay each way")
    {
        Add(count);
        Add(first);
        SetAction(given => Run(given.GetValue(count), given.GetValue(first)));
    }

    static int Run(int count, int first)
    {
        var watch = Stopwatch.StartNew();
        ConcurrentQueue<(float Seconds, bool IsDraw, bool IsLagged)> played = [];
        ConcurrentQueue<string> failures = [];
        ConcurrentQueue<(int Refusals, int Corrections, int CountedHits)> doubts = [];

        // With --first 3 and N 10 the duels are 12 to 21, in series 3 (12 to 15), 4 (16 to 19) and
        // 5 (20 and 21). Starting at a multiple of four gives a replayed series the same number,
        // and so the same seeds and delays.
        var series = Enumerable.Range(first * DuelsInSeries, Math.Max(count, 0)).Chunk(DuelsInSeries);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a worker takes one series at a time, so none holds a batch while
        // others are idle.
        Parallel.ForEach(Partitioner.Create(series, EnumerablePartitionerOptions.NoBuffering), options, duels =>
        {
            int number = duels[0] / DuelsInSeries;
            try
            {
                Play(number, duels, played, doubts);
            }
            catch (Exception failure)
            {
                // A failure ends its own series only: duels already agreed on stay counted, later
                // ones are not played.
                failures.Enqueue($"Series {number}: {Client.Describe(failure)}");
            }
        });

        var referee = new Vigilance(doubts);
        if (referee.Any)
            failures.Enqueue($"The referee doubted honest bots: it {referee}");
        foreach (string failure in failures)
            Console.Error.WriteLine(failure);
        var fought = TimeSpan.FromSeconds(played.Sum(duel => duel.Seconds));
        Console.WriteLine(
            $"{played.Count} of {count} duels agreed ({played.Count(duel => duel.IsLagged)} with delay, " +
            $"{played.Count(duel => duel.IsDraw)} drawn): {fought.TotalMinutes:0} minutes of play " +
            $"in {watch.Elapsed.TotalSeconds:0} s, {fought / watch.Elapsed:0} times real time; the referee {referee}");
        return failures.IsEmpty ? 0 : 1;
    }

    /// <param name="doubts">What each series' referee refused, corrected and counted by itself; each game has its own types.</param>
    static void Play(
        int number, int[] duels, ConcurrentQueue<(float, bool, bool)> played, ConcurrentQueue<(int, int, int)> doubts)
    {
        // In every fourth series only one of the two is far from the server.
        bool isLagged = number % 2 == 1, isLopsided = number % 4 == 3;
        // Series 3 seeds its server with 3 and its clients with 6 and 7, so no two series share a
        // client seed. Even series have no delay, series 1 delays both clients, series 3 only this
        // one.
        var setup = new ClientSetup { Seed = 2 * number, Lag = isLagged ? Lag : TimeSpan.Zero };
        Client.Play(
            game =>
            {
                game.Server.Seed = number;
                var rival = game.Server.Join(new() { Seed = setup.Seed + 1, Lag = isLopsided ? TimeSpan.Zero : setup.Lag });
                var series = new Series(game, rival);
                foreach (int duel in duels)
                {
                    var (seconds, isDraw) = series.Fight(duel);
                    played.Enqueue((seconds, isDraw, isLagged));
                }
                // Reached only if no duel threw, so a failed series adds nothing to the referee's
                // sums.
                var counts = game.Server.Instance.RefereeCounts;
                doubts.Enqueue((counts.Refusals, counts.Corrections, counts.CountedHits));
            },
            setup);
    }
}
