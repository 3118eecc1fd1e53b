/*
 * Builds the scene of a field object from its table row and leaves the effect hidden, for
 * ShowEffect to switch on later. Build chooses a recipe by the row's type and fills the fields
 * that the rest of the class drives: m_effect always, m_skeleton for thunder, the card fields for
 * a card. The recipes hand over callbacks that run each frame with t, the share of the life that
 * has passed, and most of them take their size or alpha from Presence.
 */
namespace Tavrin.Game;

// Each is drawn as wide as it reaches and for as long as it lives, so that the table alone tunes it.
public sealed partial class WorldObject
{
    const string Art = "Sprites/Effects/field#";

    [Template("Prefabs/WorldObject_{0}", Count = (int)WorldObjectType.Max - 1)]
    SceneObject Build(int id)
    {
        // The id must have a row, since its type and numbers shape everything below.
        var row = Tables.FindWorldObjectTemplate(id)!;
        // Card is the fallback, so a new type without a case of its own is built as a card.
        m_effect = row.type switch
        {
            WorldObjectType.Flame => Blaze(row),
            WorldObjectType.Thunder => Fx.Part("Lighting"),
            WorldObjectType.Ice => Spikes(row),
            WorldObjectType.Bloodsucking => Orb(),
            WorldObjectType.Bomb => Explosion(row),
            _ => Card(row),
        };
        // For other kinds the out argument is never reached, so m_skeleton stays null and the
        // calls made on it elsewhere do nothing.
        return new SceneObject().With(
            !row.IsThunder() ? null : new SceneObject("Cloud")
                .With(new SkeletonView("Skeletons/thunder") { Order = SortingOrder.Effect }, out m_skeleton),
            m_effect.Named("Effect").Hidden());
    }

    /// <summary>From 0 up to 1 after a delay, and back to 0 by the end of the object's life.</summary>
    static float Presence(TemplateWorldObject row, float moment, float delay = 0)
    {
        // With a life of 5 and a delay of 0.2, it rises between 0.2 and 0.4 seconds and falls
        // between 4.65 and 5. The eased rise can pass 1, so callers that set alpha clamp it, while
        // those that set a scale keep the bounce.
        const float Growing = 0.2f, Dying = 0.35f;
        float age = moment * row.life_sec;
        return Ease.Overshoot(Maths.Progress(delay, delay + Growing, age))
            * Maths.Progress(row.life_sec, row.life_sec - Dying, age);
    }

    // Every other flame stands behind the fighters, so that they wade in the fire.
    static SceneObject Blaze(TemplateWorldObject row)
    {
        const int Flames = 9;
        var area = new Vector2(row.radius * 1.7f, 0.3f);
        // The streams stop a second early, so that the last smoke, which lives for 1, is gone when
        // the object is.
        float embers = row.life_sec - 1;
        return Fx.Lasting().With(
            Fx.Picture(Art + "scorch", SortingOrder.Shadow).Scaled(row.radius / 1.5f)
                .Animated(row.life_sec, (scorch, t) => scorch.Alpha = Maths.Clamp01(Presence(row, t))),
            Fx.Lasting(
                Fx.Stream(Mote.Smoke, 4, area, life: 1, embers, SortingOrder.Prop),
                Fx.Stream(Mote.Flame * 0.7f, 10, area, life: 0.7f, embers),
                Fx.Twinkle(8, area with { Y = 1 }, Palette.Brass, embers)).At(0, 0.7f))
            .With(Enumerable.Range(0, Flames).Select(Flame));

        SceneObject Flame(int index)
        {
            // Runs from -1 at the left end through 0 for index 4 to 1 at the right end.
            float side = 2f * index / (Flames - 1) - 1;
            bool isBehind = index % 2 == 0;
            // The row is tallest in the middle: a back flame is 1.15 there and about 0.63 at
            // either end.
            float size = (isBehind ? 1.15f : 0.68f) * (1 - 0.45f * side * side);
            return Fx.Picture(Art + "blaze", isBehind ? SortingOrder.Prop : SortingOrder.OverFighters)
                .At(side * (row.radius - 0.2f), isBehind ? 0 : -0.12f)
                .Animated(row.life_sec, (flame, t) =>
                {
                    // There are 3.2 beats a second, and the index shifts each flame's phase so
                    // that they do not sway as one.
                    float beat = t * row.life_sec * 3.2f + index * 0.37f, stretch = 0.13f * float.SinPi(2 * beat);
                    // The picture is mirrored once a beat, at 0.75, 1.75 and so on. The sine is -1
                    // there, so the flip falls where the flame is lowest and widest.
                    float lean = (int)(beat + 0.25f) % 2 == 0 ? 1 : -1;
                    // The fire spreads outward: the middle flame starts at once, the end ones 0.2
                    // seconds later.
                    float presence = Presence(row, t, delay: MathF.Abs(side) * 0.2f);
                    flame.LocalScale = new Vector2(lean * (1 - stretch), 1 + stretch) * size * presence;
                });
        }
    }

    // They burst out one after another along +x, and the last stands as the strike comes.
    static SceneObject Spikes(TemplateWorldObject row)
    {
        const int Count = 9;
        return Fx.Lasting().With(Enumerable.Range(0, Count).Select(Spike)).With(
            Fx.Lasting(Fx.Spray(Mote.Shard, 7, row.radius * 0.8f, (15, 70))),
            Fx.Lasting(
                Fx.Stream(Mote.Snow, 10, new Vector2(row.radius, 1), life: 0.6f, row.life_sec - 0.6f),
                Fx.Twinkle(12, new Vector2(row.radius, 1), Color.White, row.life_sec - 0.5f)).At(row.radius / 2, 1));

        SceneObject Spike(int index)
        {
            float along = (float)index / (Count - 1);
            bool isBehind = index % 2 == 0;
            // Back spikes grow from 0.5 at the near end to 1.25 at the far end; those in front are
            // 0.6 of that, so as not to hide the fighters.
            float size = (isBehind ? 1 : 0.6f) * float.Lerp(0.5f, 1.25f, along);
            return Fx.Picture(Art + "spike", isBehind ? SortingOrder.Prop : SortingOrder.OverFighters)
                .At(along * (row.radius - 0.3f), isBehind ? -0.04f : -0.14f).Turned(isBehind ? -7 : -13)
                .Animated(row.life_sec, (spike, t) =>
                {
                    // With interval_sec 1, the last spike starts at 0.7 and is full grown at 0.9,
                    // ahead of the strike at 1.
                    float presence = Presence(row, t, along * row.interval_sec * 0.7f);
                    // Width runs ahead of height: at a presence of 0.25 a spike is half as wide
                    // but a quarter as high as it will be.
                    spike.LocalScale = new Vector2(MathF.Sqrt(presence), presence) * size;
                });
        }
    }

    static SceneObject Orb()
    {
        var tint = ArrowLook.Of(ArrowType.Bloodsucking).Color;
        return Fx.Lasting(Fx.Stream(Mote.Heart * 0.7f, 12, new Vector2(0.4f), order: SortingOrder.Trail)).With(
            Fx.Streak(0.4f, 0.15f, tint),
            Fx.Lasting().Springing().With(
                Fx.Lasting(new SpriteView(Fx.Halo, SortingOrder.Effect) { Color = tint }).Scaled(2.4f),
                Wing(),
                Fx.Lasting().Scaled(-1, 1).With(Wing()),
                Fx.Picture(Art + "orb")));

        // Swings 32 degrees either way every 0.24 seconds. The second wing sits under a parent
        // scaled by -1, which mirrors both its place and its swing, so the two beat together.
        static SceneObject Wing() =>
            Fx.Picture(Art + "wing").At(0.2f, 0).Looping(0.24f, (wing, t) => wing.LocalRotation = 32 * float.SinPi(2 * t));
    }

    /// <summary>
    /// The smoke is timed to end 0.1 and 0.2 seconds before the object does; the flashes keep their
    /// fixed times however long the row lives.
    /// </summary>
    static SceneObject Explosion(TemplateWorldObject row) => Fx.Lasting(
        Fx.Wave("rays", row.radius * 3, 0.4f, Palette.BrassLight),
        Fx.Wave("ring", row.radius * 2, 0.35f, Color.White),
        Fx.Spray(Mote.Smoke * 2.2f, 7, row.radius * 0.5f, (0, 180), life: row.life_sec - 0.1f),
        Fx.Spray(Mote.Smoke * 2.6f, 4, row.radius * 0.2f, life: row.life_sec - 0.2f),
        Fx.Spray(Mote.Rock, 8, row.radius * 1.2f, (20, 160)),
        Fx.Sparks(14, row.radius * 1.1f, Palette.Brass, (-10, 190)),
        Fx.Spray(Mote.Fireball * 2.2f, 10, row.radius * 0.6f, (-10, 190), life: 0.55f),
        Fx.Pop("boom", row.radius * 1.25f, 0.42f),
        Fx.Pop("core", row.radius, 0.16f));

    /// <summary>
    /// Not static like the other recipes, since it keeps its parts in fields: SetCardDamage plays
    /// m_card and writes m_cardText, and Reuse restores m_cardScale.
    /// </summary>
    SceneObject Card(TemplateWorldObject row)
    {
        var fanfare = Fx.Lasting(
            Fx.Wave("rays", 4, 0.6f, Palette.BrassLight), Fx.Spray(Mote.Heart, 5, 1.7f), Fx.Spray(Mote.Spade, 5, 1.7f));
        var card = CanvasLayer.ForWorld("card_front", SortingOrder.Effect + 1).With(
            Kit.Picture(out var picture).Sized(116, 152),
            Kit.Text("?", Lettering.Huge.Gold with { Size = 66 }).Wide(100).Named("Text").As(out m_cardText));
        var (back, face) = (Sprite.Load(Art + "card_back"), Sprite.Load(Art + "card_face"));
        var text = m_cardText!;
        text.PrepareFigures();
        (m_cardFace, m_fanfare, m_cardScale) = (card, fanfare, card.LocalScale);

        var appear = new AnimatorState("CardAppear", 0.5f, t =>
        {
            // Hover is asked each frame because m_forward is set by InitWorldObject, after this
            // scene has been built.
            card.LocalPosition = Hover() * Ease.Out(t);
            card.LocalRotation = 360 * (1 - Ease.Out(t));
            (picture.Sprite, card.Zoom) = (back, float.Lerp(0.3f, 1, Ease.Out(t)));
        });
        var open = new AnimatorState("CardOpen", 0.4f, t =>
        {
            const float EdgeOn = 0.3f;
            bool isTurned = t >= EdgeOn;
            // The back narrows to nothing by t 0.3, being half as wide at 0.15, and then the face
            // widens from nothing. The pictures are swapped at zero width, where the change cannot
            // be seen.
            float width = isTurned ? Ease.Overshoot(Maths.Progress(EdgeOn, 1, t)) : 1 - t / EdgeOn;
            card.LocalPosition = fanfare.LocalPosition = Hover();
            // Set outright, since opening may cut CardAppear short in the middle of its turn.
            card.LocalRotation = 0;
            card.LocalScale = new Vector2(width, 1) / Sprite.PixelsPerUnit;
            (picture.Sprite, card.Zoom) = (isTurned ? face : back, float.Lerp(1, 1.2f, t));
            // SetCardDamage writes the figures as the card starts to turn, so they stay hidden
            // until the face is up.
            text.SetActive(isTurned);
            fanfare.SetActive(isTurned);
        });
        // CardAppear plays by itself; CardOpen waits for SetCardDamage.
        return Fx.Lasting().With(new Animator(appear, open) { Initial = appear.Name }, out m_card).With(fanfare.Hidden(), card)
            .Animated(row.life_sec, (all, t) => all.Alpha = Maths.Clamp01(Presence(row, t)));

        // On the side that the arrow came from, clear of the numbers over the victim's head.
        Vector2 Hover() => new(-m_forward * 1.7f, 1.7f);
    }
}
