namespace Tavrin.Game;

// The dots that show a beginner where the arrow will fly.
public partial class Character
{
    const int TrajectoryPoints = 15;
    const float TrajectorySpacing = 0.05f;
    const float TrajectoryShrink = 0.03f, TrajectoryFade = 0.05f;

    /// <summary>With two arrows on the string, the dots start between them.</summary>
    const float MultiArrowLift = 0.18f;

    readonly SceneObject[] m_trajectoryPoints = new SceneObject[TrajectoryPoints];
    SceneObject? m_trajectory;

    bool SeesTrajectory => Battle.IsOnlineBattle()
        ? IsMe() && GameDataManager.instance.GetMyLevel() < Tables.m_showTrajectoryLevel
        : Battle.IsTutorialControl() || Battle.IsStageArcheryField();

    public static Vector2 GetTrajectoryPointPositionByDir(Vector2 bowDir, Vector2 startPos, float t, float missileSpeed) =>
        Ballistics.PositionAt(startPos, bowDir * missileSpeed, t);

    public void ShowTrajectory() => m_trajectory?.SetActive(true);
    public void HideTrajectory() => m_trajectory?.SetActive(false);

    /// <summary>Runs once the skeleton is posed, so that the dots start where an arrow released next would.</summary>
    public void UpdateTrajectory()
    {
        if (m_trajectory is null || !IsUpperAniBowBack() || m_isRequestShootArrow || !SeesTrajectory)
        {
            HideTrajectory();
            return;
        }

        ShowTrajectory();
        var start = GetBonePos(ArrowBone) + new Vector2(0, m_isMultiArrow ? MultiArrowLift : 0);
        int shown = m_charging switch { 1 => 12, 2 => 7, _ => TrajectoryPoints };

        // The dots keep their size on the screen when the camera steps back.
        m_trajectory.LocalScale = new Vector2(MathF.Max(1, Camera.Main?.Size / CameraFrame.DuelSize ?? 1));
        for (int i = 0; i < TrajectoryPoints; i++)
        {
            var dot = m_trajectoryPoints[i];
            dot.SetActive(i < shown);
            dot.Position = GetTrajectoryPointPositionByDir(m_bowDirection, start, i * TrajectorySpacing, GetCurArrowSpeed());
        }
    }

    SceneObject InitTrajectory() => new SceneObject("Trajectory").As(out m_trajectory).Hidden().With(
        Enumerable.Range(0, TrajectoryPoints).Select(i => m_trajectoryPoints[i] = new SceneObject("Point")
            .With(new SpriteView("Sprites/Battle/field#dot", SortingOrder.Trajectory))
            .Scaled(1 - TrajectoryShrink * i)
            .Faded(1 - TrajectoryFade * i)));
}
