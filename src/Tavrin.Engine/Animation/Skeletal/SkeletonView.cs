namespace Tavrin.Engine.Animation;

/// <summary>
/// An animated figure, in the world or on a canvas (where a unit is 100 pixels), standing on its object's origin. It is posed
/// late in each frame, after the scripts have chosen its animations.
/// </summary>
public sealed partial class SkeletonView : Graphic
{
    readonly SkeletonData data;
    /// <summary>Room for what a busy frame reports, so that the list need not grow in play.</summary>
    const int ReportRoom = 16;

    readonly List<TrackReport> reports = new(ReportRoom);
    readonly string? firstAnimation;
    Skeleton? skeleton;

    /// <param name="path">A resource path such as "Skeletons/archer".</param>
    /// <param name="animation">Loops on track 0 from the start, and again after <see cref="Reset"/>.</param>
    public SkeletonView(string path, string? skin = null, string? animation = null)
        : this(SkeletonData.Load(path), skin, animation) { }

    public SkeletonView(SkeletonData data, string? skin = null, string? animation = null)
    {
        (this.data, firstAnimation) = (data, animation);
        Wear(skin);
    }

    /// <summary>An animation has passed one of its events.</summary>
    public event Action<SkeletonEvent>? EventRaised;

    /// <summary>The animation of this name has reached its end; a loop does so on every pass.</summary>
    public event Action<string>? Completed;

    /// <summary>The animations have set the bones' local values; a script may change them before constraints act.</summary>
    public event Action? Animated;

    /// <summary>The bones are where they will be drawn.</summary>
    public event Action? Posed;

    public SkeletonData Data => data;

    /// <summary>0 freezes the figure.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Whether it goes on moving while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>From the skeleton's frame to the object's.</summary>
    internal Matrix3x2 ToObject => Matrix3x2.CreateScale(Object.GetInParents<CanvasLayer>() is null ? 1 : Sprite.PixelsPerUnit);

    // Made on first use, so that a copy of this object gets one of its own.
    Skeleton Skeleton
    {
        get
        {
            if (skeleton?.Owner == this)
                return skeleton;

            skeleton = new(data) { Owner = this };
            skeleton.Build(look);
            if (firstAnimation is not null)
                Play(firstAnimation);
            skeleton.Animate();
            skeleton.Constrain(0, null);
            return skeleton;
        }
    }

    public Bone? FindBone(string name) => Skeleton.FindBone(name);

    public Vector2 WorldPositionOf(Bone bone) => Object.ToWorld(Vector2.Transform(bone.Position, ToObject));

    /// <summary>The name of the animation on a track, if there is one.</summary>
    public string? Playing(int track = 0) => Skeleton.Track(track).Current?.Name;

    /// <summary>Starts an animation, blending from what the track shows, and drops what was queued there.</summary>
    public void Play(string animation, bool loop = true, int track = 0)
    {
        // A figure that has not moved yet has nothing to blend from.
        if (Find(animation) is { } clip)
            Skeleton.Track(track).Play(clip, loop, blend: Skeleton.HasMoved);
    }

    /// <summary>Plays an animation once and then blends back to the lower tracks: a flinch, a landing.</summary>
    public void PlayOver(string animation, int track)
    {
        Play(animation, loop: false, track);
        Skeleton.Track(track).Enqueue(Clip.Empty, loop: false, delay: 0);
    }

    /// <summary>Starts an animation so many seconds after the track's last one has come to its end.</summary>
    public void Queue(string animation, bool loop = true, int track = 0, float delay = 0)
    {
        if (Find(animation) is { } clip)
            Skeleton.Track(track).Enqueue(clip, loop, delay);
    }

    /// <summary>Empties a track at once.</summary>
    public void Stop(int track) => Skeleton.Track(track).Clear();

    /// <summary>Starts afresh in these skins; the next animation shows without blending. Bones stay the same objects.</summary>
    public void Reset(params ReadOnlySpan<string?> skinNames)
    {
        Skeleton.Restart();
        Wear(skinNames);
        if (firstAnimation is not null)
            Play(firstAnimation);
    }

    /// <summary>Moves the figure on and poses it, as every frame does. With 0 it shows the latest changes at once.</summary>
    public void Advance(float seconds = 0)
    {
        Skeleton.Advance(seconds, reports);
        Announce();
        Skeleton.Animate();
        Animated?.Invoke();
        Skeleton.Constrain(seconds, Object.IsActive ? ToObject * Object.DrawnLocalToWorld : null);
        Posed?.Invoke();
    }

    // Made with the object rather than when first shown: a pooled figure's first showing comes in play.
    protected internal override void OnCreate() => _ = Skeleton;

    protected internal override void OnLateUpdate()
    {
        float delta = UsesRealTime ? Time.RealDelta : Time.Delta;
        flashLeft = MathF.Max(0, flashLeft - delta);
        Advance(delta * TimeScale);
    }

    Clip? Find(string animation)
    {
        if (!data.Animations.TryGetValue(animation, out var clip))
            Log.Error($"{data.Name} has no animation \"{animation}\".");
        return clip;
    }

    // One at a time off the list, since a listener may pose the figure again.
    void Announce()
    {
        while (reports is [var report, ..])
        {
            reports.RemoveAt(0);
            if (report.Event is { } raised)
                EventRaised?.Invoke(raised);
            else
                Completed?.Invoke(report.Clip.Name);
        }
    }
}
