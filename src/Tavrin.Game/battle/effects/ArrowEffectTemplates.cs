/*
 * Builds the effects of an arrow from Fx pieces, under the path in each Template attribute.
 * Charging and Flight are lasting and run until they are switched off, while the hits and the
 * blood switch themselves off when their seconds are over. Those seconds have to exceed the
 * longest life among the pieces, or the last motes vanish in mid-air. Flight and the hits take
 * their tint and motes from ArrowLook, so a kind's look is changed there.
 */
namespace Tavrin.Game;

/// <summary>An arrow's charge, its flight and its hit.</summary>
static class ArrowEffectTemplates
{
    [Template("Prefabs/Effect_Charging_{0}", Count = 2)]
    static SceneObject Charging(int level)
    {
        // Level 1 gives size 1 and 16 sparks a second; level 2 gives 1.4 and 32.
        var (tint, size) = level == 1 ? (Color.Hex(0xFFB01F), 1) : (Color.Hex(0xFF4A2B), 1.4f);
        // The negative speed draws the sparks inward from the rim. At level 1 they cover 2 * 0.3 =
        // 0.6 of the 0.7 radius, so they die just short of the middle.
        var gathering = new ParticleEmitter("Sprites/Effects/motes#spark", SortingOrder.Effect)
        {
            Rate = 16 * level,
            Radius = size * 0.7f,
            Speed = -size * 2,
            Life = 0.3f,
            Size = size * 0.32f,
            FacesFlight = true,
            Palette = [tint, Palette.BrassLight],
            AlphaOverLife = [0, 1, 1],
        };
        return Fx.Lasting(Fx.Wave("ring", size * 1.5f, 0.35f, tint), gathering).With(
            Fx.Lasting(new SpriteView(Fx.Halo, SortingOrder.Trail) { Color = tint })
                .Looping(0.4f, (halo, t) => halo.LocalScale = new Vector2(size * (1.9f + 0.3f * float.SinPi(t)))),
            Fx.Picture(Fx.Sparkle).Scaled(size * 0.55f).Looping(1.2f / level, (glint, t) => glint.LocalRotation = -180 * t));
    }

    /// <summary>
    /// The glints sit 0.6 behind the arrow's origin. A kind whose Wake is null gets them alone,
    /// without a stream of motes.
    /// </summary>
    [Template("Prefabs/Effect_Flight_{0}", Count = MissileArrow.Kinds)]
    static SceneObject Flight(int kind)
    {
        var look = ArrowLook.Of((ArrowType)kind);
        var flight = Fx.Lasting(Fx.Twinkle(16, new Vector2(0.5f), look.Color)).At(-0.6f, 0);
        return look.Wake is { } wake
            ? flight.With(Fx.Stream(wake * 0.9f, 20, new Vector2(0.3f), life: 0.5f, order: SortingOrder.Trail))
            : flight;
    }

    /// <summary>
    /// The spray's default life of 0.65 is the longest here, just within the 0.7 seconds.
    /// </summary>
    [Template("Prefabs/Effect_Hit_Normal_{0}", Count = ArrowLook.KindsWithHits)]
    static SceneObject Hit(int kind)
    {
        var look = ArrowLook.Of((ArrowType)kind);
        return Fx.Pooled(0.7f,
            Fx.Wave("ring", 2.4f, 0.28f, Color.White),
            Fx.Sparks(7, 1.5f, look.Color),
            Fx.Spray(look.Debris, 6, 1.6f),
            Fx.Pop("burst", 1.6f, 0.28f, look.Color),
            Fx.Pop("core", 1, 0.22f));
    }

    /// <summary>
    /// The spray lives 0.8 of the 0.85 seconds. The brass burst comes after the larger tinted one,
    /// so it is drawn over it and leaves a coloured rim.
    /// </summary>
    [Template("Prefabs/Effect_Hit_Critical_{0}", Count = ArrowLook.KindsWithHits)]
    static SceneObject CriticalHit(int kind)
    {
        var look = ArrowLook.Of((ArrowType)kind);
        return Fx.Pooled(0.85f,
            Fx.Wave("rays", 4.4f, 0.4f, Palette.BrassLight),
            Fx.Wave("ring", 3.2f, 0.38f, look.Color),
            Fx.Sparks(12, 1.9f, look.Color),
            Fx.Spray(look.Debris * 1.2f, 9, 2.3f, life: 0.8f),
            Fx.Pop("burst", 2.5f, 0.36f, look.Color),
            Fx.Pop("burst", 1.8f, 0.32f, Palette.BrassLight),
            Fx.Pop("core", 1.4f, 0.28f));
    }

    /// <summary>Nobody bleeds here: they see stars. These fly along +x, out of the back of someone who faces left.</summary>
    [Template("Prefabs/Effect_Blood")]
    static SceneObject Blood() => Fx.Pooled(0.8f,
        Fx.Sparks(4, 1.7f, Palette.Brass, (-25, 45)),
        Fx.Spray(Mote.Star, 3, 2.1f, (15, 105), life: 0.75f));

    /// <summary>
    /// The paws live for 1 of the 1.1 seconds. They and the stars fly upward, in spreads centred on
    /// 90 degrees, while the puffs go all round.
    /// </summary>
    [Template("Prefabs/Effect_Blood_Pet")]
    static SceneObject PetBlood() => Fx.Pooled(1.1f,
        Fx.Spray(Mote.Puff, 7, 0.6f),
        Fx.Spray(Mote.Paw, 3, 1, (50, 130), life: 1),
        Fx.Spray(Mote.Star * 0.8f, 3, 1.2f, (20, 160)));
}
