namespace Tavrin.Game;

/// <summary>Bobs its object between two local heights.</summary>
public sealed class MoveUpDown : Oscillator
{
    public float m_startY;
    public float m_endY = 1;

    protected override (float Start, float End) Ends => (m_startY, m_endY);

    protected override void Apply(float value) => Object.LocalPosition = Object.LocalPosition with { Y = value };
}
