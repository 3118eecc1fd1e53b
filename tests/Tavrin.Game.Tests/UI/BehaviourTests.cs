/*
 * Checks three small timed behaviours by ticking a bare World, without client or server. The test
 * framework creates the class anew for each test, so each has its own world, disposed afterwards.
 */
namespace Tavrin.Game.Tests.UI;

public sealed class BehaviourTests : IDisposable
{
    readonly World world = new(new HeadlessHost());

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pooled_effect_hides_after_each_restart_and_at_once_without_one()
    {
        var effect = new SceneObject().Spawn().Add(new SelfDisable { m_duration = 0.5f });
        for (int use = 0; use < 2; use++)
        {
            effect.SetActive(true);
            // Starts the 0.5 second timer: the effect is still active after 0.45 seconds and
            // hidden after 0.55.
            effect.InitSelfDisable();
            Run(0.45f);
            Assert.True(effect.Object.IsActive);
            Run(0.1f);
            Assert.False(effect.Object.IsActive);
        }

        effect.SetActive(true);
        world.Tick();
        Assert.False(effect.Object.IsActive);
    }

    [Fact]
    public void A_pulse_goes_back_and_forth_until_its_time_is_up()
    {
        // The way from 0.2 to 0.8 at 0.6 a second takes one second, so the peak is at 1, the low
        // at 2 and the end at 2.5.
        var pulse = new SpriteFadeInOut { m_startAlpha = 0.2f, m_endAlpha = 0.8f, m_speed = 0.6f, m_duration = 2.5f };
        var glow = new SceneObject().With(pulse).Spawn();

        Run(1);
        Assert.Equal(0.8f, glow.Alpha, 0.02f);
        Run(1);
        Assert.Equal(0.2f, glow.Alpha, 0.02f);
        Run(0.55f);
        Assert.True(glow.IsDestroyed);
    }

    [Fact]
    public void A_cloud_starts_over_once_it_has_passed_its_end()
    {
        // Twelve seconds lead from 0 to -12, then the cloud jumps to 12 and drifts one more to 11,
        // its height unchanged.
        var cloud = new SceneObject().At(0, 3).With(new MoveCloud { m_startX = 12, m_endX = -12, m_speed = -1 }).Spawn();

        Run(13);

        Assert.Equal(0, Vector2.Distance(new Vector2(11, 3), cloud.Position), 0.05f);
    }

    void Run(float seconds)
    {
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            world.Tick();
    }
}
