namespace Tavrin.Engine.Physics;

/// <summary>
/// A point that flies on an exact parabola and misses nothing on its way, however fast. It needs no collider and pushes nothing.
/// Whatever its layer touches is reported once, in order, with the velocity from before; unless a handler then turns it, moves it
/// or takes it away, it flies on. A static projectile is swept along the way that scripts have moved it.
/// </summary>
/// <param name="ground">
/// The layers that stop it. It keeps its velocity for the step in which it lands, then rests and topples until it lies flat.
/// </param>
public sealed class Projectile(LayerMask ground) : Mover
{
    // It stops this far short of a surface, so that it can leave again.
    const float Clearance = 0.001f;

    // How far up to look for the surface when it finds itself under the ground.
    const float MaxBurial = 4;

    readonly List<Collider> reported = new(4);
    Vector2? sweptTo;
    Entry? landing;

    /// <summary>Degrees a second; at 0 it stays as it struck the ground.</summary>
    public float ToppleSpeed { get; set; } = 360;

    public bool HasLanded => landing is not null;

    internal void Step()
    {
        var position = Object.Position;
        LastMove = Vector2.Zero;
        if (Motion == Motion.Static)
        {
            var from = sweptTo ?? position;
            (sweptTo, landing, Velocity) = (position, null, Vector2.Zero);
            Sweep(from, position);
        }
        else if (landing is { } rest && rest.Point == position && Vector2.Dot(Velocity, rest.Normal) <= 0)
            Rest();
        else
        {
            (sweptTo, landing) = (null, null);
            Sweep(position, position + (Velocity + Gravity * Time.Step / 2) * Time.Step);
        }
    }

    protected internal override void OnEnable()
    {
        (sweptTo, landing) = (null, null);
        reported.Clear();
        Simulation.Projectiles.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Simulation.Projectiles.Remove(this);
    }

    void Rest()
    {
        Velocity = Vector2.Zero;
        float angle = Object.Rotation, flat = MathF.Round(angle / 180) * 180, turn = ToppleSpeed * Time.Step;
        Object.Rotation = MathF.Abs(flat - angle) <= turn ? MathF.Abs(flat % 360) : Maths.MoveTowards(angle, flat, turn);
    }

    void Sweep(Vector2 start, Vector2 end)
    {
        for (int i = reported.Count - 1; i >= 0; i--)
            if (!reported[i].IsRunning || !reported[i].Outline.Contains(start))
                reported.RemoveAt(i);

        Velocity += Gravity * Time.Step;
        var from = start;
        while (FirstHit(from, end) is var (collider, entry))
        {
            reported.Add(collider);
            from = entry.Point;
            MoveTo(from + entry.Normal * Clearance, start);
            if (IsStoppedBy(collider))
                landing = entry with { Point = Object.Position };

            var before = (Object.Position, Velocity, Motion);
            var self = new Contact(Object, Object, entry.Point, -entry.Normal);
            new Meeting(self, collider.Describe(entry.Point, entry.Normal), collider.IsTrigger).Announce();
            Simulation.Tree.IsStale = true;
            if (!IsRunning || HasLanded || before != (Object.Position, Velocity, Motion))
                return;
        }
        MoveTo(end, start);
    }

    void MoveTo(Vector2 position, Vector2 start)
    {
        if (Motion != Motion.Static)
            (Object.Position, LastMove) = (position, position - start);
    }

    bool IsStoppedBy(Collider collider) => Motion != Motion.Static && !collider.IsTrigger && ground.Has(collider.Object.Layer);

    (Collider, Entry)? FirstHit(Vector2 from, Vector2 to)
    {
        (Collider, Entry)? first = null;
        var touched = Simulation.Layers[Object.Layer];
        var back = (from - to).Normalized();
        foreach (var collider in Simulation.Near(Vector2.Min(from, to), Vector2.Max(from, to)))
        {
            bool stops = IsStoppedBy(collider);
            if (!touched.Has(collider.Object.Layer) || (!stops && reported.Contains(collider)))
                continue;

            var outline = collider.Outline;
            var hit = outline.Cast(from, to);
            if (hit is null && outline.Contains(from))
                hit = (stops ? outline.Cast(from + Vector2.UnitY * MaxBurial, from) : null) ?? new Entry(from, back);
            if (hit is { } entry && collider.Owner != Object)
                (first, to) = ((collider, entry), entry.Point);
        }
        return first;
    }
}
