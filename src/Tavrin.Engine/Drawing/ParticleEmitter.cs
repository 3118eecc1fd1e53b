namespace Tavrin.Engine.Drawing;

/// <summary>
/// Sprays copies of a sprite, in the world or on the canvas, and starts afresh whenever its object is activated. Lengths are in
/// the object's own units, angles in degrees and times in seconds.
/// </summary>
public sealed partial class ParticleEmitter : Graphic
{
    // Effects make emitters all through a duel; those that keep a default share it, and nothing writes into these.
    static readonly float[] Unchanged = [1], FadingLate = [1, 1, 0];
    static readonly Color[] Untinted = [Color.White];

    public ParticleEmitter(string sprite, int order = 0) => (Sprite, Order) = (Sprite.Load(sprite), order);

    public Sprite? Sprite { get; set; }

    public override IEnumerable<Sprite> Shows => Sprite is null ? [] : [Sprite];

    /// <summary>The smallest and the largest that a particle is drawn, in the units of <see cref="Size"/>, over all its life.</summary>
    public (float Least, float Most) Sizes
    {
        get
        {
            if (SizeOverLife.Length == 0)
                return (Size.Min, Size.Max);
            var (least, most) = (float.MaxValue, 0f);
            foreach (float factor in SizeOverLife)
                (least, most) = (MathF.Min(least, factor), MathF.Max(most, factor));
            return (MathF.Max(Size.Min * least, 0), MathF.Max(Size.Max * most, 0));
        }
    }

    /// <summary>How many particles come at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>How many come each second after that, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it starts as if it had been playing for a while.</summary>
    public bool Prewarmed { get; init; }

    /// <summary>Whether it goes on while the game is paused.</summary>
    public bool InRealTime { get; init; }

    /// <summary>Whether particles stay where they were born when the object moves on.</summary>
    public bool LeavesBehind { get; init; }

    /// <summary>Particles are born anywhere in a box of this size...</summary>
    public Vector2 Area { get; init; }

    /// <summary>...and this far out along their direction.</summary>
    public Spread Radius { get; init; }

    public Spread Direction { get; init; } = (0, 360);
    public Spread Speed { get; init; }
    public Spread Life { get; init; } = 1;

    /// <summary>The downward pull; a negative one makes smoke rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly particles slow down: at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag { get; init; }

    /// <summary>How far particles wander to either side.</summary>
    public float Sway { get; init; }

    /// <summary>A particle's width.</summary>
    public Spread Size { get; init; } = 1;

    public Spread Angle { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Whether the sprite's +x points along the particle's flight, as sparks and drops do.</summary>
    public bool FacesFlight { get; init; }

    /// <summary>Factors on the size, spaced evenly from birth to death.</summary>
    public float[] SizeOverLife { get; init; } = Unchanged;

    /// <summary>Tints spaced evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; init; } = Untinted;

    public float[] AlphaOverLife { get; init; } = FadingLate;

    /// <summary>Each particle takes one of these tints for good.</summary>
    public Color[] Palette { get; init; } = Untinted;

    public bool Additive { get; init; }
}
