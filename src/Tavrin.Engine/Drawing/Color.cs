/*
 * Holds colour parts as floats that arithmetic may push outside 0 to 1; only ToSkia clamps them,
 * when converting to bytes.
 */
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>A colour with parts from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// Does not clamp t, so values outside 0 to 1 overshoot the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Multiplies the existing alpha, so fades compound: 0.5 faded by 0.5 gives 0.25.
    /// </summary>
    public Color Faded(float alpha) => this with { A = A * alpha };

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 becomes 128, while 1 gives 255.5
    /// and stays 255.
    /// </summary>
    static byte ToByte(float part) => (byte)(Maths.Clamp01(part) * 255 + 0.5f);
}
