namespace Tavrin.Game;

/// <summary>What surrounds a fighter under a buff, a cure or a skill.</summary>
static class AuraTemplates
{
    public const float ShieldRadius = 1.45f;

    const string Auras = "Sprites/Effects/auras#";

    /// <summary>Centred on the body.</summary>
    [Template("Prefabs/Effect_Heal")]
    static SceneObject Heal() => Fx.Pooled(1.2f,
        Fx.Glow(3.4f, 0.6f, Palette.Green),
        Fx.Twinkle(24, new Vector2(1.5f, 2), Palette.GreenLight, seconds: 0.6f),
        Fx.Stream(Mote.Plus, 16, new Vector2(1.4f, 1.5f), life: 0.7f, seconds: 0.45f))
        .With(Fx.Lasting(Fx.Wave("ripple", 2.2f, 0.6f, Palette.GreenLight)).At(0, -1));

    /// <summary>At the feet.</summary>
    [Template("Prefabs/Effect_UseSkill")]
    static SceneObject UseSkill() => Fx.Pooled(0.9f, Fx.Wave("ripple", 2.8f, 0.45f, Palette.Teal)).With(
        Fx.Lasting(new SpriteView(Fx.Blasts + "beam", SortingOrder.Prop) { Color = Color.Hex(0xB5FFF0) })
            .Animated(0.5f, (beam, t) => (beam.LocalScale, beam.Alpha) = (new Vector2(2.2f - t, 1), 1 - t * t)),
        Fx.Lasting(
            Fx.Stream(Mote.Chevron, 20, new Vector2(1.5f, 1), life: 0.55f, seconds: 0.3f),
            Fx.Twinkle(30, new Vector2(1.6f), Palette.Teal, seconds: 0.35f)).At(0, 0.7f));

    /// <summary>Centred on the body.</summary>
    [Template("Prefabs/Effect_Protect")]
    static SceneObject Protect() => Fx.Lasting(Fx.Twinkle(4, new Vector2(2), Palette.BlueLight)).With(
        Fx.Lasting().Springing().With(Fx.Picture(Auras + "shield").Looping(1.4f, (dome, t) =>
            dome.LocalScale = Vector2.One + new Vector2(0.02f, -0.02f) * float.SinPi(2 * t))));

    /// <summary>A block two units square around its origin, to be stretched over whoever is frozen.</summary>
    [Template("Prefabs/Effect_IceBuff")]
    static SceneObject Ice() => Fx.Lasting().With(
        Fx.Picture(Auras + "ice", SortingOrder.StuckArrow - 1).Springing(0.16f),
        Fx.Lasting(Fx.Spray(Mote.Snow, 6, 1.4f), Fx.Twinkle(6, new Vector2(2), Color.White)));

    /// <summary>At the feet of a figure one unit tall; so is the next.</summary>
    [Template("Prefabs/Effect_Poison")]
    static SceneObject Poison() => Fx.Lasting().With(Fx.Lasting(
        new SpriteView(Fx.Halo, SortingOrder.Prop) { Color = Palette.Green.Faded(0.7f) },
        Fx.Stream(Mote.Bubble * 0.25f, 9, new Vector2(0.3f, 0.35f), life: 0.8f),
        Fx.Stream(Mote.Skull * 0.28f, 1.2f, new Vector2(0.3f, 0.1f), life: 1.2f)).At(0, 0.5f).Scaled(2));

    [Template("Prefabs/Effect_Confusion")]
    static SceneObject Confusion()
    {
        Mote[] circling = [Mote.Star, Mote.Spiral, Mote.Star, Mote.Spiral];
        return Fx.Lasting().With(circling.Select((mote, index) => Fx.Picture(mote.Sprite).Looping(1.1f, (satellite, t) =>
        {
            var place = Maths.Direction(360 * (t + (float)index / circling.Length));
            satellite.LocalPosition = new Vector2(0, 1.08f) + place * new Vector2(0.32f, 0.07f);
            satellite.LocalScale = new Vector2(0.28f - 0.06f * place.Y);
            satellite.LocalRotation = -360 * t;
            satellite.Get<SpriteView>()!.Order = place.Y > 0 ? SortingOrder.Prop : SortingOrder.Effect;
        })));
    }

    /// <summary>Where a fire arrow has struck.</summary>
    [Template("Prefabs/Effect_Fire")]
    static SceneObject Fire() => Fx.Lasting(
        Fx.Stream(Mote.Smoke * 0.45f, 3, new Vector2(0.2f), life: 0.9f),
        Fx.Stream(Mote.Flame * 1.15f, 16, new Vector2(0.3f, 0.15f), life: 0.5f));
}
