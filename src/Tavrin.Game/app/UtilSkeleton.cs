namespace Tavrin.Game;

/// <summary>Look-ups of a figure's bones by name, forgiving a missing figure or bone. Rotations are degrees.</summary>
public static class UtilSkeleton
{
    public static bool HaveAnimation(SkeletonView skeleton, string animationName) =>
        skeleton.Data.Animations.ContainsKey(animationName);

    public static Bone? FindBone(SkeletonView? skeleton, string boneName) => skeleton?.FindBone(boneName);

    /// <summary>The first object below the figure that is named after the bone.</summary>
    public static SceneObject? FindBoneTransform(SkeletonView? skeleton, string boneName) =>
        skeleton?.Object.FirstChildOrDefault(child => child.Name == boneName);

    /// <summary>Where the bone is in the world, were the figure standing on <paramref name="transform"/>.</summary>
    public static Vector2 GetBoneWorldPos(SceneObject transform, SkeletonView? skeleton, string boneName) =>
        FindBone(skeleton, boneName) is { } bone ? transform.ToWorld(bone.Position) : Vector2.Zero;

    public static Vector2 GetBoneLocalPos(SkeletonView? skeleton, string boneName) =>
        FindBone(skeleton, boneName)?.LocalPosition ?? Vector2.Zero;

    public static float GetBoneLocalRotation(SkeletonView? skeleton, string boneName) =>
        FindBone(skeleton, boneName)?.LocalRotation ?? 0;

    public static Vector2 GetBoneLocalScale(SkeletonView? skeleton, string boneName) =>
        FindBone(skeleton, boneName)?.LocalScale ?? Vector2.One;

    /// <summary>Leaves the outputs as they are when there is no such bone.</summary>
    public static void GetBonePos(
        SceneObject transform, SkeletonView? skeleton, string boneName, ref Vector2 worldPos, ref Vector2 localPos)
    {
        if (FindBone(skeleton, boneName) is { } bone)
            (worldPos, localPos) = (transform.ToWorld(bone.Position), bone.LocalPosition);
    }

    /// <inheritdoc cref="GetBonePos"/>
    public static void GetBoneTransform(
        SceneObject transform, SkeletonView? skeleton, string boneName, ref Vector2 pos, ref float rot, ref Vector2 scale)
    {
        if (FindBone(skeleton, boneName) is { } bone)
            (pos, rot, scale) = (transform.ToWorld(bone.Position), bone.LocalRotation, bone.LocalScale);
    }
}
