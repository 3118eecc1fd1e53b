using static Tavrin.Game.Props;

namespace Tavrin.Game;

// The frame of a stage, and the ways of mounting its one target.
public sealed partial class StageObject
{
    const float HalfWidthPerSize = 16f / 9;

    /// <summary>How far the archer's mark lies inside the picture, and how far the archer may step either way from it.</summary>
    const float MarkInset = 3.6f, Leeway = 2.3f;

    const float WheelRadius = 0.3f;

    /// <param name="size">The camera's; the archer stands near the left edge of what it shows.</param>
    SceneObject Field(float size, params SceneObject[] pieces)
    {
        float mark = MarkInset - size * HalfWidthPerSize;
        (OrthographicSize, CharacterPos) = (size, new Vector2(mark, 0));
        return new SceneObject().With(Barrier(mark - Leeway), Barrier(mark + Leeway).With(Picture("fence"))).With(pieces);
    }

    SceneObject Mirrored(float size, params SceneObject[] pieces)
    {
        var field = Field(size, pieces).Scaled(-1, 1);
        CharacterPos.X = -CharacterPos.X;
        return field;
    }

    /// <param name="lean">Degrees by which it is tipped back, to face an arrow that comes down.</param>
    SceneObject Easel(float x, float y = 0, float scale = 1, float lean = 0)
    {
        float height = lean == 0 ? 1 : 0.62f;
        return Shadowed(1.8f, Picture("easel").Scaled(1, height), Disc().At(0, 1.5f * height).Turned(-lean))
            .At(x, y).Scaled(scale);
    }

    SceneObject Mast(float x, float height, float scale = 1) => Pole(height).At(x, 0).With(Disc(scale).At(-0.1f, height));

    SceneObject Lift(float x, float low, float high, float speed, float scale = 1) =>
        Pole(high + 1.2f, flagged: true).At(x, 0).With(Shuttle(Disc(scale), new(-0.1f, low), new(-0.1f, high), speed));

    SceneObject Balloon(Vector2 from, Vector2 to, float speed, float scale = 1) => Shuttle(
        Disc(scale).With(Picture("balloons", SortingOrder.Prop - 1).At(0, 0.7f)
            .Looping(3, (bunch, t) => bunch.LocalRotation = 5 * float.SinPi(2 * t))),
        from, to, speed);

    SceneObject Cart(float from, float to, float speed, float scale = 1)
    {
        const float Height = 1.8f;
        var cart = Shadowed(2.4f, Picture("cart", SortingOrder.Prop - 1), Wheel(-0.45f), Wheel(0.65f)).At(0, -Height);
        return Shuttle(Disc(scale).With(cart), new(from, Height * scale), new(to, Height * scale), speed);

        SceneObject Wheel(float x) => Picture("wheel").At(x, WheelRadius)
            .Looping(1, (wheel, _) => wheel.LocalRotation = float.RadiansToDegrees(-wheel.Position.X / (WheelRadius * scale)));
    }

    // A skull covers the rings on the scarecrow's shirt, which would mislead here.
    SceneObject Apple(float x) => Scarecrow.Build(Tags.Target, out _).At(x, 0).With(new TargetNo()).With(
        new SceneObject().With(new BoneFollower("body"))
            .With(Picture("decoy", SortingOrder.Monster + 1).At(-0.04f, 0.08f).Scaled(0.58f, 0.44f)),
        new SceneObject().With(new BoneFollower("head"))
            .With(Scoring("apple", Collider.Circle(0.36f), glow: 2.2f).At(0, 1.3f).With(TutorialObject.Pointer(1.1f))));

    SceneObject Disc(float scale = 1) => Scoring("target", Collider.Box(0.3f, 1.7f, x: 0.1f), glow: 4).Scaled(scale);

    // The glow sets it off from the tents and banners behind it.
    SceneObject Scoring(string sprite, Collider shape, float glow) => new SceneObject(nameof(Target)).With(m_target = new()).With(
        Fx.Lasting(new SpriteView(Fx.Halo, SortingOrder.Prop - 2) { Color = Palette.BrassLight }).Scaled(glow / 0.64f)
            .With(new SpriteFadeInOut { m_startAlpha = 0.6f, m_speed = 0.5f }),
        Picture(sprite, SortingOrder.Prop + 1).Tagged(Tags.Target).OnLayer(Layers.Target).With(shape),
        Fx.Lasting(Fx.Twinkle(3, new Vector2(glow / 2.5f), Palette.Brass)),
        Fx.Lasting(Fx.Wave("ring", 5, 0.45f, Palette.BrassLight), Fx.Confetti(50), Fx.Spray(Mote.Star, 8, 2.4f))
            .As(out m_target.m_cheer).Hidden());

    SceneObject Shuttle(SceneObject target, Vector2 from, Vector2 to, float speed)
    {
        (m_moveType, m_startPos, m_endPos, m_moveSpeed) = (MoveType.UpDown, from, to, speed);
        return target;
    }
}
