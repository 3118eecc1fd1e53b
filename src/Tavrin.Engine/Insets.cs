namespace Tavrin.Engine;

/// <summary>A distance inwards from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Max - new Vector2(Right, Top));
}
