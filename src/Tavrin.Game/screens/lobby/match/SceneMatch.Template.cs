/*
 * Lays out the match scene: a MatchSide on each pedestal, and on the right one also a search sign,
 * bound to m_rightMatch so that it can be switched apart from the player. The sign's shadow is
 * mirrored like the right-hand hero and uses MatchSide's scale and plate height, so figure and
 * plate match that side's.
 */
namespace Tavrin.Game;

public sealed partial class SceneMatch
{
    /// <summary>
    /// Both MatchSide views are created here and the other fields bound on the way, so code that
    /// uses them has to wait for Build.
    /// </summary>
    [Template("Scenes/MatchScene")]
    Element Build() => Kit.Screen(ScreenOrder.Scene,
        Backdrops.Match(),
        Kit.View(m_leftPlayer = new(isLeft: true)).At(-Backdrops.MatchPedestalX, Backdrops.PedestalY),
        Kit.View(m_rightPlayer = new(isLeft: false)).At(Backdrops.MatchPedestalX, Backdrops.PedestalY),
        SearchSign().At(Backdrops.MatchPedestalX, Backdrops.PedestalY).As(out m_rightMatch),
        Kit.Icon(Backdrops.Versus, 400).At(0, -20).Pulsing(0.04f),
        Kit.Plank(Kit.Column(0, Kit.Text(5557, Lettering.Label), Kit.DarkWell(Kit.Text(out m_textCode, Lettering.Huge.Gold))))
            .Sized(380, 190).At(0, -310).Popping().As(out m_code),
        Kit.IconButton("Sprites/Icons/back", OnBack, Tone.Secondary).Sized(124, 96).Pin(Anchors.TopLeft, Kit.Margin, 24)
            .As(out m_btnBack),
        Kit.View(new TipTicker()).Pin(Anchors.Bottom)).Tagged(Tag);

    // The rival to come is a mere shadow, with a magnifying glass passing over it.
    static Element SearchSign() => Kit.Group(
        Kit.Group().Sized(0).Scaled(-MatchSide.HeroScale, MatchSide.HeroScale)
            .With(new SkeletonView("Skeletons/archer", animation: "pose_1") { Color = Palette.Silhouette }, out var shadow)
            .Set(_ => shadow.Wear("skin_2", "bow/bow_2")),
        Kit.Icon("Sprites/Icons/search", 190).At(20, 290).Circling(radius: 44),
        Kit.Plank(Kit.Labelled(Kit.Spinner().Sized(72), Kit.Text(5564, Lettering.Heading)))
            .Sized(600, 130).At(0, MatchSide.PlateHeight)).Sized(0);
}
