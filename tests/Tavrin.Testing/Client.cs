using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Tavrin.Testing;

/// <summary>The game did not do what a test expected of it.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>The real game on the headless host, played frame by frame. Any error that it logs fails the test.</summary>
public sealed partial class Client
{
    const float Patience = 20;

    readonly RecordingLogger log = new();
    readonly List<string> expectedErrors = [];
    readonly ClientSetup setup;
    readonly Isolation? isolation;
    readonly Func<bool> isConnecting = static () => Global.clientNetwork.IsConnecting();

    internal Client(TestServer server, ClientSetup setup, string dataFolder, Isolation? isolation)
    {
        (Server, this.setup, this.isolation) = (server, setup, isolation);
        foreach (var (name, text) in setup.Files)
            File.WriteAllText(Path.Combine(dataFolder, name), text);

        Host = new HeadlessHost
        {
            Logger = log,
            DataFolder = dataFolder,
            DisplayLanguage = CultureInfo.GetCultureInfo(setup.Language),
            ScreenSize = setup.ScreenSize,
            Seed = setup.Seed,
            IsAudible = setup.IsAudible,
            Settings = setup.Settings,
            Content = setup.LayContent(Path.Combine(dataFolder, "content")),
            Preparations = setup.Preparations,
        };
        var outer = isolation is null ? null : World.Current;
        World = new World(Host);
        outer?.Enter();
        isConnecting = isolation?.Twin(isConnecting) ?? isConnecting;
        Run(() => World.Current.Start(typeof(Global).Assembly, "LogoScene"));
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public TestServer Server { get; }

    /// <summary>Runs one frame. Whoever wants to draw or time the frames puts their own here.</summary>
    public Action<World> RunFrame { get; set; } = static world => world.Tick();

    /// <summary>Everything that the game has logged up to the last frame.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>
    /// Starts a fresh game and plays it. <paramref name="script"/> runs inside that game, so it may use the game's managers and
    /// objects freely; it works on copies of the variables that it captures.
    /// </summary>
    public static void Play(Action<Client> script, ClientSetup? setup = null) =>
        new Isolation().Call(() => PlayOnce(script, setup));

    /// <summary>Plays the one game that a process has of itself, whose code is compiled just as a player's is.</summary>
    public static void PlayOnce(Action<Client> script, ClientSetup? setup = null)
    {
        using var server = new TestServer();
        var game = server.Add(setup ?? new(), server.NewDevice(), isolation: null);
        script(game);
        game.CheckLog();
    }

    /// <summary>What a <see cref="Play"/> failed with. Each game has its own twin of the exception, which only its name tells.</summary>
    public static string Describe(Exception failure) => failure.GetType().Name == nameof(PlayException) ? failure.Message : $"{failure}";

    /// <summary>Runs code inside this client's game: the way into a client from <see cref="TestServer.Join"/> or a restart.</summary>
    public void Run(Action code) => Read(() =>
    {
        code();
        return 0;
    });

    /// <summary>Like <see cref="Run"/>, for a look at plain data: numbers, texts, enums, records, and tuples and lists of them.</summary>
    public T Read<T>(Func<T> query)
    {
        var outer = World.Current;
        World.Enter();
        try
        {
            return isolation is null ? query() : (T)isolation.Call(query)!;
        }
        finally
        {
            outer.Enter();
        }
    }

    /// <summary>Lets frames pass, for all clients of the server.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Server.Frame();
    }

    public void Wait(float seconds) => Frames((int)MathF.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Lets frames pass until the condition holds, for at most so many seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > seconds * Clock.FramesPerSecond)
                throw new PlayException($"Waited {seconds} s in vain for {what}. On screen: {string.Join(" | ", Texts)}");
            Frames();
        }
    }

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Quits the game and starts it again with the same data folder.</summary>
    public Client Restart()
    {
        Quit();
        return Server.Add(setup with { Files = [] }, Host.DataFolder, new Isolation());
    }

    public void Quit()
    {
        var outer = World.Current;
        World.Dispose();
        outer.Enter();
        Server.Remove(this);
    }

    internal void Tick()
    {
        var outer = World.Current;
        if (World.ExitCode is null)
            RunFrame(World);

        // A connection is made in real time, which the stepped clock must not outrun.
        while (isConnecting())
            Thread.Sleep(1);
        outer.Enter();
        CheckLog();
    }

    void CheckLog()
    {
        while (log.Lines.TryDequeue(out var line))
        {
            if (line.Level >= LogLevel.Error && !expectedErrors.Exists(line.Text.Contains))
                throw new PlayException($"The game logged an error: {line.Text}");
            LogLines.Add(line.Text);
        }
    }
}
