/*
 * Plays short physical scenes on the floor that Playground lays and checks how bodies, triggers
 * and hinges move, and that play allocates nothing. Walkers, limbs and boxes are spawned, then
 * driven by setting velocities or switching objects on and off between calls of Run. Probes act or
 * record inside the world's callbacks, for what cannot be seen between frames. Tests of allocation
 * first warm the world up with a like object or a like round of play, and only then begin to
 * count.
 */
using Tavrin.Engine.Physics;

namespace Tavrin.Engine.Tests.Physics;

public sealed class BodyTests : Playground
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(3.3f)]
    [InlineData(40)]
    public void A_fall_is_seen_at_the_ground_and_ends_in_exact_rest(float height)
    {
        var body = Walker(90, height);
        var (sawLanding, lowest) = (false, height);
        var probe = body.Object.Add(new Probe
        {
            Stepped = () =>
            {
                lowest = MathF.Min(lowest, body.Object.Position.Y);
                // A walker's position is at its feet, so this asks for a step in which the body is
                // at the floor and still falling; a body stopped short of the floor, or halted
                // before any script could look, fails.
                sawLanding |= body.VelocityY < 0 && Space.Overlap(body.Object.Position, 0.01f, LayerMask.Of(Ground)) is not null;
            },
        });

        Run(240);

        Assert.True(sawLanding);
        Assert.InRange(lowest, -0.01f, 0.01f);
        Assert.Equal(0, body.VelocityY);
        Assert.Equal(Vector2.UnitY, Assert.Single(probe.Contacts).Normal);
    }

    [Fact]
    public void A_walker_stays_level_while_it_turns_and_swaps_colliders_and_can_jump()
    {
        var body = Walker(0, 0);
        // This box is 1 high around y = 0.5, so its underside is at 0 like that of the standing
        // box, and swapping the two should not lift or drop the walker.
        var crouch = new SceneObject().OnLayer(Walkers).With(Collider.Box(1, 1, 0.2f, 0.5f)).Hidden().Spawn(body.Object);
        Run(10);

        // Turning every 7 frames and swapping every 5 makes the two changes fall now together, now
        // apart.
        for (int frame = 0; frame < 120; frame++)
        {
            body.VelocityX = 5;
            body.Object.LocalScale = new Vector2(frame % 14 < 7 ? 1 : -1, 1);
            crouch.SetActive(frame % 10 < 5);
            // Exactly one of the two colliders is on at a time, so the walker is never without a
            // footing.
            body.Object.Get<Collider>()!.Enabled = !crouch.IsActive;
            Run(1);
            Assert.Equal(0, body.VelocityY);
        }
        // 120 frames at speed 5 are 10 units; at most half a unit may be lost on the way.
        Assert.InRange(body.Object.Position.X, 9.5f, 10);

        body.AddForce(new Vector2(0, 400));
        Run(48);
        Assert.InRange(body.Object.Position.Y, 3.1f, 3.3f);
    }

    [Fact]
    public void A_handler_may_relayer_move_and_destroy()
    {
        var (ghost, mover, doomed) = (Walker(0, 1), Walker(5, 1), Walker(10, 1));
        // Zones do not touch the ground, so the ghost falls through the floor that it has just
        // landed on.
        ghost.Object.Add(new Probe { Touched = _ => ghost.Object.Layer = Zones });
        mover.Object.Add(new Probe { Touched = _ => mover.Object.Position = new Vector2(-20, 0) });
        doomed.Object.Add(new Probe { Touched = _ => doomed.Object.DestroyNow() });

        Run(90);

        Assert.True(ghost.Object.Position.Y < -2);
        Assert.Equal(-20, mover.Object.Position.X, 0.01f);
        Assert.True(doomed.Object.IsDestroyed);
    }

    [Fact]
    public void A_trigger_shown_for_one_frame_acts_every_time()
    {
        var probe = Walker(0, 0).Object.Add(new Probe());
        var blow = new SceneObject().OnLayer(Triggers).At(1, 1).Turned(30).With(Collider.Box(2, 1).AsTrigger()).Hidden().Spawn();

        // Seven frames apart, so that some of the blows fall in a frame without a step.
        blow.Add(new Probe());
        // Runs in every frame, so the blow is shown in one frame and hidden in the next. Any 84
        // frames in a row hold 12 multiples of 7, whatever the count starts from.
        new SceneObject().With(new Probe { Updated = () => blow.SetActive(Time.Frame % 7 == 0) }).Spawn();
        Run(7 * 12);

        Assert.Equal(12, probe.Triggered.Count);
        Assert.Equal(12, blow.Get<Probe>()!.Triggered.Count);
    }

    [Fact]
    public void A_body_is_drawn_moving_evenly_in_every_frame()
    {
        var body = Walker(0, 5);
        (body.Motion, body.VelocityX) = (Motion.Kinematic, 6);
        // At 6 units a second each frame must show 0.1, including frames in which no physics step
        // falls.
        Run(3);

        for (int frame = 0; frame < 12; frame++)
        {
            float before = body.Object.DrawnPosition.X;
            Run(1);
            Assert.Equal(0.1f, body.Object.DrawnPosition.X - before, 0.001f);
        }
    }

    [Theory]
    [InlineData(1, -30)]
    [InlineData(-1, 30)]
    public void A_hinged_limb_swings_down_to_its_limit(float facing, float expectedAngle)
    {
        // A trunk scaled by -1 mirrors its limb, so the lower limit of -30 is seen as a rotation
        // of 30.
        var trunk = Walker(0, 5);
        (trunk.Motion, trunk.Object.LocalScale) = (Motion.Static, new Vector2(facing, 1));
        var limb = new SceneObject().OnLayer(Walkers)
            .With(new Body { CanTurn = true }, Collider.Box(1, 0.2f, x: 0.5f), new Hinge(trunk, -30, 90)).Spawn(trunk.Object);

        Run(120);

        Assert.Equal(expectedAngle, limb.Rotation, 3f);
        Assert.Equal(0, Vector2.Distance(limb.Position, trunk.Object.Position), 0.02f);

        // Without the trunk's body the hinge no longer holds, and the limb drops from a height of
        // 5 to the floor.
        trunk.Enabled = false;
        Run(120);
        Assert.InRange(limb.Position.Y, -0.1f, 1);
    }

    [Fact]
    public void A_limb_hinged_ahead_takes_hold_in_play_without_allocating_and_again_after_a_rest()
    {
        var trunk = Walker(0, 5);
        trunk.Motion = Motion.Static;
        SceneObject Limb() => new SceneObject().OnLayer(Walkers)
            .With(new Body { CanTurn = true }, Collider.Box(1, 0.2f, x: 0.5f), new Hinge(trunk, -30, 90)).Hidden().Spawn(trunk.Object);
        var fresh = Limb();
        // The second limb is spawned while the arguments are evaluated, before counting begins.
        // The 120 frames also give the fresh limb time to swing down to its limit.
        Assert.Equal(0, FirstSwitchedOn(fresh, after: Limb(), frames: 120));
        Assert.Equal(-30, fresh.Rotation, 3f);

        // Let go and taken up again, it holds where the limb is then.
        fresh.SetActive(false);
        // Set level again while it is off, so that reaching -30 once more proves that the hinge
        // took hold anew.
        fresh.LocalRotation = 0;
        fresh.SetActive(true);
        Run(120);
        Assert.Equal(-30, fresh.Rotation, 3f);
        Assert.Equal(0, Vector2.Distance(fresh.Position, trunk.Object.Position), 0.02f);
    }

    [Fact]
    public void A_busy_step_allocates_nothing()
    {
        var body = Walker(0, 0);
        var limb = new SceneObject().OnLayer(Walkers).With(Collider.Box(0.5f, 0.2f, 0.4f)).At(0, 1).Spawn(body.Object);
        new SceneObject().OnLayer(Triggers).With(Collider.Circle(3).AsTrigger()).Spawn();
        Zone("Head", 0, 2, Collider.Circle(0.5f)).Spawn(body.Object);
        var arrow = Arrow(new Vector2(-5, 2), Vector2.Zero);
        // Taken from a pool and put back, as drops and field objects are.
        var crate = Walker(3, 0).Object;
        void Play()
        {
            for (int frame = 0; frame < 300; frame++)
            {
                // Six switches a round, at frames 25, 75 and so on to 275, leave the crate on as
                // it was at the start, so each round plays alike.
                if (frame % 50 == 25)
                    crate.SetActive(!crate.IsActiveSelf);
                limb.LocalRotation += 5;
                // As many frames to the left as to the right bring the walker back to about where
                // the round began.
                body.VelocityX = frame < 150 ? 4 : -4;
                if (frame % 100 == 0)
                    (body.VelocityY, arrow.Object.Position, arrow.Velocity) = (5, new Vector2(-5, 2), new Vector2(40, 1));
                Run(1);
            }
        }

        // The solver's pools grow to their size first.
        Play();
        Play();

        var allocated = AllocationCount.Begin();
        Play();
        Assert.Equal(0, allocated.Bytes);
        Assert.True(crate.IsActive);
        Assert.Equal(0, crate.Position.Y, 0.01f);
    }

    [Fact]
    public void A_pooled_body_first_switched_on_in_play_allocates_nothing()
    {
        SceneObject Pooled<T>() where T : Component, new() =>
            new SceneObject().OnLayer(Walkers).At(0, 1).With(Collider.Box(1, 1), new Body(), new T()).Hidden().Spawn();
        // Two type arguments make two component types, so warming up with the first leaves the
        // second still new to the world.
        var (warm, fresh) = (Pooled<Stepper<int>>(), Pooled<Stepper<long>>());
        Run(2);
        Assert.Equal(0, FirstSwitchedOn(fresh, after: warm, frames: 2));
        // Shows that the script did run, as an object that never woke would allocate nothing
        // either.
        Assert.True(fresh.Get<Stepper<long>>()!.Steps > 0);
    }

    [Theory]
    [InlineData(5, 0.9f)]
    [InlineData(12, 0.3f)]
    public void Bodies_first_falling_together_in_a_fresh_world_allocate_nothing(int count, float apart)
    {
        // More at once than the world has held, each touching the next or, in a heap, many: the solver's islands, contacts and
        // the broad phase's pairs are new to it.
        var heap = Enumerable.Range(0, count).Select(i => new SceneObject().OnLayer(Walkers).At(i * apart, 2)
            .With(new Body { CanTurn = true }, Collider.Box(1, 1)).Hidden().Spawn()).ToArray();
        // Only this box has been on before the count starts, so the world has held one of them at
        // a time.
        var (warm, rest) = (heap[0], heap[1..]);
        warm.SetActive(true);
        Run(2);
        warm.SetActive(false);
        Run(2);

        var allocated = AllocationCount.Begin();
        foreach (var body in rest)
            body.SetActive(true);
        Run(120);
        Assert.Equal(0, allocated.Bytes);
        // A box lying flat has its centre at 0.5. The upper bound is a little more than all of
        // them stacked, so none may be thrown out of the heap.
        Assert.All(rest, body => Assert.InRange(body.Position.Y, 0.4f, count * 1.1f));
    }

    /// <summary>
    /// What switching on <paramref name="fresh"/> and running so many frames allocates, once one like it has been on and off,
    /// so that the lists of the world are long enough already.
    /// </summary>
    long FirstSwitchedOn(SceneObject fresh, SceneObject after, int frames)
    {
        after.SetActive(true);
        Run(2);
        after.SetActive(false);
        Run(2);

        var allocated = AllocationCount.Begin();
        fresh.SetActive(true);
        Run(frames);
        return allocated.Bytes;
    }

    /// <summary>A kind of script that the world first meets in one object.</summary>
    sealed class Stepper<T> : Component
    {
        public int Steps { get; private set; }

        protected override void OnStep() => Steps++;
    }
}
