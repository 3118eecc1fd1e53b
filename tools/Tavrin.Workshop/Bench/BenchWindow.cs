using Tavrin.Desktop.Windowing;

namespace Tavrin.Workshop.Bench;

/// <summary>
/// A real window that runs frames as fast as it is asked to, each drawn to the end, with the game's sound pulled as a player's
/// device pulls it.
/// </summary>
sealed class BenchWindow : IDisposable
{
    const int WarmUpFrames = 180;
    const int MeasuredFrames = 600;

    readonly Window window = new();
    readonly FramePacer pacer = new(TimeProvider.System);
    readonly Speakers speakers;

    public BenchWindow()
    {
        window.Open(waitsForDisplay: false);
        window.Measure();
        speakers = Speakers.OpenUnheard() ?? throw new InvalidOperationException("There is no sound device, not even a silent one.");
    }

    public Vector2 Size => window.Size;

    /// <inheritdoc cref="Window.PicturesMadeInPlay"/>
    public int PicturesMadeInPlay => window.PicturesMadeInPlay;

    /// <inheritdoc cref="Window.ProgramsBuilt"/>
    public int ProgramsBuilt => window.ProgramsBuilt;

    /// <summary>Plays a world's sound. A world that is to be heard must be made on an audible host.</summary>
    public void Listen(World world)
    {
        if (!world.Mixer.IsHeard)
            throw new InvalidOperationException("The world's mixer renders no sound.");
        speakers.Play(world.Mixer);
    }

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

        var costs = new FrameCosts(MeasuredFrames);
        while (costs.Count < MeasuredFrames)
            costs.Take(Frame, world);
        return costs;
    }

    /// <summary>The game's own loop in this window, whose frames are run one at a time by whoever drives the world.</summary>
    public GameLoop Loop(World world) => new(window, world);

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
            Listen(game.World);
            using var title = Ahead.List.Start(Moment.Title, game.Host.Logger);
            game.RunFrame = world =>
            {
                KeepPace();
                Frame(world);
            };
            script(game);
        },
        new() { ScreenSize = Size, IsAudible = true, Preparations = Ahead.List });

    public void Dispose()
    {
        speakers.Dispose();
        window.Dispose();
    }
}
