/*
 * Holds a finished bitmap, which it owns and frees on disposal, for reading pixels, tiling several
 * frames into a new snapshot, or saving as PNG.
 */
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>One drawn frame.</summary>
public sealed class Snapshot : IDisposable
{
    readonly SKBitmap bitmap;

    internal Snapshot(SKBitmap bitmap) => this.bitmap = bitmap;

    public ReadOnlySpan<byte> Bytes => bitmap.GetPixelSpan();

    /// <summary>The pixel so far from the top left.</summary>
    public Color this[int x, int y] => Color.Hex((int)(uint)bitmap.GetPixel(x, y));

    /// <summary>Lays frames of one size out in rows.</summary>
    public static Snapshot Tile(IReadOnlyList<Snapshot> frames, int columns, int gap)
    {
        // The first frame sets the cell size for all, so the list must not be empty.
        var (width, height) = (frames[0].bitmap.Width + gap, frames[0].bitmap.Height + gap);
        // Rows round up and the trailing gap is cut: 5 frames 100 wide, 3 columns and gap 10 give
        // 2 rows, 320 wide.
        var sheet = new SKBitmap(columns * width - gap, (frames.Count + columns - 1) / columns * height - gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (index, frame) in frames.Index())
            canvas.DrawBitmap(frame.bitmap, index % columns * width, index / columns * height, SKSamplingOptions.Default);
        return new Snapshot(sheet);
    }

    public void SavePng(string path)
    {
        // A bare file name has no directory part until it is made a full path.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => bitmap.Dispose();
}
