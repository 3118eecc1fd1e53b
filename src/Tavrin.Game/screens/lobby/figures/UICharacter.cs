namespace Tavrin.Game;

/// <summary>An archer posing outside battle, with the bow drawn. It sits on the object of its skeletal figure.</summary>
public sealed class UICharacter : Component, IView
{
    const string DefaultSkin = "skin_1", DefaultBow = "bow/bow_1", DefaultArrow = "arrow/arrow_1";

    SkeletonView? m_skeletonModel;

    public void InitUICharacter()
    {
        m_skeletonModel = Object.Get<SkeletonView>();
        ChangeSkin(DefaultSkin, DefaultBow, DefaultArrow);
    }

    public void ChangeSkin(string skin, string bowSkinName, string arrowSkinName)
    {
        m_skeletonModel?.Reset(skin, bowSkinName, arrowSkinName);
        MixAni(0, AniType.Stand, isLoop: true);
        MixAni(1, AniType.StandUpperBowBack3, isLoop: true);
        m_skeletonModel?.Advance();
    }

    /// <summary>A figure on show stays on its spot, so the dodges and the backward run leave it standing.</summary>
    public string GetAniName(AniType aniType) =>
        AniNames.Of(aniType is AniType.BackDash or AniType.Rolling or AniType.RunBack ? AniType.Stand : aniType);

    public void MixAni(int trackIndex, AniType aniType, bool isLoop) => PlayAni(trackIndex, GetAniName(aniType), isLoop);

    public void MixAddAni(int trackIndex, AniType aniType, bool isLoop, float delay) =>
        PlayAddAni(trackIndex, GetAniName(aniType), isLoop, delay);

    public void PlayAni(int trackIndex, string aniName, bool isLoop) => m_skeletonModel?.Play(aniName, isLoop, trackIndex);

    public void PlayAddAni(int trackIndex, string aniName, bool isLoop, float delay) =>
        m_skeletonModel?.Queue(aniName, isLoop, trackIndex, delay);

    public Vector2 GetHipBonePos() => UtilSkeleton.GetBoneLocalPos(m_skeletonModel, "hip");

    /// <summary>About 200 tall, with its feet on the element's place.</summary>
    public Element Build() => Kit.Group().Sized(0).With(new SkeletonView("Skeletons/archer", DefaultSkin), new EyeBlink());
}
