namespace Tavrin.Engine.Animation;

/// <summary>A joint of one figure. Animations set its local values anew every frame.</summary>
public sealed class Bone
{
    readonly List<Bone> children = [];

    internal Bone(string name, Bone? parent)
    {
        Name = name;
        Parent = parent;
        parent?.children.Add(this);
    }

    public string Name { get; }
    public Bone? Parent { get; }

    /// <summary>The placement that animations start from, in the build now worn.</summary>
    public BonePlacement Rest { get; internal set; }

    public Vector2 LocalPosition { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; }

    /// <summary>From the bone's frame to the skeleton's.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>While set, this is the bone's <see cref="Matrix"/> whatever its parent, animations and constraints say.</summary>
    public Matrix3x2? Pin { get; set; }

    /// <summary>In the skeleton's frame.</summary>
    public Vector2 Position => Matrix.Translation;

    /// <summary>The direction of the bone's x axis in the skeleton's frame, in degrees.</summary>
    public float Rotation => XAxis.Angle();

    internal Vector2 XAxis => new(Matrix.M11, Matrix.M12);

    /// <summary>From the skeleton's frame to the one that the local values are measured in.</summary>
    internal Matrix3x2 ToParent =>
        Parent is not null && Matrix3x2.Invert(Parent.Matrix, out var inverse) ? inverse : Matrix3x2.Identity;

    internal static float ShortestTurn(float degrees) => degrees - 360 * MathF.Round(degrees / 360);

    /// <summary>The way from this bone to another, in the frame of the local values.</summary>
    internal Vector2 OffsetTo(Bone target) => Vector2.Transform(target.Position, ToParent) - LocalPosition;

    internal void TurnToward(float localRotation, float mix) =>
        LocalRotation += mix * ShortestTurn(localRotation - LocalRotation);

    internal void AlignWith(Bone target, float mix) => TurnToward(Vector2.TransformNormal(target.XAxis, ToParent).Angle(), mix);

    /// <summary>Carries the local values into the matrices of this bone and all below it.</summary>
    internal void Refresh()
    {
        var heading = Maths.Direction(LocalRotation);
        var (x, y) = (heading * LocalScale.X, new Vector2(-heading.Y, heading.X) * LocalScale.Y);
        var local = new Matrix3x2(x.X, x.Y, y.X, y.Y, LocalPosition.X, LocalPosition.Y);
        Matrix = Pin ?? (Parent is null ? local : local * Parent.Matrix);
        foreach (var child in children)
            child.Refresh();
    }
}
