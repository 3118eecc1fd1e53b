namespace Tavrin.Engine.Drawing;

/// <summary>
/// A ribbon behind a moving object: a sprite bent along its latest way, with the sprite's right end at the object. It starts
/// empty whenever the object is activated.
/// </summary>
public sealed class Trail : Graphic
{
    readonly List<Vector2> points = [];

    public Trail(string sprite, int order = 0) => (Sprite, Order) = (Sprite.Load(sprite), order);

    public Sprite? Sprite { get; set; }

    public override IEnumerable<Sprite> Shows => Sprite is null ? [] : [Sprite];

    /// <summary>In world units, or canvas pixels.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>How many seconds of the way it covers.</summary>
    public float Life { get; init; } = 0.2f;

    public bool Additive { get; init; }

    int Capacity => (int)(Life * Clock.FramesPerSecond) + 2;

    /// <summary>Forgets the way so far, for an object that has jumped.</summary>
    public void Clear() => points.Clear();

    protected internal override void OnCreate()
    {
        points.Capacity = Capacity;
        Object.World!.Tints.Prepare(Color, Color);
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void OnLateUpdate()
    {
        if (Time.Delta == 0)
            return;
        if (points.Count == Capacity)
            points.RemoveAt(0);
        points.Add(Object.DrawnPosition);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || !Matrix3x2.Invert(Object.LocalToWorld with { Translation = Object.DrawnPosition }, out var toLocal))
            return;

        (painter.Matrix, painter.Additive) = (toLocal * painter.Matrix, Additive);
        float share = 1f / (points.Count - 1);
        for (int i = 1; i < points.Count; i++)
            painter.DrawBand(Sprite, (i - 1) * share, i * share, points[i - 1], points[i], Width, Color);
    }
}
