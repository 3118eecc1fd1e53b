namespace Tavrin.Engine.Timing;

/// <summary>Curves from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => t * (2 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Shoots a fifth past the end and settles back.</summary>
    public static float Overshoot(float t)
    {
        const float Swing = 2.6f;
        float left = t - 1;
        return 1 + left * left * ((Swing + 1) * left + Swing);
    }
}
