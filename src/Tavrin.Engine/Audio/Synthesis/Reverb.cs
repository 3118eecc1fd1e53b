using System.Runtime.CompilerServices;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A small hall for one channel, after Schroeder: damped combs side by side, then all-passes in a row.</summary>
/// <param name="spread">Samples added to every delay; two channels that differ in it sound wide.</param>
sealed class Reverb(int spread)
{
    /// <summary>The time after which the hall is silent again.</summary>
    public const float TailSeconds = 1.8f;

    const float Feedback = 0.85f;
    const float Damping = 0.35f;
    const float Diffusion = 0.6f;
    const float InputGain = 0.25f;

    // Prime lengths, so that the echoes never fall together.
    readonly Line[] combs = Lines(spread, 1201, 1327, 1439, 1543, 1657, 1783);
    readonly Line[] allPasses = Lines(spread, 571, 409, 233);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float input)
    {
        var output = 0f;
        foreach (ref var comb in combs.AsSpan())
        {
            output += comb.Oldest;
            comb.Smoothed = float.Lerp(comb.Oldest, comb.Smoothed, Damping);
            comb.Push(input * InputGain + comb.Smoothed * Feedback);
        }

        foreach (ref var allPass in allPasses.AsSpan())
        {
            var fed = output + allPass.Oldest * Diffusion;
            output = allPass.Oldest - fed * Diffusion;
            allPass.Push(fed);
        }

        return output;
    }

    static Line[] Lines(int spread, params int[] lengths) => [.. lengths.Select(length => new Line(length + spread))];

    struct Line(int length)
    {
        readonly float[] samples = new float[length];
        int index;

        public float Smoothed { get; set; }

        public readonly float Oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample;
            if (++index == samples.Length)
                index = 0;
        }
    }
}
