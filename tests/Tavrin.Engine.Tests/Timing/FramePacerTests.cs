/*
 * Drives a FramePacer with a fake clock to check that it yields sixty frames a second at various
 * refresh rates and drops the backlog of a long stall.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tavrin.Engine.Tests.Timing;

public class FramePacerTests
{
    readonly FakeTimeProvider time = new();

    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void The_game_runs_sixty_frames_a_second_on_any_display(double hertz)
    {
        var pacer = new FramePacer(time);
        long start = time.GetTimestamp();
        var refresh = TimeSpan.FromSeconds(1 / hertz);
        int frames = 0;

        while (time.GetElapsedTime(start).TotalSeconds < 60)
        {
            time.Advance(pacer.UntilNext);
            frames += pacer.TakeDue();
            // Moves to the next multiple of the refresh time, or by a whole refresh when already
            // on one. At 24 hertz that leaves 2.5 frames due per refresh on average, so some calls
            // must return several.
            time.Advance(refresh - TimeSpan.FromTicks(time.GetElapsedTime(start).Ticks % refresh.Ticks));
        }

        Assert.InRange(frames, 3597, 3601);
    }

    [Fact]
    public void A_long_stall_is_not_made_up_for()
    {
        var pacer = new FramePacer(time);
        time.Advance(TimeSpan.FromHours(1));

        // An hour would be 216,000 frames. The first call returns the most allowed, and the second
        // finds nothing still owed.
        Assert.Equal(FramePacer.MostFramesAtOnce, pacer.TakeDue());
        Assert.Equal(0, pacer.TakeDue());
    }
}
