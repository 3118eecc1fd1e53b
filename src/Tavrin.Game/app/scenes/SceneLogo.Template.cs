namespace Tavrin.Game;

public sealed partial class SceneLogo
{
    [Template("Scenes/LogoScene")]
    Element Build() => Kit.Screen(ScreenOrder.Scene,
        Kit.Wall(),
        Kit.Rays(1100).At(0, 120)).Tagged(Tag);
}
