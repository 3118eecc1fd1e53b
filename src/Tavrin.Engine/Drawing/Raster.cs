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

    // The page that it shares, and its place there; its pixels are drawn straight onto the page. A kept one that a new set
    // keeps too moves to that set's pages, which it is drawn anew on while it still shows from the old one.
    CardPage? page, next;
    SKPointI place, nextPlace;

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

    /// <summary>Whether a new set keeps it on a page that an earlier set laid, which it is to move from.</summary>
    public bool IsToMove { get; set; }
    public int Bytes => info.BytesSize;

    /// <summary>Whether <see cref="ImageFor"/> answers at once.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Whether the pixels are on the graphics card already.</summary>
    public bool IsOnCard => texture is not null || page is { IsOnCard: true };

    public SKSizeI Size => info.Size;

    /// <summary>
    /// Whether it is small, not yet begun, and drawn whole: a sliced picture's borders are drawn up to its edges, where a
    /// neighbour's pixels would show.
    /// </summary>
    public bool CanShare => page is null && making is null && !pixels.IsValueCreated && sprite.Slice is null
        && info.Width <= CardPage.MostShared && info.Height <= CardPage.MostShared;

    /// <summary>Whether it lies on a page with others.</summary>
    public bool IsShared => page is not null;

    /// <summary>Whether it lies on a page that is still being laid, which showing it would close before it is full.</summary>
    public bool AwaitsPage => page is { IsClosed: false };

    /// <summary>Whether it is being drawn anew on another page, which <see cref="EndMove"/> then shows it from.</summary>
    public bool IsMoving => next is not null;

    /// <summary>Takes the place on a page, found for its <see cref="Size"/>, where its pixels are to be drawn.</summary>
    public void Share(CardPage onto, SKPointI at) => (page, place) = (onto, at);

    /// <summary>Takes a place on another page, to be drawn there by <see cref="Make"/>.</summary>
    public void MoveTo(CardPage onto, SKPointI at) => (next, nextPlace) = (onto, at);

    /// <summary>Shows it from the page that it was drawn anew on, and leaves the old one.</summary>
    public void EndMove()
    {
        page!.Leave();
        (page, place, next) = (next, nextPlace, null);
    }

    /// <summary>Makes the pixels on this thread, or waits for the one that is at it.</summary>
    public void Make()
    {
        if (next is not null)
        {
            DrawOn(next, nextPlace);
            return;
        }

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
        next?.Leave();
        (page, next) = (null, null);
    }

    SKImage? Rasterise()
    {
        if (page is not null)
        {
            DrawOn(page, place);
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

    void DrawOn(CardPage onto, SKPointI at) => DrawBand(onto.PixelsAt(at), onto.RowBytes, top: 0, info.Height);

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
