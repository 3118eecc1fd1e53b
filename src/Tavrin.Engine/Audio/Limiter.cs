namespace Tavrin.Engine.Audio;

static class Limiter
{
    const float Knee = 0.7f;
    const float Ceiling = 0.97f;

    /// <summary>Leaves a sample under the knee alone and bends a louder one towards a ceiling below full scale.</summary>
    public static float Soften(float sample)
    {
        const float Room = Ceiling - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }
}
