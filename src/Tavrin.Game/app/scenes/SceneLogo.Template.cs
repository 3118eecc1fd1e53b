namespace Tavrin.Game;

public sealed partial class SceneLogo
{
    [Template("Scenes/LogoScene")]
    Element Build() => Kit.Screen(ScreenOrder.Scene,
        Kit.Wall(),
        Kit.Rays(1000).At(0, 130),
        Kit.Group().Sized(0).At(0, -140).Scaled(2.6f).With(new SkeletonView("Skeletons/archer", "skin_1", "dance_1")),
        Kit.Picture(Backdrops.Logotype).Sized(736, 288).At(0, -300).Popping(delay: 0.2f)).Tagged(Tag);
}
