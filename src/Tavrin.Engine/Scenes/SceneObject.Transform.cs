namespace Tavrin.Engine.Scenes;

public partial class SceneObject
{
    Vector2 heading = Vector2.UnitX;

    public virtual Vector2 LocalPosition { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            heading = Maths.Direction(value);
        }
    }

    /// <summary>A negative x mirrors the object and all below it.</summary>
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Fades the object and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>How far from its place the object is drawn, in world units: how a body glides between physics steps.</summary>
    internal Vector2 DrawOffset { get; set; }

    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Where it is seen in this frame: what a shadow, a trail or a camera should follow.</summary>
    public Vector2 DrawnPosition
    {
        get
        {
            var position = Position;
            for (var link = this; link is not null; link = link.Parent)
                position += link.DrawOffset;
            return position;
        }
    }

    /// <summary>The turn in the world; under a mirrored parent, local turns count the other way round.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation * Parent.Handedness;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The scale in the world, exact unless a turned object sits in an unevenly scaled one.</summary>
    public Vector2 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Matrix3x2 LocalToParent
    {
        get
        {
            var position = LocalPosition;
            var (x, y) = (LocalScale.X, LocalScale.Y);
            return new Matrix3x2(heading.X * x, heading.Y * x, -heading.Y * y, heading.X * y, position.X, position.Y);
        }
    }

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    /// <summary><see cref="LocalToWorld"/> as it is drawn, gliding between physics steps.</summary>
    internal Matrix3x2 DrawnLocalToWorld =>
        LocalToParent * (Parent?.DrawnLocalToWorld ?? Matrix3x2.Identity) * Matrix3x2.CreateTranslation(DrawOffset);

    int Handedness => Scale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    void SetWorldPose(Matrix3x2 pose)
    {
        if (Parent is not null && Matrix3x2.Invert(Parent.LocalToWorld, out var inverse))
            pose *= inverse;

        var right = new Vector2(pose.M11, pose.M12);
        float mirror = pose.GetDeterminant() < 0 ? -1 : 1;
        LocalPosition = pose.Translation;
        LocalRotation = (right * mirror).Angle();
        LocalScale = new Vector2(right.Length() * mirror, new Vector2(pose.M21, pose.M22).Length());
    }
}
