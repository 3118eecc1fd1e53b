namespace Tavrin.Engine.Drawing;

/// <summary>A value that is drawn anew for each particle; written as a number or as a pair, <c>(0.3f, 0.6f)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());

    /// <summary>One of <paramref name="count"/> equal parts.</summary>
    public Spread Slice(int index, int count) =>
        new(float.Lerp(Min, Max, (float)index / count), float.Lerp(Min, Max, (index + 1f) / count));
}
