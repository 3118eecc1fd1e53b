namespace Tavrin.Game;

public sealed partial class MissileArrow
{
    public const int Kinds = 16;

    const float ArtScale = 0.69f;

    /// <summary>Into which a trident splits.</summary>
    const int Pieces = 3;

    /// <summary>How much of an arrow's head is inside what it has struck.</summary>
    const float StuckDepth = 0.26f;

    /// <summary>The scale that keeps an arrow's picture from lying on its back when it points left.</summary>
    public static Vector2 Upright(float angle) => new(1, Maths.Direction(angle).X < 0 ? -1 : 1);

    [Template("Prefabs/MissileArrow_{0}", Count = Kinds)]
    SceneObject Build(int kind)
    {
        if ((ArrowType)kind == ArrowType.Umbrella)
            (m_umbrellaOpen, m_umbrellaShut) = (Sprite.Load(OpenUmbrellaSprite), Sprite.Load(ShutUmbrellaSprite));
        return BuildMissile((ArrowType)kind, kind).With(Glow(1).As(out m_effectCharging1), Glow(2).As(out m_effectCharging2));
    }

    [Template("Prefabs/MissileArrow_13_{0}", Count = Pieces)]
    SceneObject BuildTridentPiece(int piece) => BuildMissile(ArrowType.Trident, (int)FirstTridentPieceID + piece - 1);

    [Template("Prefabs/ArrowHit_{0}", Count = Kinds)]
    static SceneObject BuildStuck(int arrowID)
    {
        // It quivers for a moment, and goes before a long fight has made a hedgehog of its victim.
        const float Seconds = 6, Fading = 0.4f, Swing = 9, SwingsPerSecond = 11, Damping = 7;
        var art = Art(arrowID, SortingOrder.StuckArrow).At(StuckDepth, 0);
        var life = new AnimatorState("Stuck", Seconds, moment =>
        {
            float age = moment * Seconds;
            art.LocalRotation = Swing * float.SinPi(2 * SwingsPerSecond * age) * MathF.Exp(-Damping * age);
            art.Alpha = Maths.Clamp01((Seconds - age) / Fading);
        });
        return new SceneObject().With(art)
            .With(new Animator(life) { Initial = life.Name }, new SelfDisable { m_duration = Seconds });
    }

    [Template("Prefabs/ArrowHit_13_{0}", Count = Pieces)]
    static SceneObject BuildStuckTridentPiece(int piece) => BuildStuck((int)FirstTridentPieceID + piece - 1);

    // Every arrow's and piece's, made once: a pet that picks one up must not build its name.
    static readonly string[] ArtPaths = [.. Enumerable.Range(0, (int)FirstTridentPieceID + Pieces).Select(ArtPath)];

    static string ArtPath(int arrowID) => $"Sprites/arrow_{arrowID}";

    static SceneObject Art(int arrowID, int order) =>
        new SceneObject("Sprite").Scaled(ArtScale).With(new SpriteView(ArtPath(arrowID), order));

    /// <summary>
    /// A charge's glow, hidden until the arrow is shot charged. Every arrow that may be carries one of each, made with it, so
    /// that a shot builds nothing; a split trident's pieces always fly uncharged.
    /// </summary>
    static SceneObject Glow(int level)
    {
        var glow = Fx.Part($"Charging_{level}").Named($"Effect_Charging_{level}").At(-0.15f, 0);
        glow.SetActive(false);
        return glow;
    }

    SceneObject Flyer() => new SceneObject().With(new Projectile(Layers.GroundMask), out m_rigidbody);

    SceneObject BuildMissile(ArrowType kind, int arrowID) => Flyer().With(
        Fx.Streak(0.38f, 0.24f, ArrowLook.Of(kind).Color).Named("SpriteTrail").As(out m_spriteTrail).At(-0.3f, 0),
        Fx.Part($"Flight_{(int)kind}").As(out m_particle),
        Art(arrowID, SortingOrder.Missile).As(out m_spriteArrow),
        kind != ArrowType.Umbrella ? null : new SceneObject(nameof(UmbrellaCollision)).As(out m_umbrellaCollision)
            .OnLayer(Layers.Umbrella).With(Collider.Circle(0.65f, x: -0.25f).AsTrigger(), new UmbrellaCollision()));
}
