/*
 * Builds the brief effects of jumps, hoofbeats, horns, shockwaves, landed items and lightning from
 * the waves, sparks, sprays and glows of Fx. Template attributes tie the builders to prefab paths.
 * All but the lightning add their dust through Dust, so its tint and lifetime are set in one
 * place. Hoof multiplies counts by its weight: a weight of 2 throws 6 puffs and 4 rocks.
 */
namespace Tavrin.Game;

/// <summary>What feet, hooves and falling things kick up.</summary>
static class GroundEffectTemplates
{
    /// <summary>
    /// Ranges in degrees, with 0 to the right and 90 straight up. Leftward mirrors Rightward, 180 -
    /// 22 = 158 and 180 - 2 = 178, so both must change together to keep a landing even.
    /// </summary>
    static readonly Spread Rightward = (2, 22), Leftward = (158, 178), Upward = (50, 130);

    [Template("Prefabs/Effect_Jump")]
    static SceneObject Jump() => Fx.Pooled(0.5f,
        Fx.Wave("ripple", 1.5f, 0.3f, Color.White),
        Fx.Sparks(4, 0.8f, Color.White, (40, 140)),
        Dust(4, 0.55f, (0, 180), 0.75f));

    [Template("Prefabs/Effect_Jump_Landing")]
    static SceneObject Landing() => Fx.Pooled(0.5f,
        Fx.Wave("ripple", 2, 0.3f, Color.White),
        Dust(3, 0.85f, Leftward, 0.8f),
        Dust(3, 0.85f, Rightward, 0.8f));

    /// <summary>The buffalo's step, light or heavy.</summary>
    [Template("Prefabs/Effect/Dust{0}", Count = 2)]
    static SceneObject Hoof(int weight) => Fx.Once(0.7f,
        Dust(3 * weight, 0.6f * weight, (10, 170), 0.7f + 0.4f * weight),
        Fx.Spray(Mote.Rock * 0.6f, 2 * weight, 1.4f, Upward, life: 0.45f));

    /// <summary>The buffalo's horns, which strike toward -x.</summary>
    [Template("Prefabs/Effect/Gore")]
    static SceneObject Gore() => Fx.Pooled(0.7f,
        Fx.Wave("ring", 3, 0.3f, Color.White),
        Fx.Sparks(12, 2.2f, Palette.Brass, (140, 220)),
        Dust(6, 1.6f, (150, 210), 1.3f));

    [Template("Prefabs/Effect/Shockwave")]
    static SceneObject Shockwave() => Fx.Pooled(0.8f,
        Fx.Wave("ripple", 7, 0.55f, Color.White),
        Fx.Wave("ripple", 4.5f, 0.55f, Palette.BrassLight),
        Dust(6, 2.4f, Leftward, 1.6f),
        Dust(6, 2.4f, Rightward, 1.6f),
        Fx.Spray(Mote.Rock, 8, 2.8f, Upward));

    /// <summary>A drop item has landed.</summary>
    [Template("Prefabs/Effect_FlashExplosion")]
    static SceneObject Flash() => Fx.Pooled(0.7f,
        Fx.Glow(2.6f, 0.25f, Palette.Brass),
        Fx.Wave("ripple", 2.8f, 0.4f, Palette.BrassLight),
        Fx.Sparks(9, 1.4f, Palette.Brass, (15, 165)),
        Dust(3, 1.1f, Leftward, 0.9f),
        Dust(3, 1.1f, Rightward, 0.9f),
        Fx.Spray(Mote.Star * 0.8f, 4, 1.7f, Upward));

    /// <summary>A bolt from a cloud's height into the ground at its origin.</summary>
    [Template("Prefabs/Effect_Lighting")]
    static SceneObject Lightning()
    {
        // The bolt's 0.4 seconds fall into five poses of 0.08 seconds, mirrored on the odd ones: t
        // = 0.3 gives (int)1.5 = 1, hence -1.3.
        const int Flickers = 5;
        var tint = ArrowLook.Of(ArrowType.Thunder).Color;
        // The cubic factor thins the bolt late: 0.875 of its width is left at t = 0.5 and none at
        // 1, so it is gone while the ripple and the spray finish.
        return Fx.Pooled(0.8f).With(
            Fx.Picture(Fx.Blasts + "lightning", SortingOrder.Effect - 1).Animated(0.4f, (bolt, t) =>
                bolt.LocalScale = new Vector2((int)(t * Flickers) % 2 == 0 ? 1.3f : -1.3f, 1) * new Vector2(1 - t * t * t, 1)),
            Fx.Lasting(
                Fx.Glow(7, 0.35f, tint),
                Fx.Wave("ripple", 3.8f, 0.45f, tint),
                Fx.Sparks(10, 2, tint, (5, 175)),
                Fx.Spray(Mote.Bolt, 7, 1.7f, (5, 175), life: 0.55f),
                Fx.Pop("burst", 2.2f, 0.36f, tint),
                Fx.Pop("core", 1.4f, 0.3f)).At(0, 0.1f));
    }

    static ParticleEmitter Dust(int count, float reach, Spread direction, float scale)
    {
        // Scaling the mote resizes the puffs only; their flight still follows reach and the mote's
        // own gravity.
        var dust = Fx.Spray(Mote.Puff * scale, count, reach, direction, life: 0.48f);
        dust.Color = Palette.Parchment;
        return dust;
    }
}
