using Microsoft.Extensions.Logging;

namespace Tavrin.Desktop.Windowing;

/// <summary>The game's window and its OpenGL context. It belongs to the main thread and appears with its first frame.</summary>
public sealed unsafe class Window : IDisposable
{
    const string Title = "Tavrin";
    const int Width = 1280, Height = 720;
    const int MinWidth = 640, MinHeight = 360;

    readonly Renderer renderer = new();
    SDL_Window* handle;
    SDL_GLContextState* context;
    GlScreen? screen;

    /// <summary>Only sets SDL up; <see cref="Open"/> does the slow part.</summary>
    public Window()
    {
        Allocator.ReturnBigBlocks();
        SDL_SetAppMetadata(Title, App.Version, "tavrin");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    /// <summary>In pixels, as of the last <see cref="Measure"/>, so that it holds still during a frame.</summary>
    public Vector2 Size { get; private set; } = new(Width, Height);

    /// <summary>Pixels to one of the points in which the system gives places.</summary>
    public float Density { get; private set; } = 1;

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <param name="waitsForDisplay">Whether frames are shown in step with the display, without tearing.</param>
    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public void Open(bool waitsForDisplay = true)
    {
        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartException("Cannot open a window: there is no display.");

        handle = Create();
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
            throw new StartException($"Cannot open a window with OpenGL: {SDL_GetError()}");
        screen = GlScreen.Create(name => SDL_GL_GetProcAddress(name))
            ?? throw new StartException("The graphics driver's OpenGL is too old.");

        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        SDL_SetWindowMinimumSize(handle, MinWidth, MinHeight);
    }

    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        Size = Vector2.Max(new Vector2(width, height), Vector2.One);
        Density = SDL_GetWindowPixelDensity(handle);
    }

    /// <summary>
    /// Runs the steps of a moment with what the window has: its surface as it opens, its renderer for the first frame, which
    /// another thread may make while the window opens.
    /// </summary>
    public void Prepare(Moment when, Preparations list, ILogger log, World? world = null) => list.Run(when, new Preparing
    {
        Log = log,
        World = world,
        Renderer = renderer,
        Screen = screen,
        ScreenSize = Size,
    });

    /// <inheritdoc cref="Renderer.PicturesMadeInPlay"/>
    public int PicturesMadeInPlay => renderer.PicturesMadeInPlay;

    /// <inheritdoc cref="GlScreen.ProgramsBuilt"/>
    public int ProgramsBuilt => screen?.ProgramsBuilt ?? 0;

    /// <summary>Whether what a new scene shows is still being made ready, a share in each frame.</summary>
    public bool IsPreparing => renderer.IsPreparing;

    /// <inheritdoc cref="GlScreen.Draw"/>
    public void Present(World world, bool wait = false)
    {
        screen?.Draw(renderer, world, wait);
        if (Has(SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            SDL_ShowWindow(handle);
        SDL_GL_SwapWindow(handle);
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <inheritdoc cref="IHost.SetTextInput"/>
    public void SetTextInput(Vector2? caret)
    {
        const int LineHeight = 36;
        if (caret / Density is not { } place)
        {
            SDL_StopTextInput(handle);
            return;
        }

        var line = new SDL_Rect { x = (int)place.X, y = (int)place.Y - LineHeight / 2, w = 1, h = LineHeight };
        SDL_SetTextInputArea(handle, &line, 0);
        if (!SDL_TextInputActive(handle))
            SDL_StartTextInput(handle);
    }

    /// <summary>Takes the pixels of <see cref="Sprite.ToRgba"/>.</summary>
    public void SetIcon(byte[] rgba, int side)
    {
        fixed (byte* pixels = rgba)
        {
            var surface = SDL_CreateSurfaceFrom(side, side, SDL_PIXELFORMAT_RGBA32, (nint)pixels, rgba.Length / side);
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        screen?.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static SDL_Window* Create()
    {
        foreach (var colour in new[] { SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE })
            SDL_GL_SetAttribute(colour, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlScreen.StencilBits);

        float scale = FirstScale();
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)(Width * scale), (int)(Height * scale), Flags);
    }

    /// <summary>Where the system sizes windows in pixels, a dense display asks for more of them: as many as fit.</summary>
    static float FirstScale()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return 1;
        float fitting = MathF.Min((float)room.w / Width, (float)room.h / Height);
        return MathF.Max(1, MathF.Min(SDL_GetDisplayContentScale(display), fitting));
    }

    bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(handle) & flag) != 0;
}
