namespace Tavrin.Engine.Tests.Drawing;

// Small kept pictures share pages; drawn from there, each must look as it does drawn from pixels of its own.
public sealed class SharedPageTests
{
    const int Kinds = 16, Columns = 8;
    static readonly Vector2 Screen = new(640, 360);

    [Fact]
    public void Kept_pictures_on_a_shared_page_look_as_they_do_on_their_own()
    {
        using var shared = Draw(keep: true);
        using var own = Draw(keep: false);

        int differing = 0, shown = 0;
        for (int y = 0; y < (int)Screen.Y; y++)
            for (int x = 0; x < (int)Screen.X; x++)
            {
                var (a, b) = (shared[x, y], own[x, y]);
                shown += a != Background ? 1 : 0;
                // Pixels of one picture at two near scales differ a little along edges; a neighbour's or a wrong part's, a lot.
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 0.25f)
                    differing++;
            }

        Assert.True(shown > Screen.X * Screen.Y / 20, $"Only {shown} pixels were drawn at all.");
        Assert.True(differing < shown / 100, $"{differing} of {shown} drawn pixels differ.");
    }

    static readonly Color Background = Color.Hex(0x204060);

    /// <summary>Arrows of every kind, each at its own size and turn, kept ahead or made as they are first drawn.</summary>
    static Snapshot Draw(bool keep)
    {
        using var world = new World(new HeadlessHost { ScreenSize = Screen });
        using var renderer = new Renderer();
        new SceneObject().With(new Camera { Size = 4.5f, Background = Background }).Spawn();
        List<KeptSprite> kept = [];
        for (int i = 0; i < 3 * Kinds; i++)
        {
            string path = $"Sprites/Arrows/icon_{1 + i % Kinds}";
            float scale = 0.35f + 0.2f * (i / Kinds);
            new SceneObject().At(-7 + 2 * (i % Columns), 3.5f - 1.2f * (i / Columns)).Turned(15 * i).Scaled(scale)
                .With(new SpriteView(path)).Spawn();
            kept.Add(new KeptSprite(Sprite.Load(path)!, 0.05f, 2));
        }
        if (keep)
            world.Rasters.Keep(kept);
        world.Tick();
        return renderer.Capture(world);
    }
}
