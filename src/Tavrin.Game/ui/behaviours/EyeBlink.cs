/*
 * Queues a blink on its object's skeleton, then draws a random pause of 1 to 4 seconds until the
 * next.
 */
namespace Tavrin.Game;

/// <summary>Makes the figure on its object blink every few seconds.</summary>
public sealed class EyeBlink : Component
{
    const int BlinkTrack = 2;
    const float ShortestPause = 1;
    const float LongestPause = 4;

    SkeletonView? m_skeleton;
    float m_blinkTime;

    protected override void OnStart() => m_skeleton = Object.Get<SkeletonView>();

    protected override void OnUpdate()
    {
        // The count begins at 0, so the first frame that takes any time already blinks.
        m_blinkTime -= Time.Delta;
        if (m_blinkTime >= 0)
            return;

        m_blinkTime = Dice.Range(ShortestPause, LongestPause);
        m_skeleton?.Queue("eye_blink", loop: false, BlinkTrack);
    }
}
