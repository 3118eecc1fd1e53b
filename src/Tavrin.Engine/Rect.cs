namespace Tavrin.Engine;

/// <summary>An upright rectangle; y points up, as everywhere in the engine.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    /// <summary>The smallest upright rectangle that holds this one after <paramref name="matrix"/>.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
