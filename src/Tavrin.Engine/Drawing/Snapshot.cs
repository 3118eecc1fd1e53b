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

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => bitmap.Dispose();
}
