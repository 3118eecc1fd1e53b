namespace Tavrin.Game;

/// <summary>A request to write a file, which stands until a write succeeds.</summary>
/// <param name="write">Writes the file and tells whether that worked.</param>
sealed class PendingWrite(Func<bool> write)
{
    const float RetrySeconds = 1;

    bool m_isPending;
    float m_dueTime;

    public void Request() => (m_isPending, m_dueTime) = (true, 0);

    /// <summary>Once a frame: writes when asked to, and tries again now and then after a failure.</summary>
    public void Update()
    {
        if (m_isPending && Time.RealNow >= m_dueTime)
            Flush();
    }

    public void Flush()
    {
        m_isPending = m_isPending && !write();
        m_dueTime = Time.RealNow + RetrySeconds;
    }
}
