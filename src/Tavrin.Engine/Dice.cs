namespace Tavrin.Engine;

/// <summary>The world's seeded random numbers: the same seed and input give the same run.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, World.Current.Random.NextSingle());

    public static T Pick<T>(ReadOnlySpan<T> choices) => choices[Range(0, choices.Length)];
}
