namespace Tavrin.Game;

/// <summary>Shows items of one kind in a place of a given height: as icons, or alive if the kind has a figure.</summary>
public sealed class ItemPicture(ItemKind kind, float height) : Component, IView
{
    /// <summary>The share of the height that lies under a figure's feet.</summary>
    const float Footing = 0.1f;

    Image? m_imageIcon;
    SkeletonView? m_skeleton;
    string? m_skin;

    public void Show(ItemEntry item, bool isGrey)
    {
        m_imageIcon?.Show(item.Icon);
        m_imageIcon?.Grey = isGrey;
        if (m_skeleton is null || kind.Figure is not { } figure)
            return;

        // A redraw of the same item must not make it flinch.
        if (m_skin != item.Skin)
            m_skeleton.Reset(m_skin = item.Skin);
        string animation = item.IsInUse ? figure.InUse : figure.Resting;
        if (m_skeleton.Playing() != animation)
            m_skeleton.Play(animation);
        m_skeleton.Grey = isGrey;
    }

    public Element Build() => kind.Figure is { } figure
        ? Kit.Group(
            Kit.Group(Kit.Shadow(90), Kit.Space(0).With(new SkeletonView(figure.Skeleton), out m_skeleton))
                .Sized(0).Pin(Anchors.Bottom, 0, height * Footing).Scaled(height / figure.Height)).Tall(height)
        : Kit.Icon(out m_imageIcon, height * 0.92f);
}
