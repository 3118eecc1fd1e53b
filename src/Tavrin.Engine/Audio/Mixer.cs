using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>
/// Plays named items: any number of effects and one music channel. The game calls it on its own thread, while the host
/// pulls the sound out with <see cref="Read"/> on the device's.
/// </summary>
/// <param name="audible">Whether anything listens. A mixer that nobody hears keeps its books but renders no clip.</param>
public sealed class Mixer(bool audible)
{
    public const float MusicFadeSeconds = 0.6f;
    const int MaxEffects = 32;
    const int MaxFadingMusic = 2;
    const int MusicVoices = MaxFadingMusic + 1;

    /// <summary>The most samples that are mixed at once: music renders one stretch of its stream at a time.</summary>
    const int MixedAtOnce = PieceStream.StretchFrames * Synthesiser.Channels;

    readonly Dictionary<string, AudioCategory> categories = [];
    readonly Dictionary<string, AudioItem> items = [];
    readonly Lock gate = new();
    readonly Voice[] effects = new Voice[MaxEffects];
    readonly Voice[] fadingMusic = new Voice[MaxFadingMusic];

    // The device's thread alone uses these, to render the music outside the lock.
    readonly PieceStream?[] streams = new PieceStream?[MusicVoices];
    readonly float[][] stretches = [.. Enumerable.Range(0, MusicVoices).Select(_ => new float[MixedAtOnce])];
    Voice music;
    Task renderingAhead = Task.CompletedTask;

    /// <summary>Whether anything listens; a host may learn it only once the game has started.</summary>
    public bool IsHeard
    {
        get => audible;
        set => audible = value;
    }

    /// <summary>Raised with the name of every item that starts, heard or not.</summary>
    public event Action<string>? Started;

    /// <summary>The item on the music channel; music that is fading out has left it.</summary>
    public AudioItem? Music => music.Item;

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
        lock (gate)
        {
            // Copies that start together would only add up to one that is too loud.
            foreach (ref var voice in effects.AsSpan())
            {
                if (voice.Item == item && voice.Position == 0)
                    return item;
            }

            Spare(effects) = new(item);
        }

        return item;
    }

    /// <summary>Starts an item from its beginning on the music channel, while what was there fades out.</summary>
    public AudioItem? PlayMusic(string name)
    {
        if (!MusicEnabled || Start(name) is not { } item)
            return null;
        StopMusic();
        lock (gate)
            music = new(item);
        return item;
    }

    public void StopMusic()
    {
        lock (gate)
        {
            if (music.Item is null)
                return;
            music.FadeOut(MusicFadeSeconds);
            Spare(fadingMusic) = music;
            music = default;
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        for (int done = 0; done < output.Length; done += MixedAtOnce)
            Mix(output.Slice(done, Math.Min(MixedAtOnce, output.Length - done)));

        foreach (ref var sample in output)
            sample = Limiter.Soften(sample);
    }

    /// <summary>
    /// Renders the music's next stretch outside the lock, which the game then never waits for, and mixes it with the effects
    /// inside. Music that starts in between is heard from the next stretch on.
    /// </summary>
    void Mix(Span<float> output)
    {
        lock (gate)
        {
            streams[0] = music.Stream();
            for (int i = 0; i < MaxFadingMusic; i++)
                streams[i + 1] = fadingMusic[i].Stream();
        }

        for (int i = 0; i < MusicVoices; i++)
            streams[i]?.Read(stretches[i].AsSpan(0, output.Length));

        lock (gate)
        {
            music.MixInto(output, RenderedFor(music));
            foreach (ref var voice in fadingMusic.AsSpan())
                voice.MixInto(output, RenderedFor(voice));
            foreach (ref var voice in effects.AsSpan())
                voice.MixInto(output);
        }
    }

    ReadOnlySpan<float> RenderedFor(in Voice voice)
    {
        for (int i = 0; i < MusicVoices; i++)
        {
            if (voice.Streaming is { } stream && streams[i] == stream)
                return stretches[i];
        }

        return default;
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
    static ref Voice Spare(Span<Voice> voices)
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
