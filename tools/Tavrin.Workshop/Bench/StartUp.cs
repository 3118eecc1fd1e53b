using System.CommandLine;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Tavrin.Desktop.Commands;
using Tavrin.Desktop.Storage;
using Tavrin.Desktop.Windowing;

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

    /// <summary>Both programs show their picture without waiting for it and then say so in the log, which is read alike.</summary>
    static double TimeEmptyWindow() => Time(Programs.Workshop, data => [EmptyWindowCommand.Word, data]);

    static double TimeGame() => Time(Programs.Game, data => ["--data", data]);

    static double Time(string program, Func<string, string[]> arguments)
    {
        using var data = new ScratchFolder();
        Ahead.WriteTo(data.Path);
        string log = new LogFile(data.Path).FilePath;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(program, arguments(data.Path)) { RedirectStandardOutput = true })!;
        try
        {
            while (!Mentions(log, PlayCommand.OnScreen))
            {
                if (process.WaitForExit(milliseconds: 2) || watch.Elapsed > Patience)
                    throw new InvalidOperationException($"{program} showed no picture.");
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

/// <summary>
/// The other end of the measurement: opens a window as the game does, shows one empty frame in the same way, says so in a log in
/// the folder that it is given, and stays until it is ended.
/// </summary>
sealed class EmptyWindowCommand : Command
{
    public const string Word = "empty-window";

    readonly Argument<string> data = new("data");

    public EmptyWindowCommand() : base(Word)
    {
        Hidden = true;
        Add(data);
        SetAction(arguments =>
        {
            var log = new LogFile(arguments.GetValue(data)!);
            using var window = new Window();
            window.Open();
            window.Measure();
            using var world = new World(new HeadlessHost { ScreenSize = window.Size, Logger = log });
            window.Present(world);
            log.LogInformation("An empty window {OnScreen}.", PlayCommand.OnScreen);
            Thread.Sleep(Timeout.Infinite);
        });
    }
}
