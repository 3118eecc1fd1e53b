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

    [Fact]
    public void A_new_set_lays_what_it_keeps_of_the_last_on_pages_of_its_own_so_that_the_last_set_s_pages_go()
    {
        using var world = new World(new HeadlessHost { ScreenSize = Screen });
        using var renderer = new Renderer();
        var arrows = Enumerable.Range(1, Kinds).Select(kind => Kept($"Sprites/Arrows/icon_{kind}")).ToArray();
        KeptSprite[] next = [arrows[0], Kept("Sprites/Particles#dot"), Kept("Sprites/Particles#glow")];
        new SceneObject().With(new Camera { Size = 4.5f }).Spawn();
        world.Tick();

        world.Rasters.Keep(arrows);
        Show(world, renderer);
        Assert.True(renderer.SharedPages > 0, "Nothing was laid on a shared page.");
        // One arrow kept again would otherwise hold all of its page.
        world.Rasters.Keep(next);
        Show(world, renderer);
        Assert.Equal(PagesFor(next), renderer.SharedPages);
    }

    static KeptSprite Kept(string path) => new(Sprite.Load(path)!, 0.05f, 2);

    static void Show(World world, Renderer renderer)
    {
        for (int frame = 0; frame < 2; frame++)
            renderer.Capture(world).Dispose();
    }

    static int PagesFor(KeptSprite[] set)
    {
        using var world = new World(new HeadlessHost { ScreenSize = Screen });
        using var renderer = new Renderer();
        world.Rasters.Keep(set);
        Show(world, renderer);
        return renderer.SharedPages;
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
