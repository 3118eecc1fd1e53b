using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>Sprites turned into pixels at about the size they are shown, since drawing the vectors every frame is far too slow.</summary>
sealed class SpriteCache : IDisposable
{
    const int LongestSide = 4096;
    const long Budget = 96 << 20;

    // A raster serves while it is neither visibly blurred nor shrunk so far that it shimmers.
    const float MostEnlarged = 1.15f;
    const float MostShrunk = 2.2f;

    // Something that outgrew its raster is likely to go on growing.
    const float Headroom = 1.4f;

    const float SmallestSide = 24;

    readonly Dictionary<Sprite, List<Raster>> rasters = [];
    long bytes;
    long frame;

    /// <summary>The sprite's pixels, for showing it with <paramref name="scale"/> screen pixels to one of its own.</summary>
    public SKImage Get(Sprite sprite, float scale)
    {
        float side = MathF.Max(sprite.Size.X, sprite.Size.Y);
        scale = Math.Clamp(scale, SmallestSide / side, LongestSide / side);
        if (!rasters.TryGetValue(sprite, out var sizes))
            rasters[sprite] = sizes = [];

        Raster? best = null;
        bool growing = false;
        foreach (var raster in sizes)
        {
            if (scale > raster.Scale * MostEnlarged)
                growing |= raster.LastUsed == frame - 1;
            else if (raster.Scale <= scale * MostShrunk && (best is null || Misfit(raster, scale) < Misfit(best, scale)))
                best = raster;
        }

        if (best is null)
            sizes.Add(best = Rasterise(sprite, MathF.Min(growing ? scale * Headroom : scale, LongestSide / side)));
        best.LastUsed = frame;
        return best.Image;
    }

    public void EndFrame()
    {
        if (bytes > Budget)
            DropOldest();
        frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.SelectMany(sizes => sizes))
            raster.Image.Dispose();
    }

    static float Misfit(Raster raster, float scale) => MathF.Abs(raster.Scale - scale);

    Raster Rasterise(Sprite sprite, float scale)
    {
        var info = new SKImageInfo(Pixels(sprite.Size.X), Pixels(sprite.Size.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(info.Width / sprite.Size.X, info.Height / sprite.Size.Y);
            canvas.DrawPicture(sprite.Picture);
        }

        // An opaque picture is drawn without blending, which matters for a backdrop on a software renderer.
        using var pixels = bitmap.PeekPixels();
        using var marked = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        bytes += info.BytesSize;
        return new Raster(SKImage.FromPixelCopy(marked), scale);

        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * scale));
    }

    void DropOldest()
    {
        var idle = rasters.Values.SelectMany(sizes => sizes.Select(raster => (sizes, raster))).Where(x => x.raster.LastUsed < frame);
        foreach (var (sizes, raster) in idle.OrderBy(x => x.raster.LastUsed).ToList().TakeWhile(_ => bytes > Budget * 3 / 4))
        {
            bytes -= raster.Image.Info.BytesSize;
            sizes.Remove(raster);
            raster.Image.Dispose();
        }
    }

    sealed record Raster(SKImage Image, float Scale)
    {
        public long LastUsed { get; set; }
    }
}
