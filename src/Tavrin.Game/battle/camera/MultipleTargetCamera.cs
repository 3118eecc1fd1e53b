/*
 * Each late update boxes in the targets' drawn positions, glides its object to the box's middle
 * and eases the camera's size by the box's width. CameraFrame places the picture around this
 * object, and sets the same m_camera.Size itself when there are no targets outside stage mode.
 * With no targets, or on the archery field, nothing moves here.
 */
namespace Tavrin.Game;

/// <summary>Keeps its object between the fighters, and widens the view as they part.</summary>
public sealed class MultipleTargetCamera : Component
{
    public Vector2 m_offset;
    public float m_smoothTime = 0.5f;
    public float m_minZoom = 6, m_maxZoom = 11;

    /// <summary>The spread of the targets at which the view is widest.</summary>
    public float m_zoomLimiter = 50;

    public Camera m_camera = null!;

    readonly List<SceneObject> m_listTargets = [];
    Vector2 m_velocity;

    public bool HasTargets() => m_listTargets.Count > 0;
    public void ClearTargets() => m_listTargets.Clear();
    public void AddTarget(SceneObject target) => m_listTargets.Add(target);
    public void RemoveTarget(SceneObject target) => m_listTargets.Remove(target);

    protected override void OnLateUpdate()
    {
        if (!HasTargets() || GameManager.instance.IsStageArcheryField())
            return;

        // Starts at the first target, as a box begun at the origin would always take the origin
        // in.
        var box = Rect.Around(m_listTargets[0].DrawnPosition, Vector2.Zero);
        foreach (var target in m_listTargets)
            box = new Rect(Vector2.Min(box.Min, target.DrawnPosition), Vector2.Max(box.Max, target.DrawnPosition));

        Object.Position = Maths.SmoothDamp(Object.Position, box.Center + m_offset, ref m_velocity, m_smoothTime, Time.Delta);
        // Height does not count. With the default limits a width of 0 aims at size 6, 25 at 8.5
        // and 50 at 11.
        m_camera.Size = Maths.Lerp(m_camera.Size, Maths.Lerp(m_minZoom, m_maxZoom, box.Width / m_zoomLimiter), Time.Delta);
    }
}
