namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter in its trapezoidal form, which stays stable while its frequency sweeps.</summary>
struct Filter
{
    /// <summary>The resonance at which the response has no bump.</summary>
    public const float Flat = 0.7f;

    const float HighestFrequency = 0.45f * Synthesiser.SampleRate;

    float gain, damping, scale, bandState, lowState;

    public void Tune(float frequency, float resonance)
    {
        gain = MathF.Tan(MathF.PI * MathF.Min(frequency, HighestFrequency) / Synthesiser.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + gain * (gain + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = scale * (bandState + gain * (input - lowState));
        var low = lowState + gain * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, damping * band, input - damping * band - low);
    }
}
