namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A frequency that glides through evenly spaced points over the length of a layer.</summary>
sealed class Curve(params float[] points)
{
    /// <summary>The value at a progress from 0 to 1. It moves by equal ratios, which the ear hears as an even glide.</summary>
    public float At(float progress)
    {
        var position = progress * (points.Length - 1);
        var index = (int)position;
        return index >= points.Length - 1
            ? points[^1]
            : points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }
}
