namespace Tavrin.Game;

/// <summary>The second figure that takes a dead archer's place and is thrown across the field.</summary>
public sealed partial class RagdollCharacter : Component
{
    const string Hip = "hip";
    const string BowSkin = "bow/bow_1";
    const int UpperTrack = 1;
    const int LimpTrack = 2;

    static readonly Vector2 ShadowScale = new(0.5f, 0.3f);

    public LayerMask groundMask;
    public float restoreDuration = 0.5f;

    SkeletonView m_skeletonModel = null!;
    Ragdoll m_ragdoll = null!;
    bool m_isRagdollApply;
    string m_skinName = "";
    SceneObject? m_shadow;

    /// <param name="shadow">The archer's shadow, which the ragdoll takes over when it is shown.</param>
    public void InitRagdoll(string skinName, SceneObject? shadow)
    {
        (m_skinName, m_shadow) = (skinName, shadow);
        SetFaceRight(true, "stand", "stand_upper_bow1");
    }

    /// <summary>Dresses and poses the figure as the archer is at this moment.</summary>
    public void SetFaceRight(bool isFaceRight, string curAniName, string curUpperAniName)
    {
        Object.LocalScale = new Vector2(isFaceRight ? 1 : -1, 1);
        m_skeletonModel.Reset(m_skinName, BowSkin);
        m_skeletonModel.Play(curAniName);
        m_skeletonModel.Play(curUpperAniName, track: UpperTrack);
        m_skeletonModel.Advance();
    }

    public void SetStartingBoneName(string boneName) => m_ragdoll.StartingBone = boneName;

    public SceneObject? GetHip() => Object.Find(Hip);

    public bool IsRagdollApply() => m_isRagdollApply;

    public void ShowRagdoll() => SetActive(true);

    public void HideRagdoll() => SetActive(false);

    public void HideRagdollAfterFrame() => Run(CoHide());

    public void LaunchRagdoll(Vector2 pos, Vector2 force)
    {
        if (m_isRagdollApply)
            return;

        ShowRagdoll();
        Object.Position = pos;
        Launch(force);
    }

    /// <param name="force">The velocity given to the starting bone alone, which then drags the other limbs along.</param>
    public void Launch(Vector2 force)
    {
        m_ragdoll.Apply();
        m_ragdoll.Root.Velocity = force;
        m_skeletonModel.Play("limp", track: LimpTrack);
        m_skeletonModel.Flash();
        StartRagdoll();
    }

    public void StartRagdoll() => m_isRagdollApply = true;

    public void EndRagdoll()
    {
        m_isRagdollApply = false;
        HideRagdollAfterFrame();
    }

    /// <summary>Stands the figure up where it lies, never below the ground, and then hides it.</summary>
    public IEnumerator<Wait> Restore()
    {
        var standing = m_ragdoll.StandingPosition;
        var point = Space.Ray(m_ragdoll.Root.Object.Position, standing, groundMask)?.Point ?? standing;
        m_skeletonModel.Stop(LimpTrack);
        yield return Wait.For(m_ragdoll.Recover(point, restoreDuration));
        EndRagdoll();
    }

    protected override void OnUpdate()
    {
        if (!m_isRagdollApply || GetHip() is not { } hip || !m_shadow.Exists())
            return;

        m_shadow.Position = m_shadow.Position with { X = hip.Position.X };
        m_shadow.LocalScale = ShadowScale;
    }

    IEnumerator<Wait> CoHide()
    {
        yield return Wait.Frame;
        HideRagdoll();
    }
}
