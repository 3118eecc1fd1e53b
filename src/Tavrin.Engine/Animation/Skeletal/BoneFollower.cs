namespace Tavrin.Engine.Animation;

/// <summary>Keeps its object on a bone: a hit zone, a quiver, an effect.</summary>
/// <param name="figure">The figure whose bone it follows; by default the nearest one above the object.</param>
public sealed class BoneFollower(string boneName, SkeletonView? figure = null) : Component
{
    SkeletonView? figure = figure;
    Bone? bone;

    // It listens from its first enabling on, and only follows while it runs: joining and leaving the figure's event at each
    // switch would make a new list of listeners every time.
    bool isListening;

    /// <summary>Whether the object also turns with the bone.</summary>
    public bool Turns { get; init; } = true;

    // A follower that waits hidden, such as an effect, is then shown in play without allocating.
    protected internal override void OnCreate() => Listen();

    protected internal override void OnEnable()
    {
        Listen();
        bone = figure?.FindBone(boneName);
        if (figure is null || bone is null)
        {
            Log.Error($"{Object.Path} has no bone \"{boneName}\" to follow.");
            return;
        }
        Follow();
    }

    protected internal override void OnDestroy()
    {
        if (isListening)
            figure?.Posed -= Follow;
    }

    void Listen()
    {
        figure ??= Object.GetInParents<SkeletonView>();

        // The copy of a live object arrives already listening.
        if (figure is null || isListening)
            return;
        figure.Posed += Follow;
        isListening = true;
    }

    void Follow()
    {
        if (!IsRunning || bone is null)
            return;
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
