namespace Tavrin.Engine.Canvas;

/// <summary>The root of a tree of elements, which is drawn as one: over the world and over layers of lower order.</summary>
public sealed class CanvasLayer(int order = 0) : Component
{
    public int Order { get; set; } = order;

    /// <summary>Whether it hides the whole screen, so that nothing beneath it needs drawing.</summary>
    public bool Covers { get; set; }

    /// <summary>
    /// Whether, in a window and while it covers, what it hides is drawn where nothing shows, so that the pictures of a scene
    /// that has just come are made on spare cores behind it, and the scene shows whole when it opens.
    /// </summary>
    public bool PreparesBeneath { get; set; }

    /// <summary>
    /// Whether, in a window, it stays unseen until all of its pictures can be drawn at once: they are made on spare cores and
    /// taken to the graphics card a few at a time, so that the frame which first shows it does not wait for them.
    /// </summary>
    public bool HoldsUntilDrawn { get; set; }

    /// <summary>Whether it stands in the world instead, sorted among the sprites and deaf to the pointer.</summary>
    public bool InWorld { get; private init; }

    /// <summary>An element to put in the world, such as a gauge over a figure. Inside it, lengths are sprite pixels.</summary>
    public static Element ForWorld(string name, int order) =>
        new Element(name).Sized(0).Scaled(1 / Sprite.PixelsPerUnit).With(new CanvasLayer(order) { InWorld = true });

    protected internal override void OnEnable() => Object.World!.Canvas.Add(this);

    protected internal override void OnDisable() => Object.World!.Canvas.Remove(this);
}
