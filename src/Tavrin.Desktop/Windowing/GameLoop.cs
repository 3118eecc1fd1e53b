using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL_EventType;

namespace Tavrin.Desktop.Windowing;

/// <summary>Runs a world in the window: events in, the frames that are due, a picture out.</summary>
public sealed unsafe class GameLoop(Window window, World world)
{
    readonly WindowInput input = new(window, world.Input);
    readonly FramePacer pacer = new(TimeProvider.System);
    bool isPolling;

    /// <summary>Returns when the window is closed, the game quits or the program is interrupted.</summary>
    public void Run(CancellationToken interrupted)
    {
        using var self = new GCHandle<GameLoop>(this);
        SDL_AddEventWatch(&Watch, GCHandle<GameLoop>.ToIntPtr(self));
        try
        {
            while (world.ExitCode is null && !interrupted.IsCancellationRequested)
            {
                SDL_DelayNS((ulong)pacer.UntilNext.TotalNanoseconds);
                Poll();
                Advance();
            }
        }
        finally
        {
            SDL_RemoveEventWatch(&Watch, GCHandle<GameLoop>.ToIntPtr(self));
        }
    }

    /// <summary>While a window's edge is dragged, Windows and macOS stay inside the poll and ask for pictures here.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Watch(nint self, SDL_Event* e)
    {
        const int LiveResize = 1;
        if (e->Type == SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == LiveResize
            && GCHandle<GameLoop>.FromIntPtr(self).Target is { isPolling: true } loop)
        {
            loop.isPolling = false;
            loop.Advance();
            loop.isPolling = true;
        }

        return true;
    }

    void Poll()
    {
        isPolling = true;
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Take(e);
        isPolling = false;
    }

    void Take(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED:
                world.Pause(window.IsMinimised);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                Rumble.Connect(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                Rumble.Disconnect(e.gdevice.which);
                break;
            default:
                input.Take(e);
                break;
        }
    }

    void Advance()
    {
        int due = pacer.TakeDue();
        if (due > 0)
            RunFrames(due);
    }

    /// <summary>Runs frames that are due and shows the last, as the loop does between its polls.</summary>
    public void RunFrames(int count)
    {
        window.Measure();
        for (int i = 0; i < count && world.ExitCode is null; i++)
            world.Tick();

        // The game goes on in a minimised window, as the opponent's does.
        if (!window.IsMinimised)
            window.Present(world);
    }
}
