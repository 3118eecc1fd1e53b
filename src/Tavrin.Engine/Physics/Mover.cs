namespace Tavrin.Engine.Physics;

public enum Motion
{
    /// <summary>Moved by its velocity, by gravity and by what it runs into.</summary>
    Dynamic,

    /// <summary>Moved by its velocity alone.</summary>
    Kinematic,

    /// <summary>Moved only by scripts.</summary>
    Static,
}

/// <summary>
/// What bodies and projectiles share. Scripts may place, turn or reparent the object at any time; the next step goes on from
/// there. Between steps the object is drawn gliding along its last move.
/// </summary>
public abstract class Mover : Component
{
    private protected Mover()
    {
    }

    public Motion Motion { get; set; }

    /// <summary>Units a second. A static mover loses its velocity with the next step.</summary>
    public Vector2 Velocity { get; set; }

    public float VelocityX
    {
        get => Velocity.X;
        set => Velocity = Velocity with { X = value };
    }

    public float VelocityY
    {
        get => Velocity.Y;
        set => Velocity = Velocity with { Y = value };
    }

    public float GravityScale { get; set; } = 1;

    private protected Simulation Simulation => Object.World!.Simulation;

    private protected Vector2 Gravity => Motion == Motion.Dynamic ? Simulation.Gravity * GravityScale : Vector2.Zero;

    private protected Vector2 LastMove { get; set; }

    internal void Glide(float stepFraction)
    {
        // The offset of a carrier is passed down to this object, which has its own.
        var carried = Object.Parent?.GetInParents<Mover>()?.LastMove ?? Vector2.Zero;
        Object.DrawOffset = (LastMove - carried) * (stepFraction - 1);
    }

    protected internal override void OnCreate() => LastMove = Vector2.Zero;

    protected internal override void OnDisable() => LastMove = Object.DrawOffset = Vector2.Zero;
}
