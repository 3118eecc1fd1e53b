using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tavrin.Engine.Physics;

/// <summary>Pins its object's body, at the object's origin, to another body. The two do not collide with each other.</summary>
/// <param name="min">How far it may turn against the other body, in degrees. On a mirrored object the limits mirror too.</param>
public sealed class Hinge(Body other, float min, float max) : Component
{
    RevoluteJoint? joint;

    /// <summary>How far the joint is already bent when it first takes hold; the limits count from straight.</summary>
    public float StartAngle { get; set; }

    /// <summary>The torque with which it resists turning, so that limbs do not flail for ever.</summary>
    public float Friction { get; init; }

    internal void Push(Simulation simulation)
    {
        if (joint is not null || !other.IsRunning || Object.Get<Body>() is not { IsRunning: true } body)
            return;

        bool mirrored = Object.LocalToWorld.GetDeterminant() < 0;
        var (lower, upper, start) = mirrored ? (-max, -min, -StartAngle) : (min, max, StartAngle);
        joint = new RevoluteJoint(other.Twin, body.Twin, body.Twin.Position, useWorldCoordinates: true)
        {
            ReferenceAngle = body.Twin.Rotation - other.Twin.Rotation - float.DegreesToRadians(start),
            LimitEnabled = true,
            MotorEnabled = Friction > 0,
            MaxMotorTorque = Friction,
        };
        joint.SetLimits(float.DegreesToRadians(lower), float.DegreesToRadians(upper));
        simulation.Solver.Add(joint);
    }

    internal bool Holds(Body body) => body == other || body.Object == Object;

    internal void Release()
    {
        if (joint is not null)
            Object.World!.Simulation.Solver.Remove(joint);
        joint = null;
    }

    protected internal override void OnCreate() => joint = null;

    protected internal override void OnEnable() => Object.World!.Simulation.Hinges.Add(this);

    protected internal override void OnDisable()
    {
        Release();
        Object.World!.Simulation.Hinges.Remove(this);
    }
}
