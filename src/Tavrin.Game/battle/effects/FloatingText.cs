namespace Tavrin.Game;

/// <summary>Words or a number over a fighter: they pop, rise and fade, and make way for the next.</summary>
public sealed partial class FloatingText : Component
{
    const float PopSeconds = 0.16f, FadeSeconds = 0.22f;
    const float Rise = 70;
    const float MakeWayRate = 20;

    /// <summary>Texts that start closer than this, in world units, would cover each other.</summary>
    const float Crowded = 1.8f;

    static readonly List<FloatingText> s_shown = new(32);

    // Stated, so that the list is made with the battle's first text, in its pool, rather than as one first shows in play.
    static FloatingText() { }

    Element m_content = null!;
    Countdown m_life = null!;
    float m_age, m_lift, m_wantedLift;

    protected override void OnEnable()
    {
        m_age = m_lift = m_wantedLift = 0;
        s_shown.Add(this);
    }

    protected override void OnDisable() => s_shown.Remove(this);

    // Late, since whoever shows a text may place it after switching it on.
    protected override void OnLateUpdate()
    {
        if (m_age == 0)
            PushOlderUp();
        m_age += Time.Delta;
        m_lift = Maths.Lerp(m_lift, m_wantedLift, MakeWayRate * Time.Delta);

        float seconds = m_life.m_duration, pop = Ease.Overshoot(Maths.Clamp01(m_age / PopSeconds));
        m_content.Offset = new Vector2(0, m_lift + Rise * Ease.Out(Maths.Clamp01(m_age / seconds)));
        m_content.Alpha = Maths.Progress(seconds, seconds - FadeSeconds, m_age);
        m_content.Zoom = float.Lerp(0.3f, 1, pop) * float.Lerp(0.7f, 1, m_content.Alpha);
    }

    void PushOlderUp()
    {
        foreach (var other in s_shown)
        {
            if (other == this)
                break;
            if (Vector2.Distance(other.Object.Position, Object.Position) < Crowded)
                other.m_wantedLift += (m_content.Size.Y + other.m_content.Size.Y) * 0.36f;
        }
    }
}
