namespace Tavrin.Engine;

/// <summary>What 2D scripts need beyond <see cref="MathF"/>. Angles are degrees, anticlockwise from +x.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Like <see cref="float.Lerp"/>, but never beyond the two ends.</summary>
    public static float Lerp(float from, float to, float fraction) => float.Lerp(from, to, Clamp01(fraction));

    /// <summary>How far <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float Progress(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Angle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>One step of a critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
    public static Vector2 SmoothDamp(Vector2 from, Vector2 target, ref Vector2 velocity, float smoothTime, float delta)
    {
        float frequency = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-frequency * delta);
        var gap = from - target;
        var drift = (velocity + frequency * gap) * delta;
        velocity = (velocity - frequency * drift) * decay;
        return target + (gap + drift) * decay;
    }
}
