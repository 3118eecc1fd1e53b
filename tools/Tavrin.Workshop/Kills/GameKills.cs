/*
 * Starts the workshop program as a child that saves the game over and over, kills it at a random
 * moment, and compares the first report of the next child with the last report of the one before.
 * GameKills.Run is the parent's side and SaverCommand the child's. They share only the data
 * folder, the server's port and the lines on standard output, each of which holds a player and a
 * step. One server lives through all the kills, so that only the game's own files are put to the
 * test.
 */
using System.CommandLine;
using System.Diagnostics;
using Tavrin.Workshop.Bench;

namespace Tavrin.Workshop.Kills;

/// <summary>Each life of the game saves without pause until it is killed, and the next must find the same account.</summary>
static class GameKills
{
    const int MostSaves = 40, LongestSpin = 100_000;

    public static string Run(string folder, int times)
    {
        using var server = new ServerProcess(Path.Combine(folder, "server"));
        string data = Directory.CreateDirectory(Path.Combine(folder, "game")).FullName;
        var random = new Random(0);
        (int Player, int Step)? last = null;
        int drafts = 0;

        // Runs one life more than the kills that are counted, because a kill is checked only by
        // the life after it.
        for (int life = 0; life <= times; life++)
        {
            string[] arguments = [SaverCommand.Word, data, $"{server.Address.Port}"];
            using var game = Process.Start(new ProcessStartInfo(Programs.Workshop, arguments) { RedirectStandardOutput = true })!;
            // Waits for 1 to 39 lines, so that the kill never comes before the first report. A
            // game that has ended gives null, which Parse turns into a failure.
            var reports = Enumerable.Range(0, random.Next(1, MostSaves)).Select(_ => game.StandardOutput.ReadLine()).ToList();
            Thread.SpinWait(random.Next(LongestSpin));
            game.Kill();
            game.WaitForExit();
            // Takes what was written before the kill but not yet read. The piece after the last
            // line feed is empty or a line cut short, and is dropped.
            reports.AddRange(game.StandardOutput.ReadToEnd().Split('\n').SkipLast(1));
            drafts += life < times && Directory.GetFiles(data, "*.tmp") is not [] ? 1 : 0;

            // The blow may have fallen between a save and its report.
            var found = Parse(reports[0]);
            // After a last report of step 7 the next life may begin with 7 or 8, while 6 would be
            // a lost save.
            if (last is var (player, step) && (found.Player != player || found.Step - step is not (0 or 1)))
                throw new PlayException($"The player and step {last} came back as {found}.");
            last = Parse(reports[^1]);
        }

        return $"The game was killed {times} times, {drafts} of them with a save half written: the account and every finished " +
            $"save of {last?.Step} survived.";
    }

    static (int Player, int Step) Parse(string? report) => report?.Split(' ') is [var player, var step]
        ? (int.Parse(player), int.Parse(step))
        : throw new PlayException("The game ended by itself.");
}

/// <summary>The victim: logs in, then changes its save in every frame, and says who it is and what is saved.</summary>
sealed class SaverCommand : Command
{
    public const string Word = "saver";

    /// <summary>
    /// Ends a game that nobody kills.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Argument<string> folder = new("DIR"), port = new("PORT");

    public SaverCommand() : base(Word)
    {
        Hidden = true;
        Add(folder);
        Add(port);
        SetAction(given => Run(given.GetRequiredValue(folder), given.GetRequiredValue(port)));
    }

    static void Run(string folder, string port)
    {
        using var world = new World(new HeadlessHost { DataFolder = folder, Settings = { ["server.port"] = port } });
        world.Start(typeof(Global).Assembly, "LogoScene");
        var (network, data) = (Global.clientNetwork, GameDataManager.instance);
        network.Connect();

        for (var age = Stopwatch.StartNew(); age.Elapsed < Patience; world.Tick())
        {
            if (!network.IsLogined())
            {
                Thread.Sleep(10);
                continue;
            }

            // Printed before the step is raised, so that a line names only a step that was loaded
            // or already passed to Save.
            Console.WriteLine($"{network.m_playerMe.playerID} {data.GetGuideStep()}");
            data.AddGuideStep();
            data.Save();
        }
    }
}
