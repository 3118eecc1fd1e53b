namespace Tavrin.Game;

/// <summary>
/// Composes the picture around the point that the rig follows: the ground keeps its place above the sticks at any zoom, and the
/// view stays on the field.
/// </summary>
public sealed class CameraFrame(MultipleTargetCamera rig) : Component
{
    /// <summary>The view's size when two archers stand on their marks.</summary>
    public const float DuelSize = 5.5f;

    /// <summary>How far the ground lies below the middle, as a share of the size.</summary>
    const float Horizon = 0.42f;

    /// <summary>The share of a jump or a flight that the view rises with.</summary>
    const float Lift = 0.25f;

    const float Margin = 2.4f;
    const float WidenRate = 6;
    const float DesignAspect = 16f / 9;

    /// <summary>The view stays inside this.</summary>
    public Rect m_bounds;

    protected override void OnLateUpdate()
    {
        var camera = rig.m_camera;
        if (!rig.HasTargets() && !GameManager.instance.IsStageMode())
            camera.Size = Maths.Lerp(camera.Size, SizeForArchers(), WidenRate * Time.Delta);

        var followed = rig.Object.Position;
        float slack = MathF.Max(0, (m_bounds.Width - camera.View.Width) / 2);
        Object.Position = new Vector2(Math.Clamp(followed.X, -slack, slack), camera.Size * Horizon + followed.Y * Lift);
    }

    // A camera that follows nobody stays where it is, and only steps back far enough to lose neither archer.
    static float SizeForArchers()
    {
        var archers = CharacterManager.instance;
        float reach = MathF.Max(Reach(archers.GetMyPlayer()), Reach(archers.GetOtherPlayer()));
        return MathF.Max(DuelSize, (reach + Margin) / DesignAspect);

        static float Reach(Character? archer) => archer is { IsRunning: true } ? MathF.Abs(archer.Object.DrawnPosition.X) : 0;
    }
}
