using System.Runtime.InteropServices;

namespace Tavrin.Engine.Drawing;

// A particle is only its birth; where it is follows from its age, so a game that is not drawn pays next to nothing for it.
public sealed partial class ParticleEmitter
{
    const float SwayPace = 2.4f;

    /// <summary>Room from the world's, from its creation to its end; none outside them, so that no two emitters share one.</summary>
    List<Particle>? particles;
    double now;
    double stopsAt;
    float owed;
    bool startsNow;

    public int Count => particles?.Count ?? 0;

    public bool IsPlaying => startsNow || Count > 0 || (Rate > 0 && now < stopsAt);

    /// <summary>Starts at the end of this frame, from wherever the object has been put by then.</summary>
    public void Play() => startsNow = true;

    /// <summary>Lets the particles that are out live to their end.</summary>
    public void Stop() => (startsNow, stopsAt) = (false, now);

    protected internal override void OnCreate()
    {
        int most = Burst + (int)(Rate * MathF.Min(Life.Max, Duration)) + 2;
        particles = Object.World!.ParticleRoom.Take(most);
        particles.Clear();
        particles.EnsureCapacity(most);

        var tints = Object.World.Tints;
        foreach (var tint in Palette)
            for (int i = 0; i < ColorOverLife.Length; i++)
                tints.Prepare(Color * tint * ColorOverLife[i], Color * tint * ColorOverLife[Math.Min(i + 1, ColorOverLife.Length - 1)]);
    }

    protected internal override void OnDestroy()
    {
        if (particles is null)
            return;
        particles.Clear();
        Object.World!.ParticleRoom.Give(particles);
        particles = null;
    }

    protected internal override void OnEnable()
    {
        particles?.Clear();
        Play();
    }

    protected internal override void OnLateUpdate()
    {
        if (!startsNow)
        {
            Advance(InRealTime ? Time.RealDelta : Time.Delta);
            return;
        }

        (startsNow, stopsAt, owed) = (false, now + Duration, 0);
        // Each takes its own slice of the directions, since a handful of free draws would fall in clumps.
        for (int i = 0; i < Burst; i++)
            Emit(age: 0, Direction.Slice(i, Burst));
        if (Prewarmed)
            Advance(Life.Max);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || Count == 0 || !Matrix3x2.Invert(Frame, out var toLocal))
            return;

        painter.Additive = Additive;
        // Each tint is a colour filter of its own, and the card takes a run of sprites in one draw only while the filter stays:
        // drawn a colour at a time, a burst of confetti takes a few draws rather than one for each piece.
        for (int colour = 0; colour < Palette.Length; colour++)
            DrawParticles(painter, Sprite, toLocal, colour);
    }

    void DrawParticles(Painter painter, Sprite sprite, in Matrix3x2 toLocal, int colour)
    {
        var (spriteWidth, shade) = (sprite.Size.X * painter.PixelSize, Color * Palette[colour]);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            if (particle.Colour != colour)
                continue;
            float age = (float)(now - particle.Born), progress = age / particle.Life;
            var (position, velocity) = Flight(particle, age);
            float angle = (FacesFlight ? velocity.Angle() : 0) + particle.Angle + particle.Spin * age;
            var placement = Matrix3x2.CreateScale(particle.Size * Sample(SizeOverLife, progress, float.Lerp) / spriteWidth)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            placement.Translation = position;

            var tint = shade * Sample(ColorOverLife, progress, Color.Lerp);
            painter.Draw(sprite, placement * toLocal, tint.Faded(Sample(AlphaOverLife, progress, float.Lerp)));
        }
    }

    // From the object's space to the one that particles live in.
    Matrix3x2 Frame => LeavesBehind ? Object.LocalToWorld with { Translation = Object.DrawnPosition } : Matrix3x2.Identity;

    static T Sample<T>(T[] keys, float progress, Func<T, T, float, T> blend)
    {
        float place = Maths.Clamp01(progress) * (keys.Length - 1);
        int index = (int)place;
        return blend(keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }

    void Advance(float seconds)
    {
        owed += Rate * (float)Math.Clamp(stopsAt - now, 0, seconds);
        now += seconds;

        var live = particles!;
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
            if (now - live[i].Born < live[i].Life)
                live[kept++] = live[i];
        live.RemoveRange(kept, live.Count - kept);

        while (owed >= 1)
            Emit(age: --owed / Rate, Direction);
    }

    void Emit(float age, Spread directions)
    {
        var random = Object.World!.Decoration;
        var frame = Frame;
        var direction = Maths.Direction(directions.Pick(random));
        var start = Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) + direction * Radius.Pick(random);
        var particle = new Particle(
            Born: now - age,
            Life.Pick(random),
            Vector2.Transform(start, frame),
            Vector2.TransformNormal(direction * Speed.Pick(random), frame),
            Size.Pick(random) * MathF.Sqrt(MathF.Abs(frame.GetDeterminant())),
            Angle.Pick(random),
            Spin.Pick(random),
            Phase: random.NextSingle() * MathF.Tau,
            random.Next(Palette.Length));
        if (age < particle.Life)
            particles!.Add(particle);
    }

    (Vector2 Position, Vector2 Velocity) Flight(in Particle particle, float age)
    {
        var pull = new Vector2(0, -Gravity);
        float swing = MathF.Sin(particle.Phase + age * SwayPace) - MathF.Sin(particle.Phase);
        var start = particle.Start + new Vector2(Sway * swing, 0);
        if (Drag == 0)
            return (start + (particle.Velocity + pull * age / 2) * age, particle.Velocity + pull * age);

        var terminal = pull / Drag;
        float left = MathF.Exp(-Drag * age);
        var excess = particle.Velocity - terminal;
        return (start + terminal * age + excess * (1 - left) / Drag, terminal + excess * left);
    }

    /// <summary>
    /// Effects come and go all through a duel, so the room for their particles passes from one emitter to the next. It is the
    /// world's: what another world left would make each world's play depend on what ran before it.
    /// </summary>
    internal sealed class Room
    {
        readonly Stack<List<Particle>> spare = [];

        public List<Particle> Take(int most) => spare.TryPop(out var room) ? room : new(most);

        public void Give(List<Particle> room) => spare.Push(room);
    }

    internal readonly record struct Particle(
        double Born, float Life, Vector2 Start, Vector2 Velocity, float Size, float Angle, float Spin, float Phase, int Colour);
}
