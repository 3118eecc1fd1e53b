/*
 * Plays many seeded games in parallel and counts the inputs that fell on each screen. Run turns
 * the wanted number of inputs into seeds, and Play derives a game's settings from its seed alone,
 * so that a failed seed can be played again with --first. The threads share the counts by screen
 * and the number of failures. A failed seed is reported and does not stop the others.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Tavrin.Workshop.Monkey;

/// <summary>Lets random input loose on the whole game. No error may be logged, and every screen must have a way out.</summary>
sealed class MonkeyCommand : Command
{
    static readonly Vector2[] Windows = [new(640, 360), new(640, 480), new(840, 360)];
    static readonly TimeSpan Lag = TimeSpan.FromMilliseconds(200);

    readonly Argument<int> count = new("N") { Description = "How many inputs to make, at least" };
    readonly Option<int> first = new("--first") { Description = "The first seed, to play a failed one again" };
    readonly Option<bool> everywhere = new("--everywhere") { Description = "Fail unless every scene and popup got some input" };

    public MonkeyCommand() : base("monkey", "Click, drag, scroll and type at random on every screen")
    {
        Add(count);
        Add(first);
        Add(everywhere);
        SetAction(given => Run(given.GetValue(count), given.GetValue(first), given.GetValue(everywhere)));
    }

    static int Run(int count, int first, bool mustCover)
    {
        var watch = Stopwatch.StartNew();
        // Every screen starts at zero, so that one without input can be told from the counts
        // afterwards.
        ConcurrentDictionary<string, int> inputs = new(Place.All.Select(place => KeyValuePair.Create(place, 0)));
        int failures = 0;

        // Rounds up to whole seeds, hence "at least". The seeds are consecutive because Play goes
        // by their remainders by 2, 3, 5 and 7: any 210 in a row meet every combination. Seed 11,
        // for example, is rich, Korean, lagging and 640 by 480.
        var seeds = Enumerable.Range(first, (count + Rampage.Inputs - 1) / Rampage.Inputs).ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a thread takes one seed at a time, so that none wait in a batch behind
        // a slow one.
        Parallel.ForEach(Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering), options, seed =>
        {
            try
            {
                Play(seed, inputs);
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"Seed {seed}: {Client.Describe(failure)}");
            }
        });

        string[] missed = [.. Place.All.Where(place => inputs[place] == 0)];
        Console.WriteLine(string.Join(", ", Place.All.Select(place => $"{place} {inputs[place]}")));
        Console.WriteLine(
            $"{inputs.Values.Sum()} inputs from {seeds.Count} seeds, of which {failures} failed, on " +
            $"{inputs.Count - missed.Length} of {inputs.Count} screens in {watch.Elapsed.TotalSeconds:0} s");
        if (missed is not [])
            Console.WriteLine($"Never visited: {string.Join(", ", missed)}");
        // A screen without input fails the run only under --everywhere, while a failed seed always
        // does.
        return failures == 0 && (missed is [] || !mustCover) ? 0 : 1;
    }

    // The periods share no factor, so that the seeds go through every combination.
    static void Play(int seed, ConcurrentDictionary<string, int> inputs) => Client.Play(
        game => new Rampage(game, seed, inputs).Run(isRich: seed % 3 != 0),
        new()
        {
            Seed = seed,
            Language = seed % 2 == 0 ? "en" : "ko",
            Lag = seed % 5 < 2 ? Lag : TimeSpan.Zero,
            ScreenSize = Windows[seed % 7 % Windows.Length],
        });
}
