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
        ["battle"] = BattleBench.Measure,
    };

    readonly Argument<string[]> only = new("measurement") { Description = "Take only these measurements" };

    public BenchCommand() : base("bench", "Measure frames and start-up")
    {
        Add(only.AcceptOnlyFromAmong([.. Measurements.Keys]));
        SetAction(arguments => HasDisplay ? Run(arguments.GetValue(only)) : RunOnVirtualDisplay(arguments));
    }

    static bool HasDisplay => !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });

    static int Run(string[]? chosen)
    {
        foreach (string name in chosen is [_, ..] ? chosen : [.. Measurements.Keys])
        {
            foreach (var figure in Measurements[name]())
                Console.WriteLine($"{figure.Name} {figure.Value:0.##}");
        }

        return 0;
    }

    static int RunOnVirtualDisplay(ParseResult arguments)
    {
        string[] display = ["--auto-servernum", "--server-args=-screen 0 1920x1080x24"];
        var again = arguments.Tokens.Select(token => token.Value).Prepend(Programs.Workshop);
        try
        {
            using var run = Process.Start("xvfb-run", [.. display, .. again]);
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
