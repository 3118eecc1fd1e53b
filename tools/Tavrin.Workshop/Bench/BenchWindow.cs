using Tavrin.Desktop;
using Tavrin.Desktop.Windowing;

namespace Tavrin.Workshop.Bench;

/// <summary>A real window that runs frames as fast as it is asked to, each drawn to the end.</summary>
sealed class BenchWindow : IDisposable
{
    const int WarmUpFrames = 180;
    const int MeasuredFrames = 600;

    readonly Window window = new();
    readonly FramePacer pacer = new(TimeProvider.System);

    public BenchWindow()
    {
        window.Open(waitsForDisplay: false);
        window.Measure();
    }

    public Vector2 Size => window.Size;

    /// <summary>Runs and draws one frame.</summary>
    public void Frame(World world)
    {
        world.Tick();
        window.Present(world, wait: true);
    }

    /// <summary>What each frame of a scene that has settled costs.</summary>
    public FrameCosts Measure(World world)
    {
        for (int i = 0; i < WarmUpFrames; i++)
            Frame(world);

        var costs = new FrameCosts();
        while (costs.Count < MeasuredFrames)
            costs.Take(Frame, world);
        return costs;
    }

    /// <summary>Waits until the next frame is due, which leaves other threads the time they have in a real game.</summary>
    public void KeepPace()
    {
        Thread.Sleep(pacer.UntilNext);
        pacer.TakeDue();
    }

    /// <summary>Plays the game in this window, at a player's pace, until the script says otherwise.</summary>
    public void Play(Action<Client> script) => Client.PlayOnce(
        game =>
        {
            using var warmUp = new WarmUp(game.Host.Logger);
            game.RunFrame = world =>
            {
                KeepPace();
                Frame(world);
            };
            script(game);
        },
        new() { ScreenSize = Size });

    public void Dispose() => window.Dispose();
}
