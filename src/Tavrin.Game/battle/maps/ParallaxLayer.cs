namespace Tavrin.Game;

/// <summary>A picture on a parallax layer, with its pivot at (<paramref name="X"/>, <paramref name="Y"/>).</summary>
public sealed record Prop(Sprite? Sprite, float X, float Y, float Scale = 1)
{
    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>How far it strays from its place.</summary>
    public float Flutter { get; init; }

    public Matrix3x2 PlacementAt(float time)
    {
        const float WingBeat = 14;
        float wings = Flutter > 0 ? 0.7f + 0.3f * MathF.Sin(time * WingBeat + X) : 1;
        var stray = new Vector2(MathF.Sin(time * 0.5f + X) * 2, MathF.Sin(time * 1.7f + X) / 2) * Flutter;
        return Matrix3x2.CreateScale(Scale * wings, MathF.Abs(Scale))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Spin * time))
            * Matrix3x2.CreateTranslation(new Vector2(X, Y) + stray);
    }
}

/// <summary>Scenery that repeats without end to either side.</summary>
/// <param name="distance">
/// At 0 it is part of the field. Towards 1 it follows ever more of the camera's moves and zooms, as far things seem to.
/// </param>
public sealed class ParallaxLayer(float distance, params Prop[] props) : Graphic
{
    /// <summary>The width of the maps' strips.</summary>
    public const float StripWidth = 24;

    // The camera's size at which the art is shown as drawn.
    const float DrawnSize = 6;

    public float Period { get; init; } = StripWidth;

    /// <summary>Units a second.</summary>
    public float Drift { get; init; }

    /// <summary>Whether it stands on the screen's lower edge, and keeps its size there, rather than on the ground.</summary>
    public bool IsForeground { get; init; }

    public IReadOnlyList<Prop> Props => props;

    /// <summary>The share of a zoom that its art takes part in, on the screen: none far off, all on the field.</summary>
    public float Zooming => IsForeground ? 0 : 1 - distance;

    /// <summary>How much more of the world the camera shows than the art was drawn for.</summary>
    public static float ZoomOut => Camera.Main!.Size / DrawnSize;

    protected override void Draw(Painter painter)
    {
        var view = painter.Visible;
        float time = Time.Now, scale = IsForeground ? ZoomOut : float.Lerp(1, ZoomOut, distance);
        float middle = view.Center.X * (1 - distance) - Drift * time, reach = view.Width / 2 / scale;
        painter.Matrix = Matrix3x2.CreateTranslation(-middle, 0) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(view.Center.X, IsForeground ? view.Min.Y : 0) * painter.Matrix;

        // Props lie within a period of their origin; the painter skips the copies that are off screen.
        int first = (int)MathF.Floor((middle - reach) / Period), last = (int)MathF.Ceiling((middle + reach) / Period);
        foreach (var prop in props)
        {
            if (prop.Sprite is null)
                continue;
            var placement = prop.PlacementAt(time);
            for (int copy = first; copy <= last; copy++)
                painter.Draw(prop.Sprite, placement * Matrix3x2.CreateTranslation(copy * Period, 0), Color);
        }
    }
}
