/*
 * Composes decorative scenes from map sprites and animated skeletons. Each public method passes
 * Scene a map's sheet and its scenery; Scene stretches the sky over the frame and hangs the
 * scenery on one point at the bottom middle. Layers, Art, Figure and Archer make the pieces. They
 * are listed from far to near, so their order decides what covers what.
 */
namespace Tavrin.Game;

/// <summary>Small living scenes, cut from the maps, that show what a way to play is like. Each fills its place.</summary>
static partial class Dioramas
{
    /// <summary>
    /// Each path ends in # so that a sprite's name can follow directly: Meadow + "hills" gives
    /// Sprites/Maps/meadow#hills.
    /// </summary>
    const string Meadow = "Sprites/Maps/meadow#", Canyon = "Sprites/Maps/canyon#", Pass = "Sprites/Maps/frostpine#";
    const string Castle = "Sprites/Maps/castle#", Wood = "Sprites/Maps/whisperwood#";

    /// <summary>How far over the picture's lower edge the ground is.</summary>
    const float GroundHeight = 44;
    /// <summary>
    /// Shrinks positions as well as sizes: an archer at -270 with scale 1.9 stands 162 left of the
    /// middle at scale 1.14.
    /// </summary>
    const float SceneryScale = 0.6f;

    /// <summary>
    /// Only the second archer's x scale is negative, which mirrors the figure without turning it
    /// upside down, so the two face opposite ways.
    /// </summary>
    public static Element Duel() => Scene(Meadow,
        Layers(Meadow, "mountains", "hills", "hedges", "ground"),
        Archer(1, "stand_upper_bow_back1_3").At(-270, 0).Scaled(1.9f),
        Archer(2, "stand_upper_bow_back1_3").At(270, 0).Scaled(-1.9f, 1.9f));

    public static Element Room() => Scene(Canyon,
        Layers(Canyon, "mountains", "hills", "hedges", "ground"),
        Art(Castle + "tent_red").At(130, 20).Scaled(1.15f),
        Archer(3, "stand_upper_bow1").At(-110, 0).Scaled(1.8f));

    public static Element Visit() => Scene(Pass,
        Layers(Pass, "mountains", "hills", "hedges", "ground"),
        Art(Pass + "lamp").At(130, 16).Scaled(1.2f),
        Archer(4, "run").At(-20, 0).Scaled(1.8f),
        Figure("pet", "skin_1", "run").At(-200, 0).Scaled(1.3f));

    /// <summary>
    /// The strips are split over two calls so that the keep stands in front of the mountains and
    /// behind the hills.
    /// </summary>
    public static Element ArcheryField() => Scene(Castle,
        Art(Castle + "cloud").At(-250, 620),
        Layers(Castle, "mountains"),
        Art(Castle + "keep").At(130, 240).Scaled(0.62f),
        Layers(Castle, "hills", "hedges", "ground"),
        Art(Castle + "hay").At(250, 0),
        Art("Sprites/Icons/target").At(250, 190).Scaled(1.4f),
        Archer(1, "stand_upper_bow_back1_3").At(-210, 0).Scaled(1.7f));

    /// <summary>For a tall and narrow place.</summary>
    public static Element CastleGate() => Scene(Castle,
        Art(Castle + "sun").At(-170, 1060).Scaled(0.8f),
        Art(Castle + "cloud").At(150, 1000),
        Art(Castle + "birds").At(-220, 860),
        Layers(Castle, "mountains"),
        Art(Castle + "keep").At(20, 250).Scaled(0.95f),
        Layers(Castle, "hills", "hedges", "ground"),
        Art(Castle + "barrel").At(190, 10).Scaled(1.2f),
        Archer(6, "stand_upper_bow1").At(-70, 0).Scaled(2));

    public static Element HuntingGround() => Scene(Wood,
        Layers(Wood, "forest", "hills", "fields", "hedges", "ground"),
        Art(Wood + "tree_red").At(330, 16).Scaled(1.2f),
        Figure("boar", null, "idle").At(100, 0).Scaled(1.75f),
        Figure("toadstool", null, "idle").At(-270, -8).Scaled(1.15f));

    /// <summary>
    /// The buffalo is tinted with the silhouette colour, and the crystals are listed after it to
    /// stand in front.
    /// </summary>
    public static Element WorldBoss() => Scene(Pass,
        Layers(Pass, "aurora", "mountains", "hills", "hedges", "ground"),
        Figure("buffalo", null, "idle").Scaled(1.6f).Set(beast => beast.Get<SkeletonView>()!.Color = Palette.Silhouette),
        Art(Pass + "crystals").At(-330, 16));

    /// <summary>
    /// The group has no size of its own, so the scenery is placed and scaled around a single point
    /// on the ground.
    /// </summary>
    static Element Scene(string sheet, params SceneObject[] scenery) => Kit.Framed(
        Kit.Picture(sheet + "sky").Set(sky => sky.Get<Image>()!.Fit = ImageFit.Stretch),
        Kit.Group().Sized(0).Pin(Anchors.Bottom, 0, GroundHeight).Scaled(SceneryScale).With(scenery));

    // A map's strips start at their left end.
    static SceneObject Layers(string sheet, params string[] strips) =>
        new SceneObject().At(-1200, 0).With(strips.Select(strip => Art(sheet + strip)));

    static SceneObject Art(string sprite) => new SceneObject().With(new SpriteView(sprite));

    /// <summary>
    /// The skeleton is a name under Skeletons/, and callers pass a null skin where they choose
    /// none.
    /// </summary>
    static SceneObject Figure(string skeleton, string? skin, string animation) =>
        new SceneObject().With(new SkeletonView("Skeletons/" + skeleton, skin, animation));

    /// <summary>
    /// The id picks skin, bow and arrow together: 3 wears skin_3, bow/bow_3 and arrow/arrow_3, so
    /// all of these must exist for it. The given animation plays on track 1, over the stand
    /// animation that the figure starts with, so an upper-body pose can be combined with standing
    /// legs.
    /// </summary>
    static SceneObject Archer(int id, string animation) => Figure("archer", null, "stand").With(new EyeBlink()).Set(archer =>
    {
        var figure = archer.Get<SkeletonView>()!;
        figure.Wear($"skin_{id}", $"bow/bow_{id}", $"arrow/arrow_{id}");
        figure.Play(animation, track: 1);
    });
}
