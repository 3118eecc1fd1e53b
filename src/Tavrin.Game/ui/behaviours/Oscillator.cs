namespace Tavrin.Game;

/// <summary>Runs a value evenly back and forth between two ends.</summary>
public abstract class Oscillator : Component
{
    public float m_speed = 1;

    /// <summary>Seconds until the object is destroyed; 0 means never.</summary>
    public float m_duration;

    float m_value;
    bool m_isRising = true;

    protected abstract (float Start, float End) Ends { get; }

    protected abstract void Apply(float value);

    protected override void OnStart() => Apply(m_value = Ends.Start);

    protected override void OnUpdate()
    {
        var (start, end) = Ends;
        m_value += (m_isRising ? m_speed : -m_speed) * Time.Delta;
        if (m_isRising ? m_value >= end : m_value <= start)
            (m_value, m_isRising) = (m_isRising ? end : start, !m_isRising);
        Apply(m_value);

        if (m_duration > 0 && (m_duration -= Time.Delta) <= 0)
            Object.Destroy();
    }
}
