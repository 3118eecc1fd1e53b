/*
 * Builds a friend's row as one clickable area with plate, portrait, name and alarm dot, whose
 * fields RefreshCellView fills; the compact form only shrinks them and excerpts the name.
 */
namespace Tavrin.Game;

public sealed partial class UIFriendCellView
{
    public override Element Build() => Kit.Area(OnClick,
        Kit.Plate().As(out m_imagePlate),
        Kit.Row(isCompact ? 6 : 14,
            Kit.View(m_avatar),
            isCompact
                ? Kit.Excerpt(out m_textNickname, Lettering.Small.Player.Ink)
                : Kit.Text(out m_textNickname, Lettering.Body.Player.Ink).Aligned(Anchors.Left)).Inset(10, 0, 12, 4),
        Kit.Alarm().Sized(isCompact ? 26 : 40).Pin(Anchors.TopRight).As(out m_alarm));
}
