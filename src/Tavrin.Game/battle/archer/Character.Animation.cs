namespace Tavrin.Game;

// The figure: its legs and its bow arm play on tracks of their own, so that it can run while it aims.
public partial class Character
{
    const int BodyTrack = 0, UpperTrack = 1, LandingTrack = 3, FlinchTrack = 4;
    const string NoArrowSkin = "arrow/arrow_0";

    protected SkeletonView? m_skeletonModel;

    AniType m_curAniType, m_curUpperAniType;
    string? m_wornArrowSkin;

    /// <summary>The skins of two arrows on the string, by the skin of one, named once rather than at every change of arrow.</summary>
    static readonly Dictionary<string, string> m_pairedArrowSkins = [];

    static string ArrowSkin(string skin, bool isMultiArrow)
    {
        if (!isMultiArrow)
            return skin;
        if (!m_pairedArrowSkins.TryGetValue(skin, out string? paired))
            m_pairedArrowSkins[skin] = paired = skin + "_2";
        return paired;
    }

    public string GetSkinName() => m_templateCharacter?.skin ?? "";
    public string GetBowSkin() => m_templateBow?.skin ?? "";
    public string GetCurArrowSkin() => m_curArrow is null ? "" : ArrowSkin(m_curArrow.GetSkin(), m_isMultiArrow);

    public virtual void PauseAni() => m_skeletonModel?.TimeScale = 0;
    public virtual void ResumeAni() => m_skeletonModel?.TimeScale = 1;
    public void SetAniSpeed(float multiValue) => m_skeletonModel?.TimeScale *= multiValue;
    public void ResetMixAni() => m_skeletonModel?.Stop(UpperTrack);
    public void PlayAni(int trackIndex, string aniName, bool isLoop) => m_skeletonModel?.Play(aniName, isLoop, trackIndex);

    public void PlayAddAni(int trackIndex, string aniName, bool isLoop, float delay) =>
        m_skeletonModel?.Queue(aniName, isLoop, trackIndex, delay);

    public void MixAddAni(AniType aniType, bool isLoop, float delay) =>
        PlayAddAni(UpperTrack, GetAniName(m_curUpperAniType = aniType), isLoop, delay);

    public string GetAniName(AniType aniType) => AniNames.Of(aniType, m_isMultiArrow);

    public void InitSkeleton()
    {
        if (m_skeletonModel is null)
            return;
        (m_boneAimer, m_boneAimTarget) = (m_skeletonModel.FindBone("aimer"), m_skeletonModel.FindBone("target_aim"));
        m_skeletonModel.Animated += UpdateSkeletonLocal;
        m_skeletonModel.Posed += UpdateTrajectory;
        m_skeletonModel.EventRaised += OnAniEvent;

        // Makes every track now, rather than at the first landing or flinch.
        m_skeletonModel.Stop(FlinchTrack);
        PlayAni(AniType.Stand);
        RestBow();
    }

    /// <summary>
    /// Makes ahead the looks of the figure with each of these kinds of arrow on the string, one or two of them, and with none:
    /// a look is otherwise made the first time that an arrow is drawn.
    /// </summary>
    public void PrepareArrowLooks(IEnumerable<uint> arrowTIDs)
    {
        if (m_skeletonModel is null)
            return;
        m_skeletonModel.Prepare(GetSkinName(), GetBowSkin(), NoArrowSkin);
        foreach (uint arrowTID in arrowTIDs)
        {
            string skin = Tables.FindArrowTemplate((int)arrowTID)?.skin ?? "";
            m_skeletonModel.Prepare(GetSkinName(), GetBowSkin(), ArrowSkin(skin, isMultiArrow: false));
            m_skeletonModel.Prepare(GetSkinName(), GetBowSkin(), ArrowSkin(skin, isMultiArrow: true));
        }
    }

    /// <summary>Dresses the figure in its skin, its bow and the arrow on the string.</summary>
    public void RefreshCurArrow()
    {
        string arrowSkin = HasArrows() ? GetCurArrowSkin() : NoArrowSkin;
        if (arrowSkin != m_wornArrowSkin)
            m_skeletonModel?.Wear(GetSkinName(), GetBowSkin(), m_wornArrowSkin = arrowSkin);
    }

    /// <summary>Animates the body, unless a dash or a roll has it.</summary>
    public void PlayAni(AniType aniType, bool isLoop = true, bool isForce = false)
    {
        if (m_templateSkill is not null || (aniType == m_curAniType && !isForce))
            return;
        m_curAniType = aniType;
        PlayAni(BodyTrack, GetAniName(aniType), isLoop);
    }

    /// <summary>Animates the bow arm.</summary>
    public void MixAni(AniType aniType, bool isLoop = true)
    {
        if (IsMe() && aniType == AniType.ShootUpperBow)
            AudioSystem.PlayBowShoot();
        else if (IsMe() && IsBowBack(aniType) && m_curUpperAniType == AniType.StandUpperBow)
            AudioSystem.PlayBowStretch();
        m_curUpperAniType = aniType;

        // A held pose is asked for in every frame, and must not begin its blend again each time.
        string name = GetAniName(aniType);
        if (!isLoop || m_skeletonModel?.Playing(UpperTrack) != name)
            PlayAni(UpperTrack, name, isLoop);
    }

    Vector2 GetBonePos(string boneName) =>
        UtilSkeleton.GetBoneWorldPos(m_skeletonModel?.Object ?? Object, m_skeletonModel, boneName);

    protected virtual void Flinch()
    {
        m_skeletonModel?.Flash();
        m_skeletonModel?.PlayOver("damage", FlinchTrack);
    }

    void OnAniEvent(SkeletonEvent raised)
    {
        if (raised.Name == "end_shoot")
            EndShoot();
        else if (raised.Name == "walk_sound" && Battle.IsPlay())
            AudioSystem.PlayWalk();
    }

    void EndShoot()
    {
        RestBow();
        if (Battle.IsPlay() && Battle.IsOnlineBattle() && IsOther())
            UpdateAim(m_curBowDir, isTouch: true);
    }
}
