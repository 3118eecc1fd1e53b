namespace Tavrin.Engine.Physics;

/// <summary>
/// A box or circle that moves, turns, scales and mirrors with its object, and lies on that object's layer. It is part of the
/// nearest <see cref="Body"/> on or above the object; without one it is an obstacle that only scripts move.
/// </summary>
public sealed partial class Collider : Component
{
    const float GroundWidth = 4000;
    const float GroundDepth = 64;

    readonly Outline shape;

    Collider(Outline shape) => this.shape = shape;

    /// <summary>A trigger stops nothing: it and what enters it get <see cref="Component.OnTrigger"/>.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The object of the body or projectile that carries it; its own if none does.</summary>
    public SceneObject Owner => Object.GetInParents<Mover>()?.Object ?? Object;

    /// <summary>Its middle in the world.</summary>
    public Vector2 Center => Object.ToWorld(shape.Center);

    internal Outline Outline => shape.Transform(Object.LocalToWorld);

    /// <summary>Its leaf in the <see cref="ColliderTree"/>, while it is on.</summary>
    internal int Proxy { get; set; } = -1;

    /// <summary>Counts the colliders switched on, so that the tree's answers keep the order of a search of all.</summary>
    internal long Sequence { get; set; }

    /// <summary>A box with its middle at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Collider Box(float width, float height, float x = 0, float y = 0) =>
        new(new Outline(new Vector2(x, y), Vector2.UnitX, new Vector2(width, height) / 2, 0));

    public static Collider Circle(float radius, float x = 0, float y = 0) => new(Outline.Circle(new Vector2(x, y), radius));

    /// <summary>A floor at its object's height, wider and deeper than anything travels.</summary>
    public static Collider Ground() => Box(GroundWidth, GroundDepth, y: -GroundDepth / 2);

    public Collider AsTrigger()
    {
        IsTrigger = true;
        return this;
    }

    public Collider WithoutFriction()
    {
        Friction = 0;
        return this;
    }

    internal Contact Describe(Vector2 point, Vector2 normal) => new(Object, Owner, point, normal);

    // A solid collider's twin is made with its object, so that one first switched on in play makes nothing.
    protected internal override void OnCreate() => (fixture, spare) = (null, IsTrigger ? null : MakeFixture());

    protected internal override void OnEnable() => Object.World!.Simulation.Add(this);

    protected internal override void OnDisable()
    {
        Detach();
        Object.World!.Simulation.Remove(this);
    }
}
