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
    GRBackendRenderTarget? target;
    SKSurface? surface;
    SKCanvas? canvas;
    Vector2 size;

    GlScreen(GRGlInterface functions, GRContext context) => (this.functions, this.context) = (functions, context);

    /// <summary>Gives null when the driver is not good enough to draw with.</summary>
    /// <param name="findFunction">The address of an OpenGL function by its name.</param>
    public static GlScreen? Create(Func<string, nint> findFunction)
    {
        // X11 gives an address for any name at all, and Skia would call the EGL functions that it seems to have.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            context.SetResourceCacheLimit(CacheBytes);
            return new GlScreen(functions, context);
        }

        functions?.Dispose();
        return null;
    }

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
}
