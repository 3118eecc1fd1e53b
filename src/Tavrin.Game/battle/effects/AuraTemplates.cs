/*
 * Builds the auras from Fx pieces. Heal and UseSkill switch themselves off when their time is
 * over; the others last until they are switched off. Where a shape both springs up and pulses, as
 * in Protect, each motion has an object of its own, because both write LocalScale. Poison is laid
 * out at a larger scale inside an object scaled by 0.45, so its skulls at 2.2 appear at 0.99, the
 * top of a figure one unit tall.
 */
namespace Tavrin.Game;

/// <summary>What surrounds a fighter under a buff, a cure or a skill.</summary>
static class AuraTemplates
{
    public const float ShieldRadius = 1.45f;

    /// <summary>
    /// The sheet's path up to the mark; a sprite's name is appended to it.
    /// </summary>
    const string Auras = "Sprites/Effects/auras#";

    // A skill's beam starts this wide and narrows.
    const float BeamWidest = 3.2f;

    /// <summary>Centred on the body.</summary>
    [Template("Prefabs/Effect_Heal")]
    static SceneObject Heal() => Fx.Pooled(1.2f,
        Fx.Wave("ring", 3, 0.5f, Palette.GreenLight),
        Fx.Glow(3.4f, 0.6f, Palette.Green),
        Fx.Twinkle(24, new Vector2(1.5f, 2), Palette.GreenLight, seconds: 0.6f),
        Fx.Spray(Mote.Plus, 7, 1.3f, (-40, 220), life: 1))
        .With(Fx.Lasting(Fx.Wave("ripple", 2.2f, 0.6f, Palette.GreenLight)).At(0, -1));

    /// <summary>At the feet.</summary>
    [Template("Prefabs/Effect_UseSkill")]
    static SceneObject UseSkill() => Fx.Pooled(0.9f, Fx.Wave("ripple", 3.2f, 0.45f, Color.White)).With(
        Fx.Lasting(new SpriteView(Fx.Blasts + "beam", SortingOrder.Prop) { Color = Color.Hex(0x5FF0E0), Stretches = BeamWidest })
            .Animated(0.5f, (beam, t) => (beam.LocalScale, beam.Alpha) = (new Vector2(BeamWidest - 1.5f * t, 1.3f), 1 - t * t)),
        Fx.Lasting(
            Fx.Spray(Mote.Chevron, 6, 1.25f, (-20, 200), life: 0.75f),
            Fx.Twinkle(30, new Vector2(1.6f), Palette.Teal, seconds: 0.35f)).At(0, 0.7f));

    /// <summary>Centred on the body.</summary>
    [Template("Prefabs/Effect_Protect")]
    static SceneObject Protect() => Fx.Lasting(Fx.Twinkle(4, new Vector2(2), Palette.BlueLight)).With(
        Fx.Lasting().Springing().With(Fx.Picture(Auras + "shield").Looping(1.4f, (dome, t) =>
            dome.LocalScale = Vector2.One + new Vector2(0.02f, -0.02f) * float.SinPi(2 * t))));

    /// <summary>A block two units square around its origin, to be stretched over whoever is frozen.</summary>
    [Template("Prefabs/Effect_IceBuff")]
    static SceneObject Ice() => Fx.Lasting().With(
        Fx.Picture(Auras + "ice", SortingOrder.OverFighters).Springing(0.16f),
        Fx.Lasting(Fx.Spray(Mote.Snow, 6, 1.4f), Fx.Twinkle(6, new Vector2(2), Color.White)));

    /// <summary>At the feet of a figure one unit tall; so is the next.</summary>
    [Template("Prefabs/Effect_Poison")]
    static SceneObject Poison() => Fx.Lasting().With(Fx.Lasting().Scaled(0.45f).With(
        Fx.Lasting(
            Fx.Stream(Mote.Fume * 1.2f, 14, new Vector2(1.8f, 1.4f), life: 1, order: SortingOrder.Prop),
            Fx.Stream(Mote.Bubble, 8, new Vector2(2, 1.2f), life: 0.8f)).At(0, 0.9f),
        Fx.Lasting(Fx.Stream(Mote.Skull, 1, new Vector2(1, 0), life: 1.1f)).At(0, 2.2f)));

    /// <summary>
    /// Four motes circle just above the head, one round in 1.1 seconds. Each is posed from t alone
    /// and keeps no state, and a pose at t = 1 equals that at 0, so the loop shows no jump.
    /// </summary>
    [Template("Prefabs/Effect_Confusion")]
    static SceneObject Confusion()
    {
        Mote[] circling = [Mote.Star, Mote.Spiral, Mote.Star, Mote.Spiral];
        return Fx.Lasting().With(circling.Select((mote, index) => Fx.Picture(mote.Sprite).Looping(1.1f, (satellite, t) =>
        {
            // Spaces the motes 90 degrees apart. Without the cast the division would be one of
            // integers, giving 0 for all four, and they would lie on top of each other.
            var place = Maths.Direction(360 * (t + (float)index / circling.Length));
            // Flattens the circle to an ellipse 0.64 wide and 0.14 high, as if seen from the side.
            satellite.LocalPosition = new Vector2(0, 1.08f) + place * new Vector2(0.32f, 0.07f);
            // Nearer motes look larger: 0.34 at the bottom of the ellipse, 0.22 at the top.
            satellite.LocalScale = new Vector2(0.28f - 0.06f * place.Y);
            satellite.LocalRotation = -360 * t;
            // The far, upper half takes the order of props and the near half that of effects,
            // which gives the ring depth. The view is there, since Fx.Picture puts one on its
            // object.
            satellite.Get<SpriteView>()!.Order = place.Y > 0 ? SortingOrder.Prop : SortingOrder.Effect;
        })));
    }

    /// <summary>Where a fire arrow has struck.</summary>
    [Template("Prefabs/Effect_Fire")]
    static SceneObject Fire() => Fx.Lasting(
        Fx.Stream(Mote.Smoke * 0.8f, 5, new Vector2(0.8f, 0.2f), life: 1.3f, order: SortingOrder.Prop),
        Fx.Stream(Mote.Flame * 2.2f, 12, new Vector2(1, 0.4f), life: 0.7f, order: SortingOrder.Prop),
        Fx.Stream(Mote.Flame * 1.3f, 12, new Vector2(0.3f, 0.15f), life: 0.5f));
}
