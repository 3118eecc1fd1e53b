using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using SolverSettings = nkast.Aether.Physics2D.Settings;

namespace Tavrin.Engine.Physics;

// The collider's twin in the solver, which follows whatever scripts did to the object since the last step.
public sealed partial class Collider
{
    Fixture? fixture;

    // The twin taken off last, to be put on again: making one allocates, and pooled objects come and go all through a battle.
    Fixture? spare;
    Outline placed;

    public float Friction { get; set; } = 0.4f;

    /// <summary>The share of its speed that a body keeps when it bounces.</summary>
    public float Bounce { get; init; }

    internal bool IsFixedObstacle => fixture is { Body.BodyType: BodyType.Static };

    /// <param name="solidLayers">The layers in use. Hit zones touch none of them, and so cost the solver nothing.</param>
    internal void Push(Simulation simulation, LayerMask solidLayers)
    {
        var touched = simulation.Layers[Object.Layer];
        if (IsTrigger || !touched.Overlaps(solidLayers))
        {
            Detach();
            return;
        }

        var body = Object.GetInParents<Body>() is { IsRunning: true } running ? running : null;
        var carrier = body?.Twin ?? simulation.Scenery;
        var filter = ((Category)LayerMask.Of(Object.Layer).Bits, (Category)touched.Bits);
        if (fixture is not null && (fixture.Body != carrier || (fixture.CollisionCategories, fixture.CollidesWith) != filter))
            Detach();

        var outline = body is null ? Outline : Outline.Transform(body.WorldToBody);
        if (fixture is null)
        {
            (fixture, spare) = (spare ?? MakeFixture(), null);
            fixture.Friction = Friction;
            Reshape(fixture.Shape, outline);
            carrier.Add(fixture);
            (fixture.CollisionCategories, fixture.CollidesWith) = filter;
        }
        else if (!outline.Matches(placed))
        {
            Reshape(fixture.Shape, outline);
            carrier.SetTransform(carrier.Position, carrier.Rotation);
        }
    }

    internal void Detach()
    {
        if (fixture is null)
            return;
        fixture.Body.Remove(fixture);
        (spare, fixture) = (fixture, null);
    }

    Fixture MakeFixture()
    {
        Shape blank = shape.IsCircle ? new CircleShape(1, 1) : new PolygonShape(PolygonTools.CreateRectangle(1, 1), 1);
        return new Fixture(blank) { Tag = this, Restitution = Bounce };
    }

    // In place, since a collider on a bone changes with every step.
    void Reshape(Shape twin, Outline outline)
    {
        placed = outline;
        if (twin is CircleShape circle)
        {
            (circle.Position, circle.Radius) = (outline.Center.ToSolver(), outline.Radius);
            return;
        }

        // The solver wraps polygons in a skin; taking it off here lets a box rest on the ground rather than above it.
        var half = Vector2.Max(outline.HalfSize - new Vector2(SolverSettings.PolygonRadius), new(SolverSettings.LinearSlop));
        var box = (PolygonShape)twin;
        ReadOnlySpan<Vector2> corners = [new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];
        ReadOnlySpan<Vector2> normals = [outline.Axis, outline.Across, -outline.Axis, -outline.Across];
        for (int i = 0; i < corners.Length; i++)
        {
            box.Vertices[i] = outline.FromLocal(corners[i] * half).ToSolver();
            box.Normals[i] = normals[i].ToSolver();
        }

        // Setting the density makes the solver work out the centroid anew; with a stale one it picks the wrong side to push at.
        box.Density = 1;
    }
}
