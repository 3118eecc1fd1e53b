namespace Tavrin.Engine.Tests.Drawing;

// A tint is drawn through a colour filter, and making one allocates: those that play goes through are made ahead.
public sealed class TintTests : IDisposable
{
    const string Dot = "Sprites/Particles#dot";
    const int Moments = 2000;

    readonly World world = new(new HeadlessHost { ScreenSize = new Vector2(320, 180) });
    readonly Renderer renderer = new();

    public TintTests() => new SceneObject().With(new Camera { Size = 9 }).Spawn();

    public void Dispose()
    {
        renderer.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(0xE8503A, 0xFFFFFF)]
    [InlineData(0x2B7FD9, 0xF2C14E)]
    public void A_sprite_fading_between_prepared_colours_or_flashing_draws_without_allocating(int from, int to)
    {
        // The first tinted picture of the process runs much for the first time.
        var view = new SceneObject().With(new SpriteView(Dot) { Color = Color.Black }).Spawn().Get<SpriteView>()!;
        world.Tints.Prepare(Color.Hex(from), Color.Hex(to));
        Settle();

        for (int i = 0; i <= Moments; i++)
        {
            float moment = (float)i / Moments;
            // A flash whitens what is not tinted, as a hit figure does.
            (view.Color, view.Flash) = i % 2 == 0 ? (Color.Lerp(Color.Hex(from), Color.Hex(to), moment), 0) : (Color.White, moment);
            Assert.Equal(0, Rehearsal());
        }
    }

    [Fact]
    public void Particles_tinted_over_their_life_draw_without_allocating()
    {
        Color[] palette = [Color.Hex(0xFFD27A), Color.Hex(0x9AD8FF)], overLife = [Color.White, Color.Hex(0xFF7B2E), Color.Hex(0x5A1A10)];
        var emitter = new ParticleEmitter(Dot) { Rate = 60, Life = 1.5f, Palette = palette, ColorOverLife = overLife, Color = Color.Hex(0xF0F0E0) };
        new SceneObject().With(emitter).Spawn();
        Settle();

        for (int frame = 0; frame < 120; frame++)
            Assert.Equal(0, Rehearsal());
        Assert.True(emitter.Count > 50);
    }

    /// <summary>Draws until the sprite's pixels are made.</summary>
    void Settle()
    {
        for (int i = 0; i < 10; i++)
            Rehearsal();
    }

    long Rehearsal()
    {
        world.Tick();
        var allocated = AllocationCount.Begin();
        renderer.Rehearse(world);
        return allocated.Bytes;
    }
}
