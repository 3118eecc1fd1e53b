namespace Tavrin.Game;

/// <summary>The pieces that every effect is made of. Of those on one object, each is drawn over the one before.</summary>
public static class Fx
{
    public const string Blasts = "Sprites/Effects/blasts#";
    public const string Halo = "Sprites/Particles#glow";
    public const string Sparkle = "Sprites/Particles#sparkle";

    const int Order = SortingOrder.Effect;

    public static Spread AllRound { get; } = (0, 360);

    // Drawn things end by shrinking, since ink that fades looks muddy.
    public static float[] Solid { get; } = [1];
    public static float[] PopAndShrink { get; } = [0.4f, 1, 1, 0.95f, 0.85f, 0.6f, 0];

    /// <summary>An effect that goes back to its pool when it is over.</summary>
    public static SceneObject Pooled(float seconds, params ReadOnlySpan<Component> pieces) =>
        Lasting(pieces).With(new SelfDisable { m_duration = seconds });

    /// <summary>An effect that is made for one use.</summary>
    public static SceneObject Once(float seconds, params ReadOnlySpan<Component> pieces) =>
        Lasting(pieces).With(new SelfDestroy { m_duration = seconds });

    /// <summary>An effect that goes on until it is switched off.</summary>
    public static SceneObject Lasting(params ReadOnlySpan<Component> pieces) => new SceneObject().With(pieces);

    /// <summary>The template "Prefabs/Effect_<paramref name="name"/>", as a part of another.</summary>
    public static SceneObject Part(string name) => Resources.Build($"Prefabs/Effect_{name}")!.Named(name);

    public static SceneObject Picture(string sprite, int order = Order) => Lasting(new SpriteView(sprite, order));

    /// <summary>One big shape that snaps open and collapses.</summary>
    public static ParticleEmitter Pop(string blast, float size, float seconds, Color? tint = null) => new(Blasts + blast, Order)
    {
        Burst = 1,
        Size = size,
        Life = seconds,
        Angle = AllRound,
        Spin = (-50, 50),
        Color = tint ?? Color.White,
        SizeOverLife = [0.6f, 1, 1, 0.9f, 0.65f, 0],
        AlphaOverLife = Solid,
    };

    /// <summary>One shape that spreads out and fades.</summary>
    public static ParticleEmitter Wave(string blast, float size, float seconds, Color tint) => new(Blasts + blast, Order)
    {
        Burst = 1,
        Size = size,
        Life = seconds,
        Color = tint,
        SizeOverLife = [0.25f, 0.65f, 0.85f, 0.95f, 1],
        AlphaOverLife = [1, 0.9f, 0],
    };

    /// <summary>A moment of light.</summary>
    public static ParticleEmitter Glow(float size, float seconds, Color tint) => new(Halo, Order)
    {
        Burst = 1,
        Size = size,
        Life = seconds,
        Color = tint,
        AlphaOverLife = [0.8f, 0.5f, 0],
        Additive = true,
    };

    /// <summary>Quick streaks that fly about <paramref name="reach"/> far.</summary>
    public static ParticleEmitter Sparks(int count, float reach, Color tint, Spread? direction = null) =>
        new("Sprites/Effects/motes#spark", Order)
        {
            Burst = count,
            Direction = direction ?? AllRound,
            Radius = reach / 4,
            Speed = (reach * 4, reach * 8),
            Drag = 7,
            Life = (0.2f, 0.36f),
            Size = (0.5f, 0.9f),
            FacesFlight = true,
            Palette = [tint, Color.White],
            SizeOverLife = [1, 0.8f, 0],
            AlphaOverLife = Solid,
        };

    /// <summary>Motes that are thrown about <paramref name="reach"/> far, all at once.</summary>
    public static ParticleEmitter Spray(Mote mote, int count, float reach, Spread? direction = null, float life = 0.65f) =>
        new(mote.Sprite, Order)
        {
            Burst = count,
            Direction = direction ?? AllRound,
            Radius = reach / 4,
            Speed = (reach * 4, reach * 6),
            Drag = 6,
            Life = (life * 0.7f, life),
            Size = (mote.Size * 0.85f, mote.Size * 1.15f),
            Gravity = mote.Gravity,
            Spin = (-mote.Spin, mote.Spin),
            FacesFlight = mote.FacesFlight,
            SizeOverLife = PopAndShrink,
            AlphaOverLife = Solid,
        };

    /// <summary>Motes that keep appearing in a box, and stay behind when it moves on.</summary>
    public static ParticleEmitter Stream(
        Mote mote, float rate, Vector2 area, float life = 0.6f, float seconds = float.PositiveInfinity, int order = Order) =>
        new(mote.Sprite, order)
        {
            Burst = 1,
            Rate = rate,
            Duration = seconds,
            Area = area,
            LeavesBehind = true,
            Speed = (0.2f, 0.7f),
            Drag = 2,
            Life = (life * 0.7f, life),
            Size = (mote.Size * 0.7f, mote.Size),
            Gravity = mote.Gravity,
            Spin = (-mote.Spin, mote.Spin),
            FacesFlight = mote.FacesFlight,
            SizeOverLife = PopAndShrink,
            AlphaOverLife = Solid,
        };

    /// <summary>Glints that come and go in a box.</summary>
    public static ParticleEmitter Twinkle(float rate, Vector2 area, Color tint, float seconds = float.PositiveInfinity) =>
        new(Sparkle, Order)
        {
            Rate = rate,
            Duration = seconds,
            Area = area,
            LeavesBehind = true,
            Gravity = -1,
            Life = (0.3f, 0.5f),
            Size = (0.24f, 0.46f),
            Palette = [tint, Color.White],
            SizeOverLife = [0, 1, 0.6f, 0],
            AlphaOverLife = Solid,
        };

    /// <param name="scale">1 in the world; on the canvas, its pixels to a unit.</param>
    public static ParticleEmitter Confetti(int count, float scale = 1, float reach = 1) =>
        new("Sprites/Particles#confetti", Order)
        {
            Burst = count,
            Speed = (4 * scale * reach, 15 * scale * reach),
            Gravity = 5 * scale,
            Drag = 2.6f,
            Sway = 0.2f * scale,
            Life = (1.8f * reach, 3 * reach),
            Size = (0.16f * scale, 0.28f * scale),
            Angle = AllRound,
            Spin = (-420, 420),
            Palette = [Palette.Brass, Palette.Red, Palette.BlueLight, Palette.GreenLight, Palette.Violet, Color.White],
            AlphaOverLife = [1, 1, 1, 1, 0],
        };

    /// <summary>A ribbon with a bright core.</summary>
    public static SceneObject Streak(float width, float seconds, Color tint, int order = SortingOrder.Trail) => Lasting(
        new Trail(Blasts + "streak", order) { Width = width, Life = seconds, Color = tint.Faded(0.85f) },
        new Trail(Blasts + "streak", order) { Width = width * 0.4f, Life = seconds * 0.7f });

    extension<T>(T self) where T : SceneObject
    {
        /// <summary>Poses it from 0 to 1, in game time, whenever it is switched on.</summary>
        public T Animated(float seconds, Action<T, float> pose, bool loops = false) => self.With(
            new Animator(new AnimatorState(nameof(Fx), seconds, t => pose(self, t)) { Loops = loops }) { Initial = nameof(Fx) });

        public T Looping(float seconds, Action<T, float> pose) => self.Animated(seconds, pose, loops: true);

        /// <summary>Springs up to the scale that it has now.</summary>
        public T Springing(float seconds = 0.25f)
        {
            var scale = self.LocalScale;
            return self.Animated(seconds, (shown, t) => shown.LocalScale = scale * float.Lerp(0.4f, 1, Ease.Overshoot(t)));
        }
    }
}
