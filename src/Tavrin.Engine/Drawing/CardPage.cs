using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>
/// One texture that many small kept pictures share. A picture in a texture of its own changes the card's state at every draw,
/// for which a software driver stores tens of kilobytes a draw, and no two such draws can be merged into one.
/// </summary>
/// <remarks>
/// Its pixels are drawn in memory, each picture in a place of its own, and go to the card all at once, when one of them is
/// first shown or the page is full; nothing is added after that. It lasts as long as the pictures in it.
/// </remarks>
sealed unsafe class CardPage
{
    public const int Side = 1024;

    /// <summary>The longest side of a picture that shares a page: the bigger ones are few, and would leave pages half empty.</summary>
    public const int MostShared = 256;

    /// <summary>Clear pixels around each picture, so that smoothing at its edge takes in nothing of its neighbours.</summary>
    const int Gap = 1;

    static readonly SKImageInfo Info = new(Side, Side, Raster.CardOrder, SKAlphaType.Premul);

    void* memory = NativeMemory.AllocZeroed((nuint)Info.BytesSize);
    SKImage? image;
    int users;
    bool isGone;

    // Pictures are laid in rows, left to right, each row as high as its highest.
    int x, y, rowHeight;

    public int RowBytes => Info.RowBytes;

    /// <summary>Whether its pixels have gone to the card.</summary>
    public bool IsOnCard => image is { IsTextureBacked: true };

    /// <summary>Whether it has been shown, or taken whole, after which nothing more is placed on it.</summary>
    public bool IsClosed => image is not null || isGone;

    /// <summary>Whether the last picture on it has been let go, and the page with it.</summary>
    public bool IsGone => isGone;

    /// <summary>Finds room for a picture of <paramref name="size"/>, for good; false if there is none.</summary>
    public bool TryPlace(SKSizeI size, out SKPointI at)
    {
        at = default;
        (int width, int height) = (size.Width + 2 * Gap, size.Height + 2 * Gap);
        if (IsClosed || width > Side || height > Side)
            return false;
        if (x + width > Side)
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + height > Side)
            return false;

        at = new(x + Gap, y + Gap);
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        users++;
        return true;
    }

    /// <summary>Where a picture placed at <paramref name="at"/> is drawn, before the page goes to the card.</summary>
    public nint PixelsAt(SKPointI at) => (nint)memory + at.Y * RowBytes + at.X * Info.BytesPerPixel;

    /// <summary>
    /// The page, closed: on the card if there is one, which the first call with it takes it to, on the thread that draws;
    /// otherwise in memory until then.
    /// </summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (image is null)
        {
            using (var drawn = SKImage.FromPixels(Info, (nint)memory, RowBytes))
                image = gpu is null ? null : drawn.ToTextureImage(gpu, false, budgeted: false);
            image ??= SKImage.FromPixelCopy(Info, (nint)memory, RowBytes);
            FreeMemory();
        }
        else if (gpu is not null && !image.IsTextureBacked && image.ToTextureImage(gpu, false, budgeted: false) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }
        return image;
    }

    /// <summary>A picture on the page is let go; the last one takes the page with it.</summary>
    public void Leave()
    {
        if (--users > 0)
            return;
        image?.Dispose();
        (image, isGone) = (null, true);
        FreeMemory();
    }

    void FreeMemory()
    {
        NativeMemory.Free(memory);
        memory = null;
    }
}
