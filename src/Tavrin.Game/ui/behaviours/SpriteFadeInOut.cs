namespace Tavrin.Game;

/// <summary>Pulses the transparency of its object's picture.</summary>
public class SpriteFadeInOut : Oscillator
{
    public float m_startAlpha;
    public float m_endAlpha = 1;

    protected override (float Start, float End) Ends => (m_startAlpha, m_endAlpha);

    protected override void Apply(float value) => Object.Alpha = value;
}

/// <summary>The same pulse for an image on the canvas.</summary>
public sealed class ImageFadeInOut : SpriteFadeInOut;
