/*
 * Lays out the picture of a ranked result: the player's archer, a board with a points row, a level
 * row and a well of stars, and the buttons. Build calls the row methods, and they fill the label,
 * gauge and item fields through out arguments. It therefore has to run before Init or RefreshPopup
 * writes to those fields.
 */
namespace Tavrin.Game;

public abstract partial class PopupGameResultRanked
{

    const float IconSize = 112, GainWidth = 120;

    protected Element Build(GameResult result, Element onward, Element? badge = null) => Kit.Popup(
        ResultKit.Solo(result, word: null, ResultKit.Board(
            Kit.Column(10, PointsRow(result).Popping(0.35f), LevelRow().Popping(0.55f)),
            Stars().Popping(0.75f)).With(badge)),
        Menu(onward));

    Element PointsRow(GameResult result) => Kit.Plate(
        Kit.Icon("Sprites/Icons/trophy", IconSize),
        Kit.Column(-8,
            Kit.Text(ResultText.Points, Lettering.Body.Muted).Aligned(Anchors.Left),
            Kit.Text(out m_textPoint, Lettering.Huge.Ink).Aligned(Anchors.Left)),
        Kit.Text(out m_textAddPoint, result == GameResult.Win ? Lettering.Title.Good : Lettering.Title.Bad).Wide(GainWidth));

    /// <summary>
    /// The level-up tag sits in a group of its own, so RefreshPopup can switch m_levelUp without
    /// touching the gauge it is pinned to.
    /// </summary>
    Element LevelRow() => Kit.Plate(
        Kit.Group(Kit.LevelBadge(out m_textLevel).Scaled(1.7f)).Sized(IconSize),
        Kit.Gauge(out m_sliderExp, out m_textExp)
            .With(Kit.Group(Kit.Tag(ResultText.LevelUp).Pulsing())
                .Sized(150, 40).Pin(Anchors.TopLeft, -20, -28).As(out m_levelUp)),
        Kit.Text(out m_textAddExp, Lettering.Title.Good).Wide(GainWidth));

    Element Stars() => Kit.Well(Kit.Column(4,
        Kit.Text(ResultText.Reward, Lettering.Body.Muted),
        Kit.View(out m_rewardItem).With(Kit.Twinkles(Kit.SlotSize, Kit.SlotSize)),
        Kit.Pill(Currency.Star.Icon, out m_textStarPoint).Wide(null))).Wide(250);
}
