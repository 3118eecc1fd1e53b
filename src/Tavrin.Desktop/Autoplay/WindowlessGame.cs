using Microsoft.Extensions.Logging;
using Tavrin.Desktop.Commands;
using Tavrin.Game;

namespace Tavrin.Desktop.Autoplay;

/// <summary>The whole game on the headless host and in real time, played by its bot.</summary>
static class WindowlessGame
{
    /// <summary>Plays until it is stopped. Its arguments are of types that every copy of the game shares.</summary>
    /// <exception cref="StartException">The game cannot start, or the server will not have it.</exception>
    /// <param name="login">The login of an account that the server made for the bot, if it made one.</param>
    /// <param name="names">For an account without a name, in the order of preference.</param>
    public static void Play(
        string folder, ILogger log, Settings settings, string? login, string[] names, CancellationToken stopped)
    {
        var host = new HeadlessHost { DataFolder = folder, Logger = log, Settings = settings, Seed = Random.Shared.Next() };
        using var world = new World(host);
        world.Start(typeof(Global).Assembly, PlayCommand.FirstScene);

        var usher = new Usher(names, login);
        var pacer = new FramePacer(TimeProvider.System);
        while (world.ExitCode is null && !stopped.IsCancellationRequested)
        {
            var nap = Usher.Nap;
            stopped.WaitHandle.WaitOne((int)Math.Ceiling((nap + pacer.UntilNext).TotalMilliseconds));
            int due = pacer.TakeDue();
            if (nap > TimeSpan.Zero)
            {
                Usher.Wake();
                due = 1;
            }

            for (int frame = 0; frame < due; frame++)
            {
                usher.Step();
                world.Tick();
            }
        }

        if (world.ExitCode is not (null or 0))
            throw new StartException($"The bot's game gave up; see the log in {folder}.");
    }
}
