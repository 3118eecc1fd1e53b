/*
 * Counts m_duration down by frame time and then calls the subclass's Expire, or calls it at once
 * if the duration is not positive.
 */
namespace Tavrin.Game;

/// <summary>Ends its object <see cref="m_duration"/> seconds after it starts.</summary>
public abstract class Countdown : Component
{
    public float m_duration;

    float m_time;

    protected abstract void Expire();

    protected void Restart()
    {
        m_time = m_duration;
        if (m_time <= 0)
            Expire();
    }

    protected override void OnStart() => Restart();

    protected override void OnUpdate()
    {
        m_time -= Time.Delta;
        // Stays true in later frames, so Expire must end the object or restart the count.
        if (m_time <= 0)
            Expire();
    }
}
