namespace Tavrin.Engine.Drawing;

/// <summary>The view of the world, centred on its object. Without a camera only the canvas is drawn.</summary>
public sealed class Camera : Component
{
    const float DesignAspect = 16f / 9;
    const float ShakeReach = 0.14f;

    Vector2 velocity;

    public static Camera? Main => World.Current.Camera;

    /// <summary>Half the height shown in a 16:9 window, in world units. Other shapes show more, never less.</summary>
    public float Size { get; set; } = 5;

    public SceneObject? Target { get; set; }

    /// <summary>About how many seconds the camera lags behind its target.</summary>
    public float Damping { get; set; } = 0.3f;

    /// <summary>Where the centre of the view may be.</summary>
    public Rect? Bounds { get; set; }

    /// <summary>How hard the view trembles: 0 is still and 1 a solid hit.</summary>
    public float Shake { get; set; }

    public Color Background { get; set; } = Color.Black;

    public Vector2 Center
    {
        get
        {
            var center = Bounds is { } bounds ? Vector2.Clamp(Object.Position, bounds.Min, bounds.Max) : Object.Position;
            float time = (float)Object.World!.Clock.Now;
            return center + new Vector2(MathF.Sin(time * 97), MathF.Cos(time * 131)) * (Shake * ShakeReach);
        }
    }

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(Center, Screen / PixelsPerUnit);

    internal Matrix3x2 WorldToScreen => Matrix3x2.CreateTranslation(-Center) * Painter.Flipped(Screen / 2, PixelsPerUnit, PixelsPerUnit);

    Vector2 Screen => Object.World!.Host.ScreenSize;

    float PixelsPerUnit => PixelsPerUnitAt(Size);

    /// <summary>How many screen pixels a unit of the world spans when the view is so many units high.</summary>
    public float PixelsPerUnitAt(float size) => MathF.Min(Screen.Y, Screen.X / DesignAspect) / (2 * size);

    /// <summary>Where a point of the world appears on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 point) => Object.World!.Canvas.FromScreen(Vector2.Transform(point, WorldToScreen));

    protected internal override void OnEnable() => Object.World!.Camera = this;

    protected internal override void OnDisable()
    {
        if (Object.World!.Camera == this)
            Object.World.Camera = null;
    }

    protected internal override void OnLateUpdate()
    {
        if (Target.Exists())
            Object.Position = Maths.SmoothDamp(Object.Position, Target.Position, ref velocity, Damping, Time.Delta);
    }
}
