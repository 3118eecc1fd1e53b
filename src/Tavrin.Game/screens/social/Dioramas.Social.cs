namespace Tavrin.Game;

// The settings of rankings, profiles, clans and friends.
static partial class Dioramas
{
    /// <summary>A festive field, free in the middle for a podium.</summary>
    public static Element Tournament() => Scene(Castle,
        Art(Castle + "cloud").At(-300, 720),
        Art(Castle + "cloud").At(330, 620).Scaled(0.7f),
        Layers(Castle, "mountains", "hills", "hedges", "ground"),
        Art(Castle + "bunting").At(0, 10).Scaled(1.1f, 1.9f));

    public static Element Meadowside(out UIHero hero) => Scene(Meadow,
        Art(Meadow + "cloud").At(190, 720).Scaled(0.8f),
        Layers(Meadow, "mountains", "hills", "hedges", "ground"),
        Art(Meadow + "tree").At(-400, 30).Scaled(1.3f),
        Kit.View(out hero).At(10, -10).Scaled(3));

    /// <summary>A castle, with a clan's flag flying before it.</summary>
    public static Element Stronghold(out Image flag) => Scene(Castle,
        Layers(Castle, "mountains"),
        Art(Castle + "keep").At(-290, 150).Scaled(0.5f),
        Layers(Castle, "hills", "hedges", "ground"),
        Art(Castle + "tent_red").At(330, 20).Scaled(0.9f))
        .With(Kit.Group(Kit.Rays(440), Kit.Icon(out flag, 240).Bobbing(5)).Inset(10).Clipped());

    public static Element Muster() => Scene(Castle,
        Art(Castle + "cloud").At(-280, 800),
        Layers(Castle, "mountains"),
        Art(Castle + "keep").At(0, 240).Scaled(0.9f),
        Layers(Castle, "hills", "hedges", "ground"),
        Archer(3, "pose_1").At(-270, 10).Scaled(1.7f),
        Archer(2, "pose_1").At(270, 10).Scaled(-1.7f, 1.7f),
        Archer(6, "victory").At(0, -20).Scaled(1.9f));

    public static Element CloverPatch() => Scene(Meadow,
        Layers(Meadow, "mountains", "hills", "hedges", "ground"),
        Art(Meadow + "bush").At(-300, 20).Scaled(1.3f),
        Kit.Rays(900).At(0, 220),
        Kit.Icon("Sprites/box_clova_close", 520).At(0, 210),
        Kit.Icon(Currency.Clova.Icon, 130).At(-240, 520).Turned(16).Bobbing(12),
        Kit.Icon(Currency.Clova.Icon, 100).At(230, 580).Turned(-20).Bobbing(14, seconds: 3),
        Kit.Twinkles(600, 500).At(0, 300),
        Figure("pet", "skin_1", "idle").At(270, -20).Scaled(-1.5f, 1.5f));
}
