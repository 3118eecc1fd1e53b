using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>A sprite's pixels at one scale. Any thread may make them; only the one that draws may use them.</summary>
sealed class Raster : IDisposable
{
    /// <summary>
    /// The order of a pixel's bytes in the card's textures. Pixels made in it go up as they are; in the platform's order the
    /// driver would swap them on the way, which takes the software one five times as long.
    /// </summary>
    internal const SKColorType CardOrder = SKColorType.Rgba8888;

    /// <summary>A bigger picture is drawn in bands of about so many pixels, side by side.</summary>
    const int BandPixels = 1 << 17;

    readonly Sprite sprite;
    readonly SKImageInfo info;
    readonly Lazy<SKImage> pixels;
    SKImage? texture;
    Task? making;

    public Raster(Sprite sprite, float scale)
    {
        (this.sprite, Scale) = (sprite, scale);
        var size = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
        info = new((int)size.X, (int)size.Y, CardOrder, SKAlphaType.Premul);
        pixels = new(Rasterise);
    }

    public float Scale { get; }
    public long LastUsed { get; set; }

    /// <summary>Whether the scene has asked for it ahead, so that it is never let go for room.</summary>
    public bool IsKept { get; set; }
    public int Bytes => info.BytesSize;

    /// <summary>Whether <see cref="ImageFor"/> answers at once.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Whether the pixels are on the graphics card already.</summary>
    public bool IsOnCard => texture is not null;

    /// <summary>Makes the pixels on this thread, or waits for the one that is at it.</summary>
    public void Make()
    {
        try
        {
            _ = pixels.Value;
        }
        catch (Exception)
        {
            // Thrown again by ImageFor, on a thread that can report it.
        }
        IsReady = true;
    }

    public void MakeInBackground() => making ??= Task.Run(Make);

    /// <summary>The pixels move to the graphics card, if there is one, rather than being kept twice.</summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (texture is null && gpu is not null && pixels.Value.ToTextureImage(gpu, false, budgeted: false) is { } uploaded)
        {
            texture = uploaded;
            pixels.Value.Dispose();
        }
        return texture ?? pixels.Value;
    }

    public void Dispose()
    {
        texture?.Dispose();
        if (pixels.IsValueCreated)
            pixels.Value.Dispose();
    }

    SKImage Rasterise()
    {
        using var memory = SKData.Create(info.BytesSize);
        int rows = BandPixels / info.Width;
        // Most sprites are small; drawing them here spares them what handing work to other threads allocates.
        if (info.Height <= rows)
            DrawBand(memory.Data, top: 0, info.Height);
        else
            DrawInBands(memory.Data, rows);

        // An opaque picture is drawn without blending, which matters for a backdrop on a software renderer.
        using var drawn = new SKPixmap(info, memory.Data);
        return SKImage.FromPixels(drawn.ComputeIsOpaque() ? info.WithAlphaType(SKAlphaType.Opaque) : info, memory);
    }

    void DrawInBands(nint memory, int rows) => Parallel.For(
        0, (info.Height + rows - 1) / rows, band => DrawBand(memory, band * rows, Math.Min(rows, info.Height - band * rows)));

    void DrawBand(nint memory, int top, int rows)
    {
        using var surface = SKSurface.Create(info.WithSize(info.Width, rows), memory + top * info.RowBytes, info.RowBytes);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(0, -top);
        canvas.Scale(info.Width / sprite.Size.X, info.Height / sprite.Size.Y);
        canvas.DrawPicture(sprite.Picture);
    }
}
