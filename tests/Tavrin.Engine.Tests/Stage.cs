namespace Tavrin.Engine.Tests;

/// <summary>
/// An empty world whose canvas and screen are the same size. An error that no test took out of its log fails the test.
/// </summary>
public abstract class Stage : IDisposable
{
    protected static readonly TextStyle Style = new("Fonts/Jua.ttf, Fonts/Pretendard.otf", 40, Color.White);

    protected Stage()
    {
        World = new World(Host = new HeadlessHost { Logger = Logger, ScreenSize = CanvasSystem.DesignSize });
        World.Prepare(typeof(Stage).Assembly);
    }

    protected RecordingLogger Logger { get; } = new();
    protected HeadlessHost Host { get; }
    protected World World { get; }
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        Assert.Empty(Logger.Errors);
    }

    protected void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            World.Tick();
    }

    protected void Show(params IEnumerable<Element> elements)
    {
        new Element().With(new CanvasLayer()).With(elements).Spawn();
        Frames();
    }

    /// <summary>Presses at the first point, moves through the others and releases at the last.</summary>
    protected void Stroke(params Vector2[] points)
    {
        World.Input.PointerDown(World.Canvas.ToScreen(points[0]));
        foreach (var point in points)
        {
            World.Input.PointerMove(World.Canvas.ToScreen(point));
            Frames();
        }
        World.Input.PointerUp(World.Canvas.ToScreen(points[^1]));
        Frames();
    }

    /// <summary>Presses the keys together, and lets go of them.</summary>
    protected void Press(params Key[] keys)
    {
        Array.ForEach(keys, World.Input.KeyDown);
        Array.ForEach(keys, World.Input.KeyUp);
        Frames();
    }
}
