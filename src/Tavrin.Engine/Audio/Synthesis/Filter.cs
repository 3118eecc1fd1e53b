namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter in its trapezoidal form, which stays stable while its frequency sweeps.</summary>
struct Filter
{
    /// <summary>The resonance at which the response has no bump.</summary>
    public const float Flat = 0.7f;

    const float HighestFrequency = 0.45f * Synthesiser.SampleRate;

    float _gain, _damping, _scale, _bandState, _lowState;

    public void Tune(float frequency, float resonance)
    {
        _gain = MathF.Tan(MathF.PI * MathF.Min(frequency, HighestFrequency) / Synthesiser.SampleRate);
        _damping = 1 / resonance;
        _scale = 1 / (1 + _gain * (_gain + _damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = _scale * (_bandState + _gain * (input - _lowState));
        var low = _lowState + _gain * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (low, _damping * band, input - _damping * band - low);
    }
}
