namespace Tavrin.Game;

/// <summary>Drifts its object leftwards, given a negative speed, and starts it over once it has passed the end.</summary>
public sealed class MoveCloud : Component
{
    public float m_startX;
    public float m_endX = 1;
    public float m_speed = 1;

    protected override void OnUpdate()
    {
        var position = Object.Position;
        float x = position.X + m_speed * Time.Delta;
        Object.Position = position with { X = x < m_endX ? m_startX : x };
    }
}
