using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Tavrin.Engine.Physics;

/// <summary>
/// A rigid body, made of the colliders on and below its object. When it falls onto fixed ground it stops at the surface and keeps
/// its velocity for one step, so that scripts see it land; at rest its vertical velocity is exactly 0.
/// </summary>
public sealed class Body : Mover
{
    const float RestingSpeed = 1e-3f;

    // Deep enough for the solver to find the contact, too shallow for it to push back.
    const float LandingDepth = 0.002f;

    Vector2 force;
    (Vector2 Position, float Rotation)? pose;
    bool awaitsPull;

    public float Mass { get; set; } = 1;

    /// <summary>Whether contacts and hinges may turn it; by default it stays upright.</summary>
    public bool CanTurn { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin { get; set; }

    /// <summary>The share of its velocity that it loses in a second, roughly.</summary>
    public float Drag { get; set; }

    public float SpinDrag { get; set; } = 0.05f;

    internal SolverBody Twin { get; private set; } = null!;
    SolverBody? spareTwin;

    /// <summary>
    /// The solver's body that stands for this one whenever it is on: the same each time, so that a hinge can be made on it
    /// ahead. A copy of an object has its own, told apart by the tag.
    /// </summary>
    internal SolverBody Made => spareTwin?.Tag == this ? spareTwin : spareTwin = new SolverBody { Tag = this };

    internal Matrix3x2 WorldToBody =>
        Matrix3x2.CreateTranslation(-Twin.Position.FromSolver()) * Matrix3x2.CreateRotation(-Twin.Rotation);

    /// <summary>Pushes it for the length of the next step.</summary>
    public void AddForce(Vector2 push) => force += push;

    /// <summary>Tells the solver where scripts have left the object.</summary>
    internal void PushPose()
    {
        Twin.BodyType = Motion switch
        {
            Motion.Dynamic => BodyType.Dynamic,
            Motion.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Twin.FixedRotation == CanTurn)
            Twin.FixedRotation = !CanTurn;
        if (pose != (Object.Position, Object.Rotation))
            Twin.SetTransform(Object.Position.ToSolver(), float.DegreesToRadians(Object.Rotation));
    }

    internal void PushMotion()
    {
        if (Motion == Motion.Dynamic)
        {
            Weigh();
            Velocity += (Gravity + force / Mass) * Time.Step;
        }
        force = Vector2.Zero;
        (Twin.LinearVelocity, Twin.AngularVelocity) = (Velocity.ToSolver(), CanTurn ? float.DegreesToRadians(Spin) : 0);
        (Twin.LinearDamping, Twin.AngularDamping) = (Drag, SpinDrag);
        LastMove = -Twin.Position.FromSolver();
        awaitsPull = true;
    }

    /// <summary>Moves the object to where the step has taken the body.</summary>
    internal void Pull()
    {
        if (!awaitsPull)
            return;
        awaitsPull = false;

        // A carrier that was placed afterwards would drag this object off its place.
        Object.Parent?.GetInParents<Body>()?.Pull();
        LastMove += Twin.Position.FromSolver();
        if (Motion != Motion.Static)
            Object.Position = Twin.Position.FromSolver();
        if (Motion != Motion.Static && CanTurn)
            Object.Rotation = float.RadiansToDegrees(Twin.Rotation);
        pose = (Object.Position, Object.Rotation);

        (Velocity, Spin) = (Twin.LinearVelocity.FromSolver(), float.RadiansToDegrees(Twin.AngularVelocity));
        if (MathF.Abs(VelocityY) < RestingSpeed)
            VelocityY = 0;
        if (Motion == Motion.Dynamic && VelocityY < 0)
            StopAtGround();
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();

        // Made with the object, so that switching a pooled body on for the first time in play makes nothing.
        _ = Made;
    }

    protected internal override void OnEnable()
    {
        Twin = Simulation.Add(this, Made);
        (pose, force) = (null, Vector2.Zero);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Simulation.Remove(this);
        spareTwin = Twin;
    }

    // The colliders say how the mass is spread, but not how much there is.
    void Weigh()
    {
        Twin.ResetMassData();
        float inertia = Twin.Inertia * Mass / Twin.Mass;
        Twin.Mass = Mass;
        if (CanTurn)
            Twin.Inertia = inertia;
    }

    // The solver notices the ground a step late, when a fast fall has already sunk into it.
    void StopAtGround()
    {
        float depth = 0;
        foreach (var fixture in Twin.FixtureList)
        {
            var collider = (Collider)fixture.Tag;
            var foot = collider.Outline.LowestPoint;
            var before = foot with { Y = foot.Y - LastMove.Y };
            var touched = Simulation.Layers[collider.Object.Layer];
            foreach (var ground in Simulation.Near(Vector2.Min(before, foot), Vector2.Max(before, foot)))
                if (ground.IsFixedObstacle && touched.Has(ground.Object.Layer)
                    && ground.Outline.Cast(before, foot) is { } entry)
                    depth = MathF.Max(depth, entry.Point.Y - foot.Y - LandingDepth);
        }

        var lift = new Vector2(0, depth);
        Object.Position += lift;
        LastMove += lift;
    }
}
