namespace Tavrin.Game;

public abstract partial class PopupGameResultRanked
{
    const int PointsText = 5405, LevelUpText = 5406, StarsText = 5407;

    const float IconSize = 104, GainWidth = 150;

    protected Element Build(GameResult result, Element onward, Element? badge = null) => Kit.Popup(
        Fanfare(result,
            Podium(isMine: true, result).At(-500, -230),
            Kit.Panel(Kit.Column(10, PointsRow(result).Popping(0.35f), LevelRow().Popping(0.55f), StarsRow().Popping(0.75f)))
                .Sized(900, 520).At(260, -110).With(badge)),
        Menu(onward));

    Element PointsRow(GameResult result) => Kit.Plate(
        Kit.Icon("Sprites/Icons/trophy", IconSize),
        Tally(PointsText, out m_textPoint),
        Kit.Text(out m_textAddPoint, result == GameResult.Win ? Lettering.Title.Good : Lettering.Title.Bad).Wide(GainWidth));

    Element LevelRow() => Kit.Plate(
        Kit.Group(Kit.LevelBadge(out m_textLevel).Scaled(1.5f)).Sized(IconSize),
        Kit.Gauge(out m_sliderExp, out m_textExp)
            .With(Kit.Group(Kit.Tag(LevelUpText).Pulsing()).Sized(150, 40).Pin(Anchors.TopLeft, -20, -28).As(out m_levelUp)),
        Kit.Text(out m_textAddExp, Lettering.Title.Good).Wide(GainWidth));

    Element StarsRow() => Kit.Plate(
        Kit.Icon(Currency.Star.Icon, IconSize),
        Tally(StarsText, out m_textStarPoint),
        Kit.Group(Kit.View(out m_rewardItem).Scaled(0.6f)).Wide(GainWidth));

    static Element Tally(Caption name, out Label total) => Kit.Column(-8,
        Kit.Text(name, Lettering.Body.Muted).Aligned(Anchors.Left),
        Kit.Text(out total, Lettering.Title.Ink).Aligned(Anchors.Left));
}
