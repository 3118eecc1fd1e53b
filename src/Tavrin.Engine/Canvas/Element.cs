namespace Tavrin.Engine.Canvas;

/// <summary>
/// A scene object with a rectangle. Its area is its parent's rectangle (or the screen, or the slot that a stack gave it) less
/// its margin; it fills that area along each axis for which it has no size, and otherwise sits in it at its anchor.
/// </summary>
public sealed class Element(string name = "") : SceneObject(name)
{
    /// <summary>The fixed width, or null to fill the area.</summary>
    public float? Width { get; set; }

    /// <summary>The fixed height, or null to fill the area.</summary>
    public float? Height { get; set; }

    public Insets Margin { get; set; }

    /// <summary>Which side or corner of the area it keeps to; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor { get; set; } = Anchors.Center;

    /// <summary>How far it is moved from where its anchor puts it.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The point of its rectangle that is its position, about which it turns and scales.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Center;

    /// <summary>A scale for passing bounces and pops. Only drawing sees it, and makes no new pixels for it.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Whether what is below it is seen and hit only inside its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>How many parts of a stack's spare room it takes, if it has no size along the line.</summary>
    public int Shares { get; set; } = 1;

    /// <summary>Whether a stack leaves it out of the line, to lie over the stack's whole rectangle.</summary>
    public bool Floats { get; set; }

    public Vector2 Size => Width is { } width && Height is { } height ? new Vector2(width, height) : SizeIn(Area);

    /// <summary>The rectangle in its own space.</summary>
    public Rect Rect => Size is var size ? new Rect(-Pivot * size, (Vector2.One - Pivot) * size) : default;

    public override Vector2 LocalPosition
    {
        get => Home + Offset;
        set => Offset = value - Home;
    }

    internal Rect? Slot { get; set; }

    Rect Area => Margin.Shrink(Slot ?? (Parent as Element)?.Rect ?? Screen);

    Rect Screen => Rect.Around(default, World?.Canvas.Size ?? CanvasSystem.DesignSize);

    Vector2 Home
    {
        get
        {
            var area = Area;
            var size = SizeIn(area);
            return area.Min + Anchor * (area.Size - size) + Pivot * size;
        }
    }

    /// <summary>Lays out this element and all below it now, rather than at the end of the frame.</summary>
    public void Arrange()
    {
        Walk(this, measuring: true);
        Walk(this, measuring: false);
    }

    Vector2 SizeIn(Rect area) => new(Width ?? area.Width, Height ?? area.Height);

    // Sizes are found from the leaves up, and places handed out from the root down.
    static void Walk(SceneObject place, bool measuring)
    {
        var layout = place.Get<ILayout>();
        if (!measuring)
            layout?.Arrange();
        for (int i = 0; i < place.Children.Count; i++)
            if (place.Children[i] is Element { IsActiveSelf: true } child)
                Walk(child, measuring);
        if (measuring)
            layout?.Measure();
    }
}

/// <summary>A component that sizes its element or places that element's children.</summary>
interface ILayout
{
    void Measure();

    void Arrange();
}
