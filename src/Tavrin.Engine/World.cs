using System.Reflection;

namespace Tavrin.Engine;

/// <summary>
/// One running game: its objects, clock and input. The engine keeps no other state, so any number of worlds can run side by
/// side. Scripts reach theirs through <see cref="Current"/>, mostly by way of <see cref="Time"/> and <see cref="Scene"/>.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    static World? current;

    public World(IHost host)
    {
        Host = host;
        Random = new Random(host.Seed);
        Mixer = new Mixer(host.IsAudible);
        Canvas = new CanvasSystem(host);
        Input = new InputQueue(Canvas);
        Decoration = new Random(~host.Seed);
        current = this;
    }

    /// <summary>The world that was last made, ticked or entered on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public IHost Host { get; }
    public Random Random { get; }
    public Mixer Mixer { get; }
    public Clock Clock { get; } = new();
    public CanvasSystem Canvas { get; }
    public InputQueue Input { get; }
    public SceneGraph Graph { get; } = new();
    public TemplateCatalogue Templates { get; } = new();
    public DeveloperConsole Console { get; } = new();

    /// <summary>The colour filters of its graphics' tints, which a renderer draws them with.</summary>
    public Tints Tints { get; } = new();

    /// <summary>What the screen is to have drawn before it next shows this world.</summary>
    public SpriteRasters Rasters { get; } = new();

    /// <summary>Set once the game has asked to end; the host stops ticking and exits with it.</summary>
    public int? ExitCode { get; internal set; }

    public Camera? Camera { get; internal set; }

    /// <summary>Chance for what is only seen, kept apart so that adding an effect never changes the course of a game.</summary>
    internal Random Decoration { get; }

    internal Scripts Scripts { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Simulation Simulation { get; } = new();
    internal ParticleEmitter.Room ParticleRoom { get; } = new();

    /// <summary>Takes in the templates of <paramref name="game"/> and opens its first scene.</summary>
    public void Start(Assembly game, string firstScene) => Start(TemplateSurvey.Of(game), firstScene);

    /// <summary>The same, with the game's templates already found.</summary>
    public void Start(TemplateSurvey game, string firstScene)
    {
        Prepare(game.Assembly);
        Templates.AddAll(game);
        Graph.Open(firstScene);
        Canvas.Arrange();
    }

    /// <summary>Makes ahead what the host's list makes as a world starts, for <paramref name="game"/>'s types.</summary>
    public void Prepare(Assembly game)
    {
        Enter();
        Host.Preparations.Run(Moment.WorldStarts, new Preparing { Log = Host.Logger, Game = game, World = this });
    }

    /// <summary>Lays the canvas out anew, for a screen that has changed its size since the last frame was run.</summary>
    public void Arrange()
    {
        Enter();
        Canvas.Arrange();
    }

    /// <summary>Makes this the thread's world, for code that calls into it between frames.</summary>
    public void Enter() => current = this;

    /// <summary>Runs one frame, a sixtieth of a second.</summary>
    public void Tick()
    {
        Enter();
        Clock.BeginFrame();
        Scripts.StartNewcomers();

        while (Clock.BeginStep())
        {
            Scripts.Call(Phase.Step);
            Simulation.Step();
        }
        Simulation.Glide(Clock.StepFraction);

        Input.Deliver();
        Scripts.Call(Phase.Update);
        Scheduler.Advance();
        Scripts.Call(Phase.LateUpdate);
        Simulation.CheckTriggers();
        Graph.EndFrame();
        Canvas.Arrange();
    }

    /// <summary>Tells the scripts that the window was put away or brought back.</summary>
    public void Pause(bool paused) => Broadcast(component => component.OnPause(paused));

    /// <summary>Lets every script have its last word, then takes all objects down.</summary>
    public void Dispose()
    {
        Broadcast(component => component.OnQuit());
        Graph.Clear();
    }

    void Broadcast(Action<Component> call)
    {
        Enter();
        foreach (var component in Graph.All<Component>())
            component.Guard(call);
    }
}
