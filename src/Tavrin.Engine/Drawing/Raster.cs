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
    readonly Lazy<SKImage?> pixels;
    SKImage? texture;
    Task? making;

    // The page that it shares, and its place there; its pixels are drawn straight onto the page.
    CardPage? page;
    SKPointI place;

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
    public bool IsOnCard => texture is not null || page is { IsOnCard: true };

    /// <summary>
    /// Takes a place on <paramref name="onto"/>, where its pixels will be drawn; false if it is not a picture to share, has
    /// begun to be made, or does not fit.
    /// </summary>
    public bool Share(CardPage onto)
    {
        if (!CanShare || !onto.TryPlace(info.Size, out place))
            return false;
        page = onto;
        return true;
    }

    /// <summary>
    /// Whether it is small, not yet begun, and drawn whole: a sliced picture's borders are drawn up to its edges, where a
    /// neighbour's pixels would show.
    /// </summary>
    public bool CanShare => page is null && making is null && !pixels.IsValueCreated && sprite.Slice is null
        && info.Width <= CardPage.MostShared && info.Height <= CardPage.MostShared;

    /// <summary>Whether it lies on a page with others.</summary>
    public bool IsShared => page is not null;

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
    public Pixels ImageFor(GRContext? gpu)
    {
        if (page is not null)
        {
            _ = pixels.Value;
            return new(page.ImageFor(gpu), SKRect.Create(place.X, place.Y, info.Width, info.Height), IsShared: true);
        }

        var own = pixels.Value!;
        if (texture is null && gpu is not null && own.ToTextureImage(gpu, false, budgeted: false) is { } uploaded)
        {
            texture = uploaded;
            own.Dispose();
        }
        return Pixels.Whole(texture ?? own);
    }

    public void Dispose()
    {
        texture?.Dispose();
        if (pixels.IsValueCreated)
            pixels.Value?.Dispose();
        page?.Leave();
        page = null;
    }

    SKImage? Rasterise()
    {
        if (page is not null)
        {
            DrawBand(page.PixelsAt(place), page.RowBytes, top: 0, info.Height);
            return null;
        }

        using var memory = SKData.Create(info.BytesSize);
        int rows = BandPixels / info.Width;
        // Most sprites are small; drawing them here spares them what handing work to other threads allocates.
        if (info.Height <= rows)
            DrawBand(memory.Data, info.RowBytes, top: 0, info.Height);
        else
            DrawInBands(memory.Data, rows);

        // An opaque picture is drawn without blending, which matters for a backdrop on a software renderer.
        using var drawn = new SKPixmap(info, memory.Data);
        return SKImage.FromPixels(drawn.ComputeIsOpaque() ? info.WithAlphaType(SKAlphaType.Opaque) : info, memory);
    }

    void DrawInBands(nint memory, int rows) => Parallel.For(
        0,
        (info.Height + rows - 1) / rows,
        band => DrawBand(memory, info.RowBytes, band * rows, Math.Min(rows, info.Height - band * rows)));

    void DrawBand(nint memory, int rowBytes, int top, int rows)
    {
        using var surface = SKSurface.Create(info.WithSize(info.Width, rows), memory + top * rowBytes, rowBytes);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(0, -top);
        canvas.Scale(info.Width / sprite.Size.X, info.Height / sprite.Size.Y);
        canvas.DrawPicture(sprite.Picture);
    }
}
