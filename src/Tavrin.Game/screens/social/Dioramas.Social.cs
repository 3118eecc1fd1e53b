/*
 * Composes the painted scenes of the social screens. Each method names a sheet, Castle, Meadow or
 * Canyon, and lists its pieces from back to front, so their order decides what covers what. Layers
 * and Art draw on the sheet by piece name, and HighSky adds clouds and birds above. Where a screen
 * has to fill in a part itself, the method hands it out through an out parameter.
 */
namespace Tavrin.Game;

// The settings of rankings, profiles, clans, friends, missions and mail.
static partial class Dioramas
{
    /// <summary>A festive field, free in the middle for a podium.</summary>
    public static Element Tournament() => Scene(Castle,
        HighSky(Castle),
        Layers(Castle, "mountains", "hills", "hedges", "ground"),
        Kit.Rays(1100).At(0, 480),
        Art(Castle + "bunting").At(0, 10).Scaled(1.3f, 1.95f),
        Kit.Twinkles(800, 500).At(0, 520));

    /// <summary>
    /// The hero is handed out undressed, for the caller to fill. The single cloud here takes the
    /// place of HighSky.
    /// </summary>
    public static Element Meadowside(out UIHero hero) => Scene(Meadow,
        Art(Meadow + "cloud").At(190, 720).Scaled(0.8f),
        Layers(Meadow, "mountains", "hills", "hedges", "ground"),
        Art(Meadow + "tree").At(-400, 30).Scaled(1.3f),
        Kit.View(out hero).At(10, -10).Scaled(3));

    /// <summary>A castle, with a clan's flag flying before it, so far above the middle.</summary>
    public static Element Stronghold(out Image flag, float lift = 0) => Scene(Castle,
        HighSky(Castle),
        Layers(Castle, "mountains"),
        Art(Castle + "keep").At(-290, 150).Scaled(0.5f),
        Layers(Castle, "hills", "hedges", "ground"),
        Art(Castle + "tent_red").At(330, 20).Scaled(0.9f))
        .With(Kit.Group(Kit.Group(Kit.Rays(440), Kit.Icon(out flag, 224).Bobbing(5)).At(0, lift)).Inset(18).Clipped());

    /// <summary>
    /// The layers are split in two so that the keep stands before the mountains but behind the
    /// hills. The negative x scale mirrors the right-hand archer against the left one, and the
    /// victor comes last to stand in front of both.
    /// </summary>
    public static Element Muster() => Scene(Castle,
        HighSky(Castle),
        Layers(Castle, "mountains"),
        Art(Castle + "keep").At(0, 240).Scaled(0.9f),
        Layers(Castle, "hills", "hedges", "ground"),
        Archer(3, "pose_1").At(-270, 10).Scaled(1.7f),
        Archer(2, "pose_1").At(270, 10).Scaled(-1.7f, 1.7f),
        Archer(6, "victory").At(0, -20).Scaled(1.9f));

    /// <summary>
    /// The rays are listed before the box so that they shine from behind it, and the pet is
    /// mirrored by its negative x scale.
    /// </summary>
    public static Element CloverPatch() => Scene(Meadow,
        HighSky(Meadow),
        Layers(Meadow, "mountains", "hills", "hedges", "ground"),
        Art(Meadow + "bush").At(-300, 20).Scaled(1.3f),
        Kit.Rays(900).At(0, 220),
        Kit.Icon("Sprites/box_clova_close", 520).At(0, 210),
        Kit.Icon(Currency.Clova.Icon, 130).At(-260, 450).Turned(16).Bobbing(12),
        Kit.Icon(Currency.Clova.Icon, 100).At(250, 490).Turned(-20).Bobbing(14, seconds: 3),
        Kit.Twinkles(600, 500).At(0, 300),
        Figure("pet", "skin_1", "idle").At(270, -20).Scaled(-1.5f, 1.5f));

    /// <summary>
    /// Goes without HighSky, which would need a cloud and a birds piece in the sheet it is given.
    /// </summary>
    public static Element Training() => Scene(Canyon,
        Layers(Canyon, "mountains", "hills", "hedges", "ground"),
        Kit.Emblem("Sprites/Icons/missions", 340).At(150, 540),
        Archer(2, "pose_1").At(-190, -10).Scaled(2.1f));

    /// <summary>
    /// The emblem hangs high above the running pet, which is listed last and so stays in front.
    /// </summary>
    public static Element Courier() => Scene(Meadow,
        HighSky(Meadow),
        Layers(Meadow, "mountains", "hills", "hedges", "ground"),
        Kit.Emblem("Sprites/Icons/mail", 340).At(0, 540),
        Figure("pet", "skin_3", "run").At(0, -10).Scaled(2.6f));

    // Most of it shows only in a tall window.
    static SceneObject HighSky(string sheet) => new SceneObject().With(
        Art(sheet + "cloud").At(-300, 740).Scaled(0.9f),
        Art(sheet + "cloud").At(310, 930).Scaled(0.75f),
        Art(sheet + "birds").At(40, 1060).Scaled(1.3f),
        Art(sheet + "cloud").At(-170, 1200).Scaled(1.15f));
}
