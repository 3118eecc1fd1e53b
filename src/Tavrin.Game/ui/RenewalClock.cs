namespace Tavrin.Game;

/// <summary>Counts down to the moment when the server renews a list.</summary>
public struct RenewalClock(double seconds)
{
    double m_remainSeconds = seconds;

    public readonly string Text => TimeTexts.Renewal(m_remainSeconds);

    /// <summary>Only ever true after the update in which a running count reached 0, so that the list is asked for once.</summary>
    public bool HasJustRunOut { get; private set; }

    /// <summary>Lets a frame pass, and says whether there is something new to show.</summary>
    public bool Update()
    {
        double before = m_remainSeconds;
        m_remainSeconds = Math.Max(0, before - Time.Delta);
        HasJustRunOut = before > 0 && m_remainSeconds == 0;
        return HasJustRunOut || (long)before != (long)m_remainSeconds;
    }
}
