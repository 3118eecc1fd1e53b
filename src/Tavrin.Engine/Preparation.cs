using System.Diagnostics;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;

namespace Tavrin.Engine;

/// <summary>When a step of the preparation runs, in the order in which a run of the game meets them.</summary>
public enum Moment
{
    /// <summary>On a spare core as the program starts. Nothing waits for it: what needs its result before it is done waits.</summary>
    Launch,

    /// <summary>On the thread that opens the window, while the world loads beside it.</summary>
    WindowOpens,

    /// <summary>As a world starts, before its first frame.</summary>
    WorldStarts,

    /// <summary>On the loading thread, once the world has run its first frame and before the window shows it.</summary>
    FirstFrame,

    /// <summary>On spare cores from the first frame on, while the logo and the title show; given up when the game ends.</summary>
    Title,

    /// <summary>In the frames after a scene changes, which its cover hides: a share of one step in each frame, in order.</summary>
    SceneChange,
}

/// <summary>
/// Something made ahead so that play never meets it for the first time, where it would allocate or halt a frame.
/// </summary>
/// <param name="Name">What the log and the bench call it.</param>
/// <param name="Makes">What it makes ahead, and what would otherwise make it in play.</param>
/// <param name="Step">Does a share of the work and says whether the step is done for now.</param>
public sealed record Preparation(string Name, string Makes, Moment When, Func<Preparing, bool> Step)
{
    /// <summary>A step done in one go.</summary>
    public static Preparation Once(string name, string makes, Moment when, Action<Preparing> step) =>
        new(name, makes, when, with =>
        {
            step(with);
            return true;
        });

    /// <summary>
    /// Runs a share of the step. A step that fails is logged with its name and counts as done: the game goes on without what
    /// it would have made, and meets it in play.
    /// </summary>
    public bool Advance(Preparing with)
    {
        try
        {
            return Step(with);
        }
        catch (Exception failure)
        {
            with.Log.LogError(failure, "Making {Name} ahead failed; play will make it when it is first needed.", Name);
            return true;
        }
    }
}

/// <summary>What a step of the preparation may reach. Each moment gives what it has.</summary>
public sealed class Preparing
{
    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>The game's own assembly, whose types play uses.</summary>
    public Assembly? Game { get; init; }

    public World? World { get; init; }

    /// <summary>Set when the game ends, which gives up what is left of a background step.</summary>
    public CancellationToken Stopped { get; init; }

    public Renderer? Renderer { get; init; }

    /// <summary>The window's drawing surface as it opens, and its size in pixels.</summary>
    public GlScreen? Screen { get; init; }
    public Vector2 ScreenSize { get; init; }

    internal SKCanvas? Canvas { get; set; }
    internal GRContext? Gpu { get; set; }
}

/// <summary>
/// Everything that the game makes ahead, in one list: the engine's steps, then those that the game and its host add. Each
/// moment runs its own steps from here, in the list's order.
/// </summary>
public sealed class Preparations
{
    readonly Preparation[][] byMoment = new Preparation[Enum.GetValues<Moment>().Length][];

    public Preparations(IEnumerable<Preparation> steps)
    {
        Steps = [.. steps];
        foreach (var moment in Enum.GetValues<Moment>())
            byMoment[(int)moment] = [.. Steps.Where(step => step.When == moment)];
    }

    /// <summary>The engine's own steps.</summary>
    public static Preparations OfTheEngine { get; } = new(
    [
        Preparation.Once(
            "the card's first ways of drawing",
            "The graphics driver's shader compiler, woken with the shaders of a first frame while the world loads beside it.",
            Moment.WindowOpens, static with => with.Screen?.WarmUp(with.ScreenSize)),
        Preparation.Once(
            "comparers",
            "Each component's and solver part's default equality comparer, which the runtime makes at a list's first search.",
            Moment.WorldStarts, static with => Comparers.PrepareFor(with.Game ?? typeof(World).Assembly)),
        Preparation.Once(
            "the solver's room",
            "The solver's lists, arrays and contact pool, grown to a busy battle's, which would grow in play.",
            Moment.WorldStarts, static with => with.World!.Simulation.Rehearse()),
        Preparation.Once(
            "the first frame's pictures",
            "The pixels of what the first frame shows, made on the loading thread, which leaves the window only the drawing.",
            Moment.FirstFrame, static with => with.Renderer!.Rehearse(with.World!)),
        new(
            "a scene's kept pictures",
            "The pixels that a scene names to keep, at each size that it shows them, a batch at a time behind its cover.",
            Moment.SceneChange, static with => with.Renderer!.MakeKept()),
        new(
            "every way of drawing on the card",
            "A shader for each mix of blending, tint, clip and turn that the painter draws, which the card builds at first sight: "
            + "once a process, behind the first change of scene.",
            Moment.SceneChange, static with => with.Renderer!.RehearseOnCard(with.Canvas, with.Gpu, with.World!)),
    ]);

    public IReadOnlyList<Preparation> Steps { get; }

    public Preparations With(params IEnumerable<Preparation> more) => new([.. Steps, .. more]);

    /// <summary>The list without the named steps, to measure what each is worth.</summary>
    public Preparations Without(IEnumerable<string> names) =>
        new(Steps.Where(step => !names.Contains(step.Name, StringComparer.OrdinalIgnoreCase)));

    public ReadOnlySpan<Preparation> At(Moment when) => byMoment[(int)when];

    /// <summary>Runs the moment's steps whole, one after the other, on this thread.</summary>
    public void Run(Moment when, Preparing with)
    {
        foreach (var step in At(when))
            RunWhole(step, with);
    }

    /// <summary>
    /// Runs each of the moment's steps whole on a core of its own, until all have ended or the handle is disposed of, which
    /// gives up what is left and waits.
    /// </summary>
    public IDisposable Start(Moment when, ILogger log) => new Background(this, when, log);

    sealed class Background : IDisposable
    {
        readonly CancellationTokenSource stopped = new();
        readonly Task running;

        public Background(Preparations list, Moment when, ILogger log)
        {
            var with = new Preparing { Log = log, Stopped = stopped.Token };
            running = Task.WhenAll(
                from step in list.byMoment[(int)when]
                select Task.Factory.StartNew(
                    () =>
                    {
                        long start = Stopwatch.GetTimestamp();
                        RunWhole(step, with);
                        if (!with.Stopped.IsCancellationRequested)
                            log.LogInformation("Made {Name} ahead in {Seconds:0.0} s.", step.Name, Stopwatch.GetElapsedTime(start).TotalSeconds);
                    },
                    TaskCreationOptions.LongRunning));
        }

        public void Dispose()
        {
            stopped.Cancel();
            running.Wait();
            stopped.Dispose();
        }
    }

    static void RunWhole(Preparation step, Preparing with)
    {
        while (!step.Advance(with) && !with.Stopped.IsCancellationRequested)
        {
        }
    }
}
