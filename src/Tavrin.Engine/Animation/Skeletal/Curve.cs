namespace Tavrin.Engine.Animation;

/// <summary>One number over the time of an animation.</summary>
abstract class Curve
{
    public abstract float At(float time);
}

sealed class WaveCurve(float centre, float amplitude, float frequency, float phase) : Curve
{
    public override float At(float time) => centre + amplitude * MathF.Sin(MathF.Tau * (frequency * time + phase));
}

/// <summary>The way from the previous key to a key.</summary>
enum KeyEase { Smooth, Linear, In, Out, InOut, Back, Step }

readonly record struct CurveKey(float Time, float Value, KeyEase Ease = KeyEase.Smooth);

sealed class KeyCurve : Curve
{
    readonly CurveKey[] keys;
    readonly float[] slopes;

    /// <param name="length">The animation's length: keys that span it and end as they began join up without a halt.</param>
    public KeyCurve(CurveKey[] keys, float length)
    {
        this.keys = keys;
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
            slopes[i] = SlopeBetween(Secant(i - 1), Secant(i));

        if (keys is [{ Time: 0 } first, _, .., var last] && last.Time == length && last.Value == first.Value)
            slopes[0] = slopes[^1] = SlopeBetween(Secant(keys.Length - 2), Secant(0));
    }

    public override float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var left = 1 - t;
        var value = float.Lerp(from.Value, to.Value, to.Ease switch
        {
            KeyEase.Linear => t,
            KeyEase.In => Ease.In(t),
            KeyEase.Out => Ease.Out(t),
            KeyEase.Back => Ease.Overshoot(t),
            KeyEase.Step => 0,
            _ => Ease.InOut(t),
        });
        return to.Ease == KeyEase.Smooth ? value + span * t * left * (slopes[next - 1] * left - slopes[next] * t) : value;
    }

    float Secant(int from) => (keys[from + 1].Value - keys[from].Value) / (keys[from + 1].Time - keys[from].Time);

    // The harmonic mean is flat at every turning point, so a planted foot never dips below its keys.
    static float SlopeBetween(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;
}
