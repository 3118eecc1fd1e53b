/*
 * Builds one side of the match scene, a hero with a name plate above, and binds the fields that
 * MatchSide's Show fills.
 */
namespace Tavrin.Game;

public sealed partial class MatchSide
{
    public const float HeroScale = 2.35f;

    /// <summary>How far over the pedestal the name plate hangs.</summary>
    public const float PlateHeight = 630;

    /// <summary>
    /// The hero faces right, so the right side mirrors it with a negative X scale. The plate lies
    /// outside that scaling, or its text would be mirrored too.
    /// </summary>
    public Element Build() => Kit.Group(
        Kit.View(out m_hero).Scaled(isLeft ? HeroScale : -HeroScale, HeroScale),
        Kit.Group(
            Kit.Plank(
                Kit.Column(4,
                    Kit.Text(out m_textName, Lettering.Title.Player).Aligned(Anchors.Left).Tall(62),
                    Kit.Row(36,
                        Kit.Amount("Sprites/Icons/trophy", out m_textDailyPoint, Lettering.Label.Gold),
                        Kit.Amount("Sprites/Icons/ranking", out m_textRanking, Lettering.Label)).Aligned(Anchors.Left).Tall(48))
                    .Inset(104, 0, 10, 0)).Inset(90, 0, 0, 0),
            Kit.View(m_avatar).Pin(Anchors.Left)).Sized(660, 160).At(0, PlateHeight)).Sized(0).Popping();
}
