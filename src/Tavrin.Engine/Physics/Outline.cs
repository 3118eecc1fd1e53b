namespace Tavrin.Engine.Physics;

/// <summary>Where a line enters an outline.</summary>
readonly record struct Entry(Vector2 Point, Vector2 Normal);

/// <summary>
/// A turned box or a circle. Queries work on these rather than on the solver's shapes, which are as old as the last step,
/// while scripts and bones move colliders at any time.
/// </summary>
/// <param name="Axis">The direction of the box's width.</param>
readonly record struct Outline(Vector2 Center, Vector2 Axis, Vector2 HalfSize, float Radius)
{
    public bool IsCircle => Radius > 0;

    public Vector2 Across => new(-Axis.Y, Axis.X);

    public Vector2 LowestPoint => FromLocal(-Vector2.CopySign(HalfSize, new(Axis.Y, Across.Y))) - Radius * Vector2.UnitY;

    /// <summary>The corners of the upright box around it.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var reach = Vector2.Abs(Axis) * HalfSize.X + Vector2.Abs(Across) * HalfSize.Y + new Vector2(Radius);
            return (Center - reach, Center + reach);
        }
    }

    public static Outline Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    public Vector2 FromLocal(Vector2 point) => Center + Axis * point.X + Across * point.Y;

    public Outline Transform(in Matrix3x2 matrix)
    {
        var (right, up) = (Vector2.TransformNormal(Axis, matrix), Vector2.TransformNormal(Across, matrix));
        var scale = new Vector2(right.Length(), up.Length());
        var axis = scale.X > 0 ? right / scale.X : Vector2.UnitX;
        return new Outline(Vector2.Transform(Center, matrix), axis, HalfSize * scale, Radius * MathF.Max(scale.X, scale.Y));
    }

    /// <summary>Whether the two differ by no more than rounding.</summary>
    public bool Matches(in Outline other) =>
        (Center - other.Center).Length() + (Axis - other.Axis).Length() + (HalfSize - other.HalfSize).Length()
        + MathF.Abs(Radius - other.Radius) < 1e-3f;

    /// <summary>The point of the outline or its inside that is nearest to <paramref name="point"/>.</summary>
    public Vector2 Nearest(Vector2 point) => Maths.MoveTowards(NearestInBox(point), point, Radius);

    public bool Contains(Vector2 point) => Overlaps(Circle(point, 0));

    public bool Overlaps(in Outline other)
    {
        if (other.HalfSize == Vector2.Zero)
        {
            var outside = Vector2.Max(Vector2.Abs(ToLocal(other.Center - Center)) - HalfSize, Vector2.Zero);
            return outside.Length() <= Radius + other.Radius;
        }
        return HalfSize == Vector2.Zero ? other.Overlaps(this) : !HasSideFacing(other) && !other.HasSideFacing(this);
    }

    /// <summary>Null for a line that misses, or that starts inside.</summary>
    public Entry? Cast(Vector2 from, Vector2 to) => IsCircle ? CastAtCircle(from, to - from) : CastAtBox(from, to - from);

    Entry? CastAtCircle(Vector2 from, Vector2 line)
    {
        var direction = line.Normalized();
        float closest = Vector2.Dot(Center - from, direction);
        float halfChordSquared = Radius * Radius - Vector2.DistanceSquared(from + direction * closest, Center);
        if (halfChordSquared < 0)
            return null;

        float distance = closest - MathF.Sqrt(halfChordSquared);
        var point = from + direction * distance;
        return distance >= 0 && distance <= line.Length() ? new Entry(point, (point - Center).Normalized()) : null;
    }

    Entry? CastAtBox(Vector2 from, Vector2 line)
    {
        var (start, way) = (ToLocal(from - Center), ToLocal(line));
        var (enter, leave, normal) = (float.MinValue, float.MaxValue, Vector2.Zero);
        for (int side = 0; side < 2; side++)
        {
            if (way[side] == 0)
            {
                if (MathF.Abs(start[side]) > HalfSize[side])
                    return null;
                continue;
            }

            float far = MathF.CopySign(HalfSize[side], way[side]);
            leave = MathF.Min(leave, (far - start[side]) / way[side]);
            if ((-far - start[side]) / way[side] is var near && near > enter)
                (enter, normal) = (near, (side == 0 ? Axis : Across) * -MathF.Sign(way[side]));
        }
        return enter is >= 0 and <= 1 && enter <= leave ? new Entry(from + line * enter, normal) : null;
    }

    // Two boxes are apart exactly when one of them has a side with all of the other beyond it.
    bool HasSideFacing(in Outline box)
    {
        var reach = Vector2.Abs(ToLocal(box.Axis)) * box.HalfSize.X + Vector2.Abs(ToLocal(box.Across)) * box.HalfSize.Y;
        return Vector2.GreaterThanAny(Vector2.Abs(ToLocal(box.Center - Center)), HalfSize + reach);
    }

    Vector2 NearestInBox(Vector2 point) => FromLocal(Vector2.Clamp(ToLocal(point - Center), -HalfSize, HalfSize));

    Vector2 ToLocal(Vector2 direction) => new(Vector2.Dot(direction, Axis), Vector2.Dot(direction, Across));
}
