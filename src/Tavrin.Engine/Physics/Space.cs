namespace Tavrin.Engine.Physics;

/// <summary>The running world's physics: its settings, and questions about what is where at this very moment.</summary>
public static class Space
{
    public static Vector2 Gravity
    {
        get => World.Current.Simulation.Gravity;
        set => World.Current.Simulation.Gravity = value;
    }

    /// <summary>Until a table is set, every layer touches every other.</summary>
    public static LayerTable Layers
    {
        get => World.Current.Simulation.Layers;
        set => World.Current.Simulation.Layers = value;
    }

    // Scripts ask between steps, after moving whatever they like, so these look at the colliders of the asked layers rather than
    // at the tree's boxes, which are as old as the engine's last round of queries.

    /// <summary>A collider on these layers that reaches into the circle, unless <paramref name="except"/> owns it.</summary>
    public static Collider? Overlap(Vector2 center, float radius, LayerMask layers, SceneObject? except = null)
    {
        var circle = Outline.Circle(center, radius);
        foreach (var collider in World.Current.Simulation.Colliders)
            if (layers.Has(collider.Object.Layer) && collider.Outline.Overlaps(circle) && collider.Owner != except)
                return collider;
        return null;
    }

    /// <summary>The first solid surface on these layers that the line enters.</summary>
    public static Contact? Ray(Vector2 from, Vector2 to, LayerMask layers)
    {
        Contact? first = null;
        foreach (var collider in World.Current.Simulation.Colliders)
            if (!collider.IsTrigger && layers.Has(collider.Object.Layer) && collider.Outline.Cast(from, to) is { } entry)
            {
                to = entry.Point;
                first = collider.Describe(entry.Point, entry.Normal);
            }
        return first;
    }
}
