/*
 * Prints the figures of the chosen measurements, each taken in a process of its own. Given several
 * names or none, the command starts itself once per name, and only a run with exactly one name
 * measures. On Linux without a display it first repeats its whole command line under xvfb-run, and
 * that second run finds a display and goes on as usual.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

readonly record struct Figure(string Name, double Value);

/// <summary>Prints <c>name value</c> lines. Times depend on the machine, so they are read against the yardstick's.</summary>
sealed class BenchCommand : Command
{
    static readonly Dictionary<string, Func<IEnumerable<Figure>>> Measurements = new()
    {
        ["yardstick"] = Yardstick.Measure,
        ["start"] = StartUp.Measure,
        ["lobby"] = LobbyBench.Measure,
        ["battle"] = BattleBench.Measure,
        ["busy"] = BusyBattleBench.Measure,
        ["popups"] = PopupBench.Measure,
        ["scenes"] = SceneChangeBench.Measure,
        ["relay"] = RelayBench.Measure,
        ["server"] = ServerBench.Measure,
        ["memory"] = MemoryBench.Measure,
    };

    readonly Argument<string[]> only = new("measurement") { Description = "Take only these measurements" };

    public BenchCommand() : base("bench", "Measure frames, start-up, memory and the server")
    {
        Add(only.AcceptOnlyFromAmong([.. Measurements.Keys]));
        Add(Ahead.Option);
        SetAction(arguments =>
        {
            // Must be set before anything runs: measurements read it, and so do the arguments for
            // child processes.
            Ahead.LeftOut = arguments.GetValue(Ahead.Option) ?? [];
            return HasDisplay ? Run(arguments.GetValue(only)) : RunOnVirtualDisplay(arguments);
        });
    }

    /// <summary>
    /// A variable that is set but empty counts as no display.
    /// </summary>
    static bool HasDisplay => !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });

    int Run(string[]? chosen)
    {
        // For "lobby battle" two children run in turn. Max goes through them all, so a failure
        // does not stop the next, and the highest exit code is returned.
        if (chosen is not [var name])
            return (chosen is [_, ..] ? chosen : [.. Measurements.Keys]).Select(RunAlone).Max();

        foreach (var figure in Measurements[name]())
            Console.WriteLine($"{figure.Name} {figure.Value:0.##}");
        return 0;
    }

    /// <summary>In a process of its own, a measurement finds nothing loaded or compiled by those before it.</summary>
    int RunAlone(string measurement)
    {
        // Passing exactly one name makes the child measure instead of starting further processes.
        // It writes straight to this console.
        using var run = Process.Start(Programs.Workshop, [Name, measurement, .. Ahead.Arguments]);
        run.WaitForExit();
        return run.ExitCode;
    }

    static int RunOnVirtualDisplay(ParseResult arguments)
    {
        // The first option has xvfb-run look for a free display number.
        string[] display = ["--auto-servernum", "--server-args=-screen 0 1920x1080x24"];
        var again = arguments.Tokens.Select(token => token.Value).Prepend(Programs.Workshop);
        try
        {
            // Such a machine has no speakers either, and a game that is not heard would spare itself its sounds.
            using var run = Process.Start(new ProcessStartInfo("xvfb-run", [.. display, .. again])
            {
                Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
            })!;
            run.WaitForExit();
            return run.ExitCode;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("There is no display, and no xvfb-run to make one.");
            return 1;
        }
    }
}
