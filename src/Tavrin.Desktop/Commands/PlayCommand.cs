using System.CommandLine;
using Microsoft.Extensions.Logging;
using Tavrin.Desktop.Autoplay;
using Tavrin.Desktop.Windowing;
using Tavrin.Engine.Scenes;
using Tavrin.Game;

namespace Tavrin.Desktop.Commands;

/// <summary>Plain <c>tavrin</c>: the game in its window.</summary>
public sealed class PlayCommand : RootCommand
{
    /// <summary>What the log says once the first frame has been shown.</summary>
    public const string OnScreen = "is on screen";

    internal const string FirstScene = "LogoScene";

    const string Icon = "Sprites/Portraits/portrait_1";
    const int IconSide = 128;

    readonly Option<ServerAddress?> server = CommonOptions.Server("Play on this server, and start none");
    readonly Option<bool> console = new("--console") { Description = "Switch on the developer console and the cheats" };

    public PlayCommand() : base("Tavrin, a game of archery duels")
    {
        Add(server);
        Add(console);
        Add(CommonOptions.Data);
        this.Runs(Run, alsoTell: FailureBox.Show);
    }

    /// <summary>Raised after the first frame, for a tool that wants to take part in the game.</summary>
    public event Action? Shown;

    int Run(ParseResult arguments, DataFolder data, CancellationToken interrupted)
    {
        if (TextLocale.Mended is { } mended)
            data.Log.LogInformation("{Mended}", mended);

        // Read on spare cores while the rest starts: the first frame would wait for them.
        var icon = Task.Run(() => Sprite.Find(ContentFolder.Shipped, Icon)?.ToRgba(IconSide));
        var templates = Task.Run(() => TemplateSurvey.Of(typeof(Global).Assembly));
        var settings = SettingsFile.Read(data.Root);
        if (arguments.GetValue(console))
            settings["console"] = "true";

        using var local = arguments.GetValue(server) is null ? new LocalServer(data, arguments.GetValue(console)) : null;
        using var window = new Window();
        using var host = new WindowHost(window, data, settings);
        using var launch = host.Preparations.Start(Moment.Launch, data.Log);
        using var world = OpenAndLoad(window, host, templates);
        ThrowIfFailed(world, data);
        if (icon.Result is { } pixels)
            window.SetIcon(pixels, IconSide);
        var loadedFor = window.Size;
        window.Measure();
        if (window.Size != loadedFor)
            world.Arrange();
        window.Present(world);
        Log.Info($"Tavrin {App.Version} {OnScreen}.");
        // The game first connects after the logo, so the first frame need not wait for the server to listen.
        (local?.WaitForAddress() ?? arguments.GetValue(server))?.WriteTo(settings);
        host.Connect(world.Mixer);
        if (!host.IsAudible)
            Log.Info("It plays without a sound device.");

        using var title = host.Preparations.Start(Moment.Title, data.Log);
        using var opponent = local is null ? null : new LocalOpponent(data, local.WaitForAddress(), local.OpponentLogin);
        Rumble.Start();
        Shown?.Invoke();
        new GameLoop(window, world).Run(interrupted);
        ThrowIfFailed(world, data);
        return 0;
    }

    /// <summary>
    /// The graphics driver takes about as long to wake as the game to load, so they do it side by side. The loading also runs
    /// the first frame and makes its pixels, which leaves the window only the drawing.
    /// </summary>
    static World OpenAndLoad(Window window, WindowHost host, Task<TemplateSurvey> templates)
    {
        var loading = Task.Run(() =>
        {
            var world = new World(host);
            world.Start(templates.GetAwaiter().GetResult(), FirstScene);
            world.Tick();
            window.Prepare(Moment.FirstFrame, host.Preparations, host.Logger, world);
            return world;
        });
        try
        {
            window.Open();
            window.Prepare(Moment.WindowOpens, host.Preparations, host.Logger);
        }
        catch
        {
            loading.GetAwaiter().GetResult().Dispose();
            throw;
        }

        var world = loading.GetAwaiter().GetResult();
        world.Enter();
        return world;
    }

    static void ThrowIfFailed(World world, DataFolder data)
    {
        if (world.ExitCode is not (null or 0))
            throw new StartException(data.Log.LastError ?? $"The game gave up; see {data.Log.FilePath}.");
    }
}
