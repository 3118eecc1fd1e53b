namespace Tavrin.Game;

public sealed partial class SceneLogo
{
    /// <summary>The skeleton of the figure that dances on the logo.</summary>
    public const string Dancer = "Skeletons/archer";

    [Template("Scenes/LogoScene")]
    Element Build() => Kit.Screen(ScreenOrder.Scene,
        Kit.Wall(),
        Kit.Rays(1000).At(0, 130),
        Kit.Group().Sized(0).At(0, -140).Scaled(2.6f).With(new SkeletonView(Dancer, "skin_1", "dance_1")),
        Kit.Picture(Backdrops.Logotype).Sized(736, 288).At(0, -300).Popping(delay: 0.2f)).Tagged(Tag);
}
