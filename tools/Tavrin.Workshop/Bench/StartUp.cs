using System.CommandLine;
using System.Diagnostics;
using Tavrin.Desktop.Commands;
using Tavrin.Desktop.Storage;

namespace Tavrin.Workshop.Bench;

/// <summary>The time from starting a process to its first picture: for a window that shows nothing, and for the game.</summary>
static class StartUp
{
    const int Runs = 5;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static IEnumerable<Figure> Measure()
    {
        // In turns, so that a machine which gets busier slows both alike.
        var runs = Enumerable.Range(0, Runs).Select(_ => (Empty: TimeEmptyWindow(), Game: TimeGame())).ToList();
        yield return new("empty_window_ms", runs.Select(run => run.Empty).Median());
        yield return new("first_frame_ms", runs.Select(run => run.Game).Median());
    }

    static double TimeEmptyWindow() =>
        Time(new(Programs.Workshop, [EmptyWindowCommand.Word]), process => process.StandardOutput.ReadLine() is not null);

    static double TimeGame()
    {
        using var data = new ScratchFolder();
        string log = new LogFile(data.Path).FilePath;
        return Time(new(Programs.Game, ["--data", data.Path]), _ => Mentions(log, PlayCommand.OnScreen));
    }

    static double Time(ProcessStartInfo program, Func<Process, bool> hasShown)
    {
        program.RedirectStandardOutput = true;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(program)!;
        try
        {
            while (!hasShown(process))
            {
                if (process.WaitForExit(milliseconds: 2) || watch.Elapsed > Patience)
                    throw new InvalidOperationException($"{program.FileName} showed no picture.");
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    static bool Mentions(string log, string text)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }
}

/// <summary>The other end of the measurement: shows one empty frame and says so.</summary>
sealed class EmptyWindowCommand : Command
{
    public const string Word = "empty-window";

    public EmptyWindowCommand() : base(Word)
    {
        Hidden = true;
        SetAction(_ =>
        {
            using var window = new BenchWindow();
            using var world = new World(new HeadlessHost { ScreenSize = window.Size });
            window.Frame(world);
            Console.WriteLine("shown");
        });
    }
}
