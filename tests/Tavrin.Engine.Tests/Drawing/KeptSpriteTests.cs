namespace Tavrin.Engine.Tests.Drawing;

// Nothing but allocation tells whether pixels were made for a picture, so the tests count it.
public sealed class KeptSpriteTests : IDisposable
{
    const string Kept = "Sprites/Particles#dot", Other = "Sprites/Particles#glow";

    // Ten pixels to a unit, so that a sprite is drawn at a tenth of the object's scale.
    readonly World world = new(new HeadlessHost { ScreenSize = new Vector2(320, 180) });
    readonly Renderer renderer = new();
    readonly SceneObject shown;

    public KeptSpriteTests()
    {
        new SceneObject().With(new Camera { Size = 9 }).Spawn();
        shown = new SceneObject().With(new SpriteView(Kept)).Spawn();
        world.Tick();
    }

    public void Dispose()
    {
        renderer.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_kept_sprite_is_drawn_at_any_scale_of_its_range_without_making_pixels_even_when_room_runs_short()
    {
        MadeAt(scale: 1);
        Assert.True(MadeAt(scale: 30) > 0, "Nothing was made for a new scale, so the count shows nothing.");
        world.Rasters.Keep([new KeptSprite(Sprite.Load(Kept)!, 0.05f, 3)]);
        MadeAt(scale: 1);

        // The same screen shows another world, which keeps sprites of its own; coming back takes up this one's again.
        using (var another = new World(new HeadlessHost { ScreenSize = new Vector2(320, 180) }))
        {
            another.Rasters.Keep([new KeptSprite(Sprite.Load(Other)!, 1, 2)]);
            renderer.Rehearse(another);
        }
        MadeAt(scale: 1);

        // Others drawn large overflow the budget of so small a screen, and the oldest pictures are let go.
        var other = new SceneObject().With(new SpriteView(Other)).Spawn();
        foreach (float scale in (float[])[100, 200, 300])
        {
            other.LocalScale = new Vector2(scale);
            world.Tick();
            using var _ = renderer.Capture(world);
        }
        other.DestroyNow();

        foreach (float scale in (float[])[0.5f, 2, 5, 9, 17, 27])
            Assert.Equal(0, MadeAt(scale));
    }

    [Fact]
    public void Naming_another_set_keeps_what_both_name_and_lets_go_of_the_rest()
    {
        var kept = new KeptSprite(Sprite.Load(Kept)!, 0.05f, 3);
        world.Rasters.Keep([kept]);
        MadeAt(scale: 1);

        world.Rasters.Keep([kept, new KeptSprite(Sprite.Load(Other)!, 1, 2)]);
        renderer.Rehearse(world);
        Assert.Equal(0, MadeAt(scale: 1));

        // What the last frame showed stays for the next, as the cover of a scene change does; the rest goes.
        shown.SetActive(false);
        for (int frame = 0; frame < 2; frame++)
            renderer.Capture(world).Dispose();
        world.Rasters.Release();
        shown.SetActive(true);
        Assert.True(MadeAt(scale: 1) > 0, "The pixels of a sprite that no set names any more were kept.");
    }

    /// <summary>What the first picture with the sprite at so many times its size allocates beyond the next one.</summary>
    long MadeAt(float scale)
    {
        shown.LocalScale = new Vector2(scale);
        world.Tick();
        var allocated = AllocationCount.Begin();
        renderer.Rehearse(world);
        long first = allocated.Bytes;
        allocated = AllocationCount.Begin();
        renderer.Rehearse(world);
        return first - allocated.Bytes;
    }
}
