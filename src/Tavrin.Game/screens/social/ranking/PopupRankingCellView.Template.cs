/*
 * Builds a ranking row in which medal and rank number share one place, clan flag and avatar
 * another, and reward and no-reward text a third. RefreshCellView decides what is seen in each.
 */
namespace Tavrin.Game;

public sealed partial class PopupRankingCellView
{
    public override Element Build() => Kit.Plate(
        Kit.Icon(out m_imageMedal, 108).With(Kit.Text(out m_textRanking, Lettering.Title)),
        Kit.Icon(out m_imageClan, 116).With(Kit.View(m_avatar)),
        Kit.Text(out m_textName, Lettering.Heading.Player.Ink).Aligned(Anchors.Left),
        Kit.Pill("Sprites/Icons/trophy", out m_textPoint).Wide(220),
        Kit.Well(
            Kit.Amount("", out m_textRewardValue, Lettering.Heading).As(out m_imageReward).As(out m_reward),
            Kit.Text(6109, Lettering.Body.Muted).As(out m_textNoReward)).Sized(190, 92))
        .Inset(0, 4).As(out m_imagePlate);
}
