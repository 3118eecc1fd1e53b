using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tavrin.Engine.Physics;

/// <summary>Pins its object's body, at the object's origin, to another body. The two do not collide with each other.</summary>
/// <param name="min">How far it may turn against the other body, in degrees. On a mirrored object the limits mirror too.</param>
public sealed class Hinge(Body other, float min, float max) : Component
{
    RevoluteJoint? joint;
    bool holds;

    /// <summary>How far the joint is already bent when it first takes hold; the limits count from straight.</summary>
    public float StartAngle { get; set; }

    /// <summary>The torque with which it resists turning, so that limbs do not flail for ever.</summary>
    public float Friction { get; init; }

    internal void Push(Simulation simulation)
    {
        if (holds || !other.IsRunning || Object.Get<Body>() is not { IsRunning: true } body)
            return;

        // It takes hold where the two are now.
        bool mirrored = Object.LocalToWorld.GetDeterminant() < 0;
        var (lower, upper, start) = mirrored ? (-max, -min, -StartAngle) : (min, max, StartAngle);
        joint ??= Make(body);
        var anchor = body.Twin.Position;
        (joint.LocalAnchorA, joint.LocalAnchorB) = (other.Twin.GetLocalPoint(anchor), body.Twin.GetLocalPoint(anchor));
        joint.ReferenceAngle = body.Twin.Rotation - other.Twin.Rotation - float.DegreesToRadians(start);
        joint.SetLimits(float.DegreesToRadians(lower), float.DegreesToRadians(upper));
        simulation.Solver.Add(joint);
        holds = true;
    }

    internal bool Holds(Body body) => body == other || body.Object == Object;

    internal void Release()
    {
        if (holds)
            Object.World!.Simulation.Solver.Remove(joint);
        holds = false;
    }

    // Made with the object where its body is there already: a ragdoll takes hold in the middle of play, at a death.
    protected internal override void OnCreate() =>
        (joint, holds) = (Object.Get<Body>() is { } body ? Make(body) : null, false);

    protected internal override void OnEnable() => Object.World!.Simulation.Hinges.Add(this);

    protected internal override void OnDisable()
    {
        Release();
        Object.World!.Simulation.Hinges.Remove(this);
    }

    RevoluteJoint Make(Body body) => new(other.Made, body.Made, default, default)
    {
        LimitEnabled = true,
        MotorEnabled = Friction > 0,
        MaxMotorTorque = Friction,
    };
}
