/*
 * Puts a built stage into play and drives its moving target. OnCreate applies the camera size, the
 * archer's place and the target's start from fields that the stage's layout has filled in by then.
 * OnUpdate shuttles the target between m_startPos and m_endPos, which are local to its parent, and
 * m_isStartToEnd remembers the direction.
 */
namespace Tavrin.Game;

/// <summary>One stage of the archery field. It places the archer and the camera, and may shuttle its target.</summary>
public sealed partial class StageObject : GameObjectBase
{
    /// <summary>UpDown runs between any two points, level ones too.</summary>
    public enum MoveType { None, UpDown }

    const float Arrived = 0.001f;

    public Vector2 CharacterPos;
    public float OrthographicSize = 6;
    public Target m_target = null!;

    MoveType m_moveType;
    float m_moveSpeed;
    Vector2 m_startPos, m_endPos;
    bool m_isStartToEnd = true;

    public void SetTargetPos(Vector2 pos) => m_target.Object.LocalPosition = pos;
    public Vector2 GetTargetWorldPos() => m_target.Object.Position;
    public Vector2 GetTargetLocalPos() => m_target.Object.LocalPosition;

    protected override void OnCreate()
    {
        // The scene, the player and the pet may each be missing, and only that step is then
        // skipped.
        Global.sceneManager.GetGameScene()?.m_multipleTargetCamera.m_camera.Size = OrthographicSize;
        Registry.GetMyPlayer()?.SetCurPos(CharacterPos);
        Registry.GetMyPet()?.SetCurPos(CharacterPos - Vector2.UnitX);
        if (m_moveType == MoveType.UpDown)
            SetTargetPos(m_startPos);
    }

    protected override void OnUpdate()
    {
        if (m_moveType != MoveType.UpDown)
            return;
        // The lift of stage 4 goes from 1.4 to 5.4 at 1.1 units a second, so one way takes about
        // 3.6 seconds before the flag flips and the other end becomes the goal.
        var goal = m_isStartToEnd ? m_endPos : m_startPos;
        SetTargetPos(Maths.MoveTowards(GetTargetLocalPos(), goal, m_moveSpeed * Time.Delta));
        if (Vector2.Distance(GetTargetLocalPos(), goal) < Arrived)
            m_isStartToEnd = !m_isStartToEnd;
    }
}
