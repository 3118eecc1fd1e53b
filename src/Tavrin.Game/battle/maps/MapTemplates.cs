/*
 * Builds each battlefield's scenery as one chain of calls on a MapBuilder. The builder gives every
 * layer it adds the next drawing order, so a chain reads from the back of the picture to the
 * front, and moving a call changes what covers what. Distances fall roughly from 1 at the sky to 0
 * at the field, which sets how far each layer follows the camera. Finish comes last, since it
 * jumps to the foreground's order and hands over the finished object.
 */
namespace Tavrin.Game;

/// <summary>The battlefields' scenery. The ground that things stand on belongs to the battle scene.</summary>
static class MapTemplates
{
    /// <summary>
    /// Loaded by its full path because it lies outside the maps' own sheets, where Art looks.
    /// </summary>
    const string Dot = "Sprites/Particles#dot";

    [Template("Prefabs/Map_1")]
    static SceneObject WindmillMeadow()
    {
        var map = new MapBuilder("meadow", soil: 0x5C331A);
        // The sails are a prop of the fields strip itself, so they share its period of 24 and keep
        // their place on the picture; in a Props layer, with its period of 41, they would part
        // from it. At 24 degrees a second a turn takes 15 seconds. A butterfly with a flutter of
        // 0.5 strays up to 1 unit sideways and 0.25 up or down.
        return map.Sun(-7.3f, 6.5f).Clouds().Birds()
            .Strip("mountains", 0.88f)
            .Strip("hills", 0.72f)
            .Strip("fields", 0.52f, map.Prop("sails", -3.01f, 2.19f, 0.66f) with { Spin = -24 })
            .Props(0.3f, map.Prop("tree_far", 9.2f, 0.35f, 0.68f), map.Prop("tree_far", -15, 0.35f, 0.55f),
                map.Prop("tree_far", 19, 0.35f, 0.5f))
            .Strip("hedges", 0.2f)
            .Strip("ground", 0)
            .Props(0, map.Prop("tree", -10.6f, 0.14f, 1.15f), map.Prop("rocks", -0.2f, 0.14f), map.Prop("fence", 8.2f, 0.2f),
                map.Prop("bush", 10.6f, 0.16f, 1.1f), map.Prop("tree", 16.5f, 0.16f), map.Prop("rocks", -17, 0.16f, 1.2f),
                map.Prop("bush", -13, 0.2f, 0.8f), map.Prop("butterfly", -3, 1) with { Flutter = 0.5f },
                map.Prop("butterfly", 2.2f, 0.8f, 0.8f) with { Flutter = 0.4f })
            .Finish();
    }

    [Template("Prefabs/Map_2")]
    static SceneObject AmberCanyon()
    {
        var map = new MapBuilder("canyon", soil: 0x6A2C28);
        // A negative scale mirrors a picture without turning it over, because only the width keeps
        // the sign: the tree at -0.42 is 0.42 of its height. The weather follows the field's
        // props, so its dust passes in front of them but behind the fronds.
        return map.Sun(-1.2f, 3.3f).Clouds().Birds()
            .Strip("mountains", 0.88f)
            .Strip("hills", 0.7f)
            .Strip("fields", 0.5f)
            .Props(0.3f, map.Prop("tree_far", 7.4f, 0.35f, 0.62f), map.Prop("tree_far", -3.6f, 0.35f, -0.42f),
                map.Prop("tree_far", -16, 0.35f, 0.55f))
            .Strip("hedges", 0.2f)
            .Strip("ground", 0)
            .Props(0, map.Prop("tree", -9.8f, 0.16f), map.Prop("pear", -8.5f, 0.14f, 0.7f), map.Prop("skull", 0.8f, 0.16f, 0.75f),
                map.Prop("wheel", 9.2f, 0.18f), map.Prop("tree", 14.5f, 0.2f, 0.85f), map.Prop("pear", 17, 0.16f),
                map.Prop("wheel", -16.5f, 0.18f, 0.9f))
            .Add(new Weather(Sprite.Load(Dot), 22, new Vector2(-2.2f, -0.15f), Color.Hex(0xFFE6B0, 0.6f)) { Scale = 0.25f })
            .Finish();
    }

    [Template("Prefabs/Map_3")]
    static SceneObject FrostpinePass()
    {
        var map = new MapBuilder("frostpine", soil: 0x1E2246);
        // The aurora is added before the sun, so the sun is drawn over it. It starts at -12, half
        // a strip to the left like the strips, and keeps their period of 24: at a drift of 0.04 it
        // takes 600 seconds to move by one period.
        return map.Add(new ParallaxLayer(1, map.Prop("aurora", -12)) { Drift = 0.04f }).Sun(6.2f, 5.8f)
            .Strip("mountains", 0.88f)
            .Strip("hills", 0.72f)
            .Strip("fields", 0.52f)
            .Props(0.3f, map.Prop("tree_far", 8, 0.35f, 0.7f), map.Prop("tree_far", -8.2f, 0.35f, 0.55f),
                map.Prop("tree_far", -16, 0.35f, 0.72f), map.Prop("tree_far", 17, 0.35f, 0.6f))
            .Strip("hedges", 0.2f)
            .Strip("ground", 0)
            .Props(0, map.Prop("tree", -10.4f, 0.18f, 1.2f), map.Prop("crystals", -1.8f, 0.18f, 0.7f),
                map.Prop("lamp", 9, 0.18f), map.Prop("snowman", 10.9f, 0.16f, 0.8f), map.Prop("tree", 15.5f, 0.2f),
                map.Prop("lamp", -15, 0.18f), map.Prop("crystals", 19, 0.18f))
            .Add(new Weather(Sprite.Load(Dot), 90, new Vector2(-0.5f, -1.3f), Color.White.Faded(0.85f)) { Scale = 0.36f })
            .Finish();
    }

    [Template("Prefabs/Map_101")]
    static SceneObject CastleRange()
    {
        var map = new MapBuilder("castle", soil: 0x5E5058);
        // The keep stands between mountains and hills in both order and distance, so the hills are
        // drawn over it. The buntings at -6.4 and 14 lie 20.4 apart, and 20.6 from the next copy
        // in a period of 41, so they come round almost evenly. The field's own props leave the
        // ground clear from -13 to 20.
        return map.Sun(-7.5f, 5).Clouds().Birds()
            .Strip("mountains", 0.9f)
            .Props(0.78f, map.Prop("keep", 3.6f, 2.4f, 0.62f))
            .Strip("hills", 0.7f)
            .Strip("fields", 0.5f)
            .Props(0.36f, map.Prop("bunting", -6.4f, 0.4f, 0.8f), map.Prop("bunting", 14, 0.4f, 0.8f))
            .Strip("hedges", 0.3f)
            .Props(0.2f, map.Prop("tent_red", -3.2f, 0.4f, 0.7f), map.Prop("tent_blue", -14.4f, 0.4f, 0.8f),
                map.Prop("tent_blue", 15, 0.4f, 0.75f))
            .Strip("ground", 0)
            .Props(0, map.Prop("hay", -14.6f, 0.22f, 0.75f), map.Prop("barrel", -13, 0.2f, 0.8f),
                map.Prop("hay", 20, 0.22f, 0.7f))
            .Finish();
    }

    [Template("Prefabs/Map_102")]
    static SceneObject Whisperwood()
    {
        // The sky is painted only from the horizon times the zoom-out upwards: with a camera size
        // of 9 that is 8 * 1.5, or y = 12.
        var map = new MapBuilder("whisperwood", soil: 0x3E2418, horizon: 8);
        // Leaves take these in turn by their index, so the 30 of a patch are ten of each colour.
        Color[] autumn = [Color.Hex(0xF7B733), Color.Hex(0xF07E2A), Color.Hex(0xD64A36)];
        return map.Strip("forest", 0.9f)
            .Strip("hills", 0.74f)
            .Strip("fields", 0.6f)
            .Strip("canopy", 0.52f)
            .Strip("hedges", 0.22f)
            .Strip("ground", 0)
            .Props(0, map.Prop("tree", -11, 0.16f, 1.05f), map.Prop("toadstools", -8.8f, 0.14f, 0.8f),
                map.Prop("log", 2.4f, 0.2f, 0.8f), map.Prop("tree_red", 12.5f, 0.18f, 0.95f), map.Prop("rocks", 9.4f, 0.16f),
                map.Prop("toadstools", 18, 0.16f), map.Prop("rocks", -17, 0.16f, 1.2f))
            .Add(new Weather(map.Art("leaf"), 30, new Vector2(-0.7f, -1), autumn) { Scale = 0.8f, Spin = 70 })
            .Finish();
    }
}
