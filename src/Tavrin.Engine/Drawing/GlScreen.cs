using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>Draws worlds into the window whose OpenGL context is current on this thread.</summary>
public sealed class GlScreen : IDisposable
{
    /// <summary>What the window's framebuffer must offer, beside eight bits for each colour.</summary>
    public const int StencilBits = 8;

    const uint Rgba8 = 0x8058;

    /// <summary>For glyphs and the like; the sprites' textures are not counted in it.</summary>
    const long CacheBytes = 16 << 20;

    readonly GRGlInterface functions;
    readonly GRContext context;
    readonly ProgramCount programs;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    SKCanvas? canvas;
    Vector2 size;

    GlScreen(GRGlInterface functions, GRContext context, ProgramCount programs) =>
        (this.functions, this.context, this.programs) = (functions, context, programs);

    /// <summary>Gives null when the driver is not good enough to draw with.</summary>
    /// <param name="findFunction">The address of an OpenGL function by its name.</param>
    public static GlScreen? Create(Func<string, nint> findFunction)
    {
        var programs = new ProgramCount();

        // X11 gives an address for any name at all, and Skia would call the EGL functions that it seems to have.
        var functions = GRGlInterface.Create(name => name switch
        {
            _ when name.StartsWith("egl", StringComparison.Ordinal) => 0,
            ProgramCount.Function => programs.Wrap(findFunction(name)),
            _ => findFunction(name),
        });
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            context.SetResourceCacheLimit(CacheBytes);
            return new GlScreen(functions, context, programs);
        }

        functions?.Dispose();
        return null;
    }

    /// <summary>
    /// How many shader programs the driver has linked for this screen: the card builds one for each new way of drawing that
    /// it meets, and the frame that meets it halts while the driver compiles.
    /// </summary>
    public int ProgramsBuilt => programs.Count;

    /// <summary>Draws a frame, for the window to show at its next swap.</summary>
    /// <param name="renderer">Its sprites become this screen's textures, so it must be disposed of first.</param>
    /// <param name="wait">Whether to return only when the driver has done the work, as a measurement must.</param>
    public void Draw(Renderer renderer, World world, bool wait = false)
    {
        if (world.Host.ScreenSize != size)
            Resize(world.Host.ScreenSize);
        if (canvas is null)
            return;
        renderer.Draw(world, canvas, context);
        context.Flush(submit: true, synchronous: wait);
    }

    /// <summary>Has the driver start its shader compiler and build the shaders of a first frame, which takes it a while.</summary>
    public void WarmUp(Vector2 screen)
    {
        Resize(screen);
        if (canvas is not null)
            DrawingRehearsal.DrawFirst(canvas, context);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.Dispose();
        functions.Dispose();
    }

    void Resize(Vector2 newSize)
    {
        ReleaseSurface();
        size = newSize;
        target = new((int)size.X, (int)size.Y, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(fboId: 0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface?.Canvas;
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }

    /// <summary>Counts the driver's links on their way to it.</summary>
    sealed unsafe class ProgramCount
    {
        public const string Function = "glLinkProgram";

        delegate void Link(uint program);

        // The driver's address stays valid for the context's life, and the delegate must outlive every call through it.
        Link? counting;
        delegate* unmanaged<uint, void> driver;
        nint wrapped;

        public int Count { get; private set; }

        /// <summary>The address to give in place of the driver's, the same each time that it is asked for.</summary>
        public nint Wrap(nint address)
        {
            if (address == 0)
                return 0;
            if (wrapped == 0)
            {
                driver = (delegate* unmanaged<uint, void>)address;
                counting = program =>
                {
                    Count++;
                    driver(program);
                };
                wrapped = Marshal.GetFunctionPointerForDelegate(counting);
            }
            return wrapped;
        }
    }
}
