/*
 * Spawns one scene in a headless world, has a BenchWindow measure its frames, and reports the
 * median time and the mean allocation. Build puts the scene together from Layer, Arrow and Cell,
 * and Motion keeps the layers and arrows moving on every update. A logged error voids the run,
 * since figures from an incomplete scene could not be compared with others.
 */
namespace Tavrin.Workshop.Bench;

/// <summary>A fixed, busy scene against which the game's own are measured: parallax, sprites, panels, labels.</summary>
static class Yardstick
{
    const int Sprites = 300, Panels = 60, Labels = 80;
    const int ArrowKinds = 16;
    const int Columns = 10;

    static readonly string[] Layers = ["mountains", "hills", "fields", "ground"];
    static readonly TextStyle Caption = new("Fonts/Jua.ttf", 30, Color.White) { Outline = Color.Hex(0x3B2016) };

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        var log = new RecordingLogger();
        using var world = new World(new HeadlessHost
        {
            ScreenSize = window.Size,
            Logger = log,
            IsAudible = true,
            Preparations = Ahead.List,
        });
        world.Prepare(typeof(Yardstick).Assembly);
        window.Listen(world);
        Build(world.Random).Spawn();

        var frames = window.Measure(world);
        if (log.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException($"The yardstick is not whole: {error}");
        return [new("yardstick_frame_ms", frames.Milliseconds.Median()), new("yardstick_alloc_bytes", frames.MeanBytes)];
    }

    static SceneObject Build(Random random) => new SceneObject("Yardstick")
        .With(new SceneObject("Camera").With(new Camera { Size = 5.4f, Background = Color.Hex(0x9ADCFA) }))
        .With(Layers.Select(Layer))
        .With(Enumerable.Range(0, Sprites).Select(index => Arrow(index, random)))
        .With(new Element("Canvas").With(new CanvasLayer())
            .With(Enumerable.Range(0, Panels).Select(index => Cell(index).With(new Image("Sprites/Kit/row"))))
            .With(Enumerable.Range(0, Labels).Select(index => Cell(index).With(new Label(Caption, $"Archer {index}")))));

    /// <summary>
    /// The sway grows with depth: at most 0.5 units a second for the mountains at depth 0, and 2
    /// for the ground at depth 3.
    /// </summary>
    static SceneObject Layer(string name, int depth) => new SceneObject(name).At(-12, -2.5f)
        .With(new SpriteView($"Sprites/Maps/meadow#{name}", depth), new Motion(sway: 0.5f * (depth + 1), spin: 0));

    /// <summary>
    /// Scatters arrows over x from -9 to 9 and y from -5 to 5. Their order, Layers.Length, is 4,
    /// one past the last layer's 3.
    /// </summary>
    static SceneObject Arrow(int index, Random random) => new SceneObject("Arrow")
        .At(18 * random.NextSingle() - 9, 10 * random.NextSingle() - 5).Turned(random.Next(360)).Scaled(0.55f)
        .With(new SpriteView($"Sprites/Arrows/icon_{1 + index % ArrowKinds}", Layers.Length), new Motion(sway: 0, spin: 90));

    /// <summary>
    /// Ten cells to a row: index 23 is column 3, row 2, so it sits at 590, 280. Labels count from 0
    /// as panels do, so the first 60 share a panel's place.
    /// </summary>
    static Element Cell(int index) =>
        new Element().Sized(170, 90).Pin(Anchors.TopLeft, 20 + index % Columns * 190, 20 + index / Columns * 130);

    sealed class Motion(float sway, float spin) : Component
    {
        protected override void OnUpdate()
        {
            // Adding up a cosine makes the layer swing about its start instead of drifting away.
            Object.LocalPosition += new Vector2(sway * MathF.Cos(Time.Now) * Time.Delta, 0);
            Object.LocalRotation += spin * Time.Delta;
        }
    }
}
