using System.Diagnostics;
using Tavrin.Desktop.Autoplay;
using Tavrin.Desktop.Commands;

namespace Tavrin.Workshop.Bench;

/// <summary>
/// The <c>tavrin</c> command itself, with its window, sound, server and windowless opponent, in real time. A bot plays for the
/// player, and gives up each battle after a while.
/// </summary>
static class MemoryBench
{
    const int Battles = 10;
    const float BattleSeconds = 12;
    const double Megabyte = 1 << 20;

    /// <summary>By then each map, its music and most effects have been loaded.</summary>
    const int SettledAfter = 5;

    const float SettleSeconds = 1;

    public static IEnumerable<Figure> Measure()
    {
        using var data = new ScratchFolder();
        Ahead.WriteTo(data.Path);
        var pilot = new Pilot();
        var play = new PlayCommand();
        play.Shown += () => new SceneObject().With(pilot).Spawn().SurviveLoads();
        if (play.Parse(["--data", data.Path, "--console"]).Invoke() != 0 || pilot.AfterBattles.Count < Battles)
            throw new InvalidOperationException("The game ended before its last battle.");

        var sizes = pilot.AfterBattles;
        Console.Error.WriteLine($"Megabytes after each battle: {string.Join(' ', sizes.Select(size => $"{size:0}"))}");
        using var self = Process.GetCurrentProcess();
        return
        [
            new("peak_memory_mb", self.PeakWorkingSet64 / Megabyte),
            new("memory_growth_mb_a_battle", (sizes[^1] - sizes[SettledAfter - 1]) / (Battles - SettledAfter)),
        ];
    }

    sealed class Pilot : Component
    {
        readonly Usher usher = new(["Bram"]);

        public List<double> AfterBattles { get; } = [];

        protected override void OnCreate() => Run(Fight());

        protected override void OnUpdate() => usher.Step();

        IEnumerator<Wait> Fight()
        {
            while (AfterBattles.Count < Battles)
            {
                while (!Brawl.IsOn)
                    yield return Wait.Frame;
                yield return Wait.RealSeconds(BattleSeconds);
                if (Brawl.IsOn)
                    Global.clientNetwork.RequestPvpGiveUp();
                while (Global.sceneManager.IsGameScene())
                    yield return Wait.Frame;
                // The scene that follows lets go of the battle's pixels at its first picture, a frame or more after it came.
                yield return Wait.RealSeconds(SettleSeconds);
                AfterBattles.Add(Environment.WorkingSet / Megabyte);
            }
            App.Quit();
        }
    }
}
