/*
 * Runs particle emitters and trails in a world without a window and checks them by drawn pixels,
 * particle counts and allocated bytes. The constructor spawns the camera into the world that the
 * field initializer has just made. Tests then add a source, advance it with Run, and look; a frame
 * is a sixtieth of a second, on which the expected numbers rest.
 */
namespace Tavrin.Engine.Tests.Drawing;

public sealed class ParticleTests : IDisposable
{
    const string Dot = "Sprites/Particles#dot";

    // Ten pixels to a unit, with the origin at (160, 90).
    readonly World world = new(new HeadlessHost { ScreenSize = new Vector2(320, 180) });

    public ParticleTests() => new SceneObject().With(new Camera { Size = 9 }).Spawn();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, 210)]
    [InlineData(false, 110)]
    public void A_burst_starts_where_its_object_was_put_and_follows_it_unless_left_behind(bool leavesBehind, int expectedX)
    {
        var emitter = new ParticleEmitter(Dot) { Burst = 1, Direction = 90, Speed = 8, Life = 2, LeavesBehind = leavesBehind };
        var source = new SceneObject().With(emitter).Spawn().At(5, 0);
        Run(1);
        source.Position = new Vector2(-5, 0);
        // 30 frames at speed 8 are 4 units, so the dot climbs 40 pixels, from row 90 to row 50.
        // Column 210 is x = 5, where it was born; 110 is x = -5, where its object went.
        Run(30);

        using var renderer = new Renderer();
        using var picture = renderer.Capture(world);
        Assert.Equal(Color.White, picture[expectedX, 50]);
    }

    [Fact]
    public void A_stream_keeps_its_rate_ends_on_time_and_leaves_the_games_dice_alone()
    {
        var emitter = new SceneObject().Spawn().Add(new ParticleEmitter(Dot) { Rate = 100, Life = 0.5f, Duration = 1 });
        Run(45);
        Assert.InRange(emitter.Count, 49, 51);

        // 95 frames in all, some 1.58 s, outlast the second of emission and the last particle's
        // half-second life.
        Run(50);
        Assert.False(emitter.IsPlaying);
        // The world's first number still equals that of a new generator with the same seed, so the
        // emitter drew none.
        Assert.Equal(new Random(world.Host.Seed).Next(), world.Random.Next());
    }

    [Fact]
    public void An_emitter_takes_over_the_room_of_one_that_was_destroyed_in_its_world_and_starts_empty()
    {
        // Room for a thousand particles is tens of kilobytes; the emitter and its object are a few hundred bytes.
        var first = Burst();
        Run(1);
        Assert.Equal(1000, first.Count);

        // Another world on the same thread gives up the room of a small one meanwhile.
        using (var another = new World(new HeadlessHost()))
        {
            var small = new SceneObject().Spawn().Add(new ParticleEmitter(Dot) { Burst = 1 });
            // The small room is given up last, so an emitter that took the latest room of
            // whichever world would have to allocate and break the limit below.
            world.Enter();
            first.Object.DestroyNow();
            another.Enter();
            small.Object.DestroyNow();
        }
        world.Enter();

        var allocated = AllocationCount.Begin();
        var second = Burst();
        Assert.InRange(allocated.Bytes, 0, 4000);
        Assert.Equal((0, 0), (first.Count, second.Count));
        Run(1);
        Assert.Equal(1000, second.Count);

        ParticleEmitter Burst() => new SceneObject().Spawn().Add(new ParticleEmitter(Dot) { Burst = 1000, Life = 5 });
    }

    [Fact]
    public void A_trail_lies_along_the_way_of_its_object()
    {
        var source = new SceneObject().Turned(40).With(new Trail("Sprites/Particles#trail") { Width = 1 }).Spawn();
        for (int frame = 0; frame < 10; frame++)
        {
            source.Position = new Vector2(frame, 2);
            Run(1);
        }

        using var renderer = new Renderer();
        using var picture = renderer.Capture(world);
        // Columns 240 and 200 are x = 8 and x = 4: the newer end is brighter. Row 70 is y = 2,
        // whatever the object's turn of 40.
        Assert.True(picture[240, 70].R > picture[200, 70].R && picture[200, 70].R > 0);
        Assert.Equal(Color.Black, picture[240, 90]);
    }

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Tick();
    }
}
