/*
 * Ticks a small world and checks how its camera follows a target, keeps to its bounds and shakes.
 * The test framework makes a new instance for each test, so each has its own world and camera, and
 * Dispose ends that world. Results are read from the camera after Run, since it moves only as the
 * world ticks.
 */
namespace Tavrin.Engine.Tests.Drawing;

public sealed class CameraTests : IDisposable
{
    // Ten pixels to a unit: the view is 32 by 18 units.
    readonly World world = new(new HeadlessHost { ScreenSize = new Vector2(320, 180) });
    /// <summary>
    /// Declared after the world because initializers run in order, and Spawn, given no world, needs
    /// one to exist.
    /// </summary>
    readonly Camera camera = new SceneObject().Spawn().Add(new Camera { Size = 9 });

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_camera_lags_behind_its_target_and_arrives_without_overshooting()
    {
        var target = new SceneObject().At(10, -4).Spawn();
        camera.Target = target;

        Run(1);
        Assert.InRange(camera.Object.Position.X, 0.01f, 5);

        // The furthest point is kept over three seconds, as an overshoot that swung back would not
        // show at the end. Its lower limit proves arrival, its upper one no overshoot.
        float furthest = 0;
        for (int frame = 0; frame < 3 * Clock.FramesPerSecond; frame++)
        {
            Run(1);
            furthest = MathF.Max(furthest, camera.Object.Position.X);
        }
        Assert.InRange(furthest, 9.99f, 10);
        Assert.Equal(new Vector2(10, -4), camera.Center, new Vector2Tolerance(0.01f));
        Assert.Equal(camera.Center, camera.View.Center, new Vector2Tolerance(0.001f));
    }

    [Fact]
    public void The_view_keeps_within_its_bounds_and_trembles_only_while_shaken()
    {
        (camera.Bounds, camera.Object.Position) = (new Rect(-2, -1, 4, 2), new Vector2(10, -5));
        Run(1);
        // The bounds run from -2 to 2 and -1 to 1, smaller than the view, so they limit its
        // centre: (10, -5) becomes (2, -1).
        Assert.Equal(new Vector2(2, -1), camera.Center);

        camera.Shake = 1;
        var seen = new HashSet<Vector2>();
        for (int frame = 0; frame < 10; frame++)
        {
            Run(1);
            Assert.InRange(Vector2.Distance(camera.Center, new Vector2(2, -1)), 0, 0.2f);
            seen.Add(camera.Center);
        }
        // Staying near is not enough, since a still camera would too; more than five of ten
        // positions must differ.
        Assert.True(seen.Count > 5);

        camera.Shake = 0;
        Run(1);
        Assert.Equal(new Vector2(2, -1), camera.Center);
    }

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Tick();
    }

    sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Constant, so that vectors equal within the tolerance never differ in hash.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }
}
