/*
 * Renders each map without a window and looks for holes in its background. Every view is captured
 * over black and over white: a covered pixel looks the same in both, while a hole takes on the
 * backdrop's colour. The largest difference over all bytes is the measure.
 */
namespace Tavrin.Game.Tests.Battle;

public sealed class MapTests
{
    /// <summary>
    /// Wide and tall screens, near and far sizes, and centres far to either side and high up.
    /// </summary>
    static readonly (Vector2 Screen, float Size, Vector2 Center)[] Views =
    [
        (new(320, 180), 5, new(0, 2.5f)),
        (new(240, 180), 11, new(-15, 2.5f)),
        (new(640, 180), 11, new(100, 2.5f)),
        (new(180, 320), 6, new(-97, 2.5f)),
        (new(320, 180), 8, new(12, 20)),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(101)]
    [InlineData(102)]
    public void A_map_leaves_no_gap_in_any_view(int id)
    {
        var log = new RecordingLogger();
        var host = new HeadlessHost { Logger = log };
        using var world = new World(host);
        using var renderer = new Renderer();
        world.Templates.AddAll(typeof(ParallaxLayer).Assembly);
        Resources.Spawn($"Prefabs/Map_{id}");
        var camera = new SceneObject().Spawn().Add(new Camera());

        foreach (var view in Views)
        {
            (host.ScreenSize, camera.Size, camera.Object.Position) = view;

            // The first picture settles which pixels stand for each sprite.
            Over(Color.Black);
            byte[] overBlack = Over(Color.Black), overWhite = Over(Color.White);

            // Edges that meet within a pixel may let a trace through; a gap lets far more.
            int leak = overWhite.Zip(overBlack, (light, dark) => light - dark).Max();
            // An opaque pixel gives 0 and a fully open one 255, so the limit of 40 lets faint
            // seams pass.
            Assert.True(leak < 40, $"The background shows through by {leak} in {view}.");
        }
        Assert.Empty(log.Errors);

        byte[] Over(Color background)
        {
            camera.Background = background;
            using var picture = renderer.Capture(world);
            return picture.Bytes.ToArray();
        }
    }
}
