namespace Tavrin.Engine.Animation;

/// <summary>Keeps its object on a bone: a hit zone, a quiver, an effect.</summary>
/// <param name="figure">The figure whose bone it follows; by default the nearest one above the object.</param>
public sealed class BoneFollower(string boneName, SkeletonView? figure = null) : Component
{
    SkeletonView? figure = figure;
    Bone? bone;
    Action follow = null!;

    /// <summary>Whether the object also turns with the bone.</summary>
    public bool Turns { get; init; } = true;

    // Each copy its own, made once: a follower comes and goes with every hit zone and effect.
    protected internal override void OnCreate() => follow = Follow;

    protected internal override void OnEnable()
    {
        figure ??= Object.GetInParents<SkeletonView>();
        bone = figure?.FindBone(boneName);
        if (figure is null || bone is null)
        {
            Log.Error($"{Object.Path} has no bone \"{boneName}\" to follow.");
            return;
        }

        // The copy of a live object arrives already listening.
        figure.Posed -= follow;
        figure.Posed += follow;
        Follow();
    }

    protected internal override void OnDisable() => figure?.Posed -= follow;

    void Follow()
    {
        var place = bone!.Matrix * figure!.ToObject;
        if (Object.Parent != figure.Object)
        {
            place *= figure.Object.LocalToWorld;
            if (Object.Parent is { } parent && Matrix3x2.Invert(parent.LocalToWorld, out var toParent))
                place *= toParent;
        }

        Object.LocalPosition = place.Translation;
        if (Turns)
            Object.LocalRotation = Vector2.TransformNormal(Vector2.UnitX, place).Angle();
    }
}
