namespace Tavrin.Engine.Audio;

/// <summary>
/// Plays named items: any number of effects and one music channel. The game calls it on its own thread, while the host
/// pulls the sound out with <see cref="Read"/> on the device's. The game's calls are cues that the device's thread carries out
/// when it next mixes, so the two threads never wait for each other.
/// </summary>
/// <param name="audible">Whether anything listens. A mixer that nobody hears keeps its books but renders no clip.</param>
public sealed class Mixer(bool audible)
{
    public const float MusicFadeSeconds = 0.6f;
    const int MaxEffects = 32;

    /// <summary>The most samples that are mixed at once: music renders one stretch of its stream at a time.</summary>
    const int MixedAtOnce = MusicChannel.AtOnce;

    readonly Dictionary<string, AudioCategory> categories = [];
    readonly Dictionary<string, AudioItem> items = [];
    readonly CueRing cues = new();
    Task renderingAhead = Task.CompletedTask;

    // The device's thread alone uses these; the music's channel is rendered here too, unless it is rendered ahead.
    readonly Voice[] effects = new Voice[MaxEffects];
    readonly MusicChannel music = new();
    MusicAhead? musicAhead;

    /// <summary>Whether anything listens; a host may learn it only once the game has started.</summary>
    public bool IsHeard
    {
        get => audible;
        set => audible = value;
    }

    /// <summary>Raised with the name of every item that starts, heard or not.</summary>
    public event Action<string>? Started;

    /// <summary>The item on the music channel; music that is fading out has left it.</summary>
    public AudioItem? Music { get; private set; }

    /// <summary>Switching the music off stops it, and no other starts until it is switched on again.</summary>
    public bool MusicEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                StopMusic();
        }
    } = true;

    /// <summary>The category of that name, made when first asked for.</summary>
    public AudioCategory Category(string name) =>
        categories.TryGetValue(name, out var category) ? category : categories[name] = new(name);

    public AudioItem? Find(string name) => items.GetValueOrDefault(name);

    public void Add(AudioItem item) => items.Add(item.Name, item);

    /// <summary>Queues an item's rendering, so that it sounds at once when played. The queue takes one worker thread.</summary>
    public void RenderAhead(AudioItem item)
    {
        if (audible)
            renderingAhead = renderingAhead.ContinueWith(_ => item.Clip.Prepare(), TaskScheduler.Default).Unwrap();
    }

    public void RemoveAll(AudioCategory category)
    {
        foreach (var (name, item) in items)
        {
            if (item.Category == category)
                items.Remove(name);
        }
    }

    /// <summary>Plays an effect, in place of the oldest when every voice is busy. An unknown name plays nothing.</summary>
    public AudioItem? Play(string name)
    {
        if (Start(name) is not { } item)
            return null;
        Post(new(Cue.Kind.Effect, item));
        return item;
    }

    /// <summary>Starts an item from its beginning on the music channel, while what was there fades out.</summary>
    public AudioItem? PlayMusic(string name)
    {
        if (!MusicEnabled || Start(name) is not { } item)
            return null;
        Music = item;
        Post(new(Cue.Kind.Music, item));
        return item;
    }

    public void StopMusic()
    {
        if (Music is null)
            return;
        Music = null;
        Post(new(Cue.Kind.StopMusic));
    }

    /// <summary>
    /// Has the music rendered on a thread of its own, ahead of the device, from now until <see cref="StopRenderingAhead"/>.
    /// Call it before the device first pulls.
    /// </summary>
    public void RenderMusicAhead() => musicAhead ??= new();

    /// <summary>How many samples of music have been rendered ahead and wait for the device.</summary>
    public int MusicAheadOfDevice => musicAhead?.Waiting ?? 0;

    /// <summary>Call it once the device pulls no longer.</summary>
    public void StopRenderingAhead()
    {
        musicAhead?.Dispose();
        musicAhead = null;
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples.</summary>
    public void Read(Span<float> output)
    {
        TakeCues();
        output.Clear();
        for (int done = 0; done < output.Length; done += MixedAtOnce)
            Mix(output.Slice(done, Math.Min(MixedAtOnce, output.Length - done)));

        foreach (ref var sample in output)
            sample = Limiter.Soften(sample);
    }

    /// <summary>Cues are posted only while somebody listens, so a full ring means a device that no longer pulls.</summary>
    void Post(Cue cue)
    {
        if (audible)
            cues.TryPost(cue);
    }

    void TakeCues()
    {
        while (cues.TryTake(out var cue))
        {
            switch (cue.What)
            {
                case Cue.Kind.Effect when !IsStarting(cue.Item!):
                    Spare(effects) = new(cue.Item!);
                    break;
                case Cue.Kind.Music or Cue.Kind.StopMusic when musicAhead is not null:
                    musicAhead.Post(cue);
                    break;
                case Cue.Kind.Music or Cue.Kind.StopMusic:
                    music.Take(cue);
                    break;
            }
        }
    }

    /// <summary>Copies that start together would only add up to one that is too loud.</summary>
    bool IsStarting(AudioItem item)
    {
        foreach (ref var voice in effects.AsSpan())
        {
            if (voice.Item == item && voice.Position == 0)
                return true;
        }

        return false;
    }

    /// <summary>Mixes the music's next stretch with the effects.</summary>
    void Mix(Span<float> output)
    {
        if (musicAhead is { } ahead)
            ahead.AddTo(output);
        else
            music.AddTo(output);
        foreach (ref var voice in effects.AsSpan())
            voice.MixInto(output);
    }

    AudioItem? Start(string name)
    {
        if (Find(name) is not { } item)
            return null;
        if (audible)
            item.Clip.Prepare();
        Started?.Invoke(name);
        return item;
    }

    /// <summary>A free voice, or else the one that has played longest.</summary>
    internal static ref Voice Spare(Span<Voice> voices)
    {
        ref var oldest = ref voices[0];
        foreach (ref var voice in voices)
        {
            if (voice.Item is null)
                return ref voice;
            if (voice.Position > oldest.Position)
                oldest = ref voice;
        }

        return ref oldest;
    }
}
