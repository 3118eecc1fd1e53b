/*
 * Checks game time and what runs on it: steps, routines, delayed calls, tweens and animators. Each
 * test gets its own world with one spawned Stepper, which counts steps and serves as the owner of
 * the routines and tweens. Frames moves time on by a sixtieth of a second per tick, so expected
 * moments can be worked out as frame numbers.
 */
namespace Tavrin.Engine.Tests.Timing;

public sealed class TimingTests : Stage
{
    readonly Stepper script;

    public TimingTests() => script = new SceneObject().Spawn().Add<Stepper>();

    /// <summary>
    /// 6000 frames are 100 seconds, so full speed gives 100 * 50 = 5000 steps.
    /// </summary>
    [Theory]
    [InlineData(1, 5000)]
    [InlineData(0.5f, 2500)]
    [InlineData(0, 0)]
    public void A_second_of_game_time_has_fifty_steps(float scale, int steps)
    {
        Time.Scale = scale;
        Frames(6000);
        Assert.Equal(steps, script.Steps);
    }

    [Fact]
    public void Waits_last_exactly_and_only_real_ones_outlast_a_pause()
    {
        script.Run(Steps());
        // Due at frame 45, but the routine stops game time at frame 30, so this call never comes.
        // The real wait goes on for another 30 frames and ends at 60.
        script.After(0.75f, () => Calls.Add($"call {Time.Frame}"));
        Frames(100);
        Assert.Equal(["game 30", "real 60"], Calls);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.5f);
            Calls.Add($"game {Time.Frame}");
            Time.Scale = 0;
            yield return Wait.RealSeconds(0.5f);
            Calls.Add($"real {Time.Frame}");
        }
    }

    [Fact]
    public void Deactivation_ends_routines_even_if_undone_at_once_but_not_delayed_calls()
    {
        script.Run(Steps());
        // Due after six frames, well within the ten that run. It outlives the switching off that
        // ends the routine.
        script.After(0.1f, () => Calls.Add("call"));
        script.SetActive(false);
        script.SetActive(true);
        Frames(10);
        Assert.Equal(["call"], Calls);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            Calls.Add("routine");
        }
    }

    [Fact]
    public void Tweens_arrive_exactly_and_end_with_their_object()
    {
        var place = script.Object;
        // The two legs are equally long, so at linear speed half the time, 30 frames, ends at the
        // corner (5, 5).
        place.MoveAlong([new(0, 0), new(5, 5), new(10, 0)], 1).Eased(Ease.Linear);
        place.SpringScale(Vector2.Zero, Vector2.One, speed: 20, damping: 8);
        // The fade needs 120 frames and has had 60 when the object is destroyed. The 120 frames
        // after that would be enough to finish it if it still ran.
        place.FadeTo(0, 2).Then(() => Calls.Add("faded"));

        Frames(9);
        Assert.True(place.LocalScale.X > 1);
        Frames(21);
        Assert.InRange(Vector2.Distance(place.Position, new(5, 5)), 0, 1e-3f);
        Frames(30);
        Assert.Equal((new Vector2(10, 0), Vector2.One), (place.Position, place.LocalScale));

        place.Destroy();
        Frames(120);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_kept_tween_waits_for_its_restart_and_plays_whole_each_time_without_allocating()
    {
        // Room for 64 values keeps the list from growing while allocations are counted.
        var moments = new List<float>(64);
        var kept = script.Object.KeptTween(0.1f, moments.Add).Eased(Ease.Linear).Delayed(0.05f).Then(() => moments.Add(-1));
        // The world's list of jobs has had one in it already.
        script.After(0, () => { });
        Frames(10);
        Assert.Empty(moments);

        var allocated = AllocationCount.Begin();
        kept.Restart();
        Frames(3);
        kept.Restart();
        Frames(12);
        // Read before the assertions, which allocate themselves.
        long bytes = allocated.Bytes;

        // Restarted in mid-play, it goes back to its start and its delay, and ends once.
        Assert.Equal([0, 0, 0, 0, 0.17f, 0.33f, 0.5f, 0.67f, 0.83f, 1, -1], moments.Select(moment => MathF.Round(moment, 2)));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void An_animator_follows_its_parameters_and_raises_each_event_once()
    {
        var animator = script.Object.Add(new Animator(
            new("Idle", 1, _ => { }) { Loops = true, When = ("State", 0) },
            new("Attack", 0.5f, _ => { })
            {
                When = ("Attack", 1),
                Next = "Idle",
                Events = [(0, "wind"), (0.5f, "hit"), (1, "end")],
            }));
        animator.Raised += Calls.Add;

        animator.Set("State", 0);
        animator.Trigger("Attack");
        // Setting a parameter to the value it already has must not cut the triggered attack short.
        animator.Set("State", 0);
        Frames(60);

        Assert.Equal(["wind", "hit", "end"], Calls);
        Assert.Equal("Idle", animator.Current?.Name);
    }

    sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        protected override void OnStep() => Steps++;
    }
}
