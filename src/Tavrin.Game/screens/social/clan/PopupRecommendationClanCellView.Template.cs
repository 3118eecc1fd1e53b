/*
 * Builds a clan's row as one clickable area, with flag, name and master on the left and member
 * count and rank in pills.
 */
namespace Tavrin.Game;

public sealed partial class PopupRecommendationClanCellView
{
    public override Element Build() => Kit.Area(OnClick,
        Kit.Plate(
            Kit.Icon(out m_imageIcon, 92),
            Kit.Lines(
                Kit.Text(out m_textName, Lettering.Heading.Player.Ink), Kit.Text(out m_textMaster, Lettering.Body.Player.Muted)),
            Kit.Pill("Sprites/Icons/friends", out m_textCount),
            Kit.Pill("Sprites/Icons/ranking", out m_textRanking).Wide(190)).Inset(0, 2).As(out m_imagePlate));
}
