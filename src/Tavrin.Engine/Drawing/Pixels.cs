using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>A sprite's pixels: an image, or the part of a shared one that holds them.</summary>
readonly record struct Pixels(SKImage Image, SKRect Part, bool IsShared)
{
    public static Pixels Whole(SKImage image) => new(image, SKRect.Create(image.Width, image.Height), IsShared: false);
}
