using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>The piece on the music channel and those fading out of it, which one thread at a time renders.</summary>
sealed class MusicChannel
{
    const int MaxFading = 2;
    const int Voices = MaxFading + 1;

    /// <summary>The most samples that are rendered at once: one stretch of a piece's stream.</summary>
    public const int AtOnce = PieceStream.StretchFrames * Synthesiser.Channels;

    readonly Voice[] fading = new Voice[MaxFading];
    readonly PieceStream?[] streams = new PieceStream?[Voices];
    readonly float[][] stretches = [.. Enumerable.Range(0, Voices).Select(_ => new float[AtOnce])];
    Voice playing;

    /// <summary>Whether no piece plays or fades.</summary>
    public bool IsSilent
    {
        get
        {
            foreach (ref var voice in fading.AsSpan())
            {
                if (voice.Item is not null)
                    return false;
            }

            return playing.Item is null;
        }
    }

    /// <summary>Carries out a cue for the music channel.</summary>
    public void Take(in Cue cue)
    {
        FadeOut();
        if (cue.What == Cue.Kind.Music)
            playing = new(cue.Item!);
    }

    /// <summary>Adds the next samples of the music, at most <see cref="AtOnce"/> of them, to <paramref name="output"/>.</summary>
    public void AddTo(Span<float> output)
    {
        streams[0] = playing.Stream();
        for (int i = 0; i < MaxFading; i++)
            streams[i + 1] = fading[i].Stream();
        for (int i = 0; i < Voices; i++)
            streams[i]?.Read(stretches[i].AsSpan(0, output.Length));

        playing.MixInto(output, RenderedFor(playing));
        foreach (ref var voice in fading.AsSpan())
            voice.MixInto(output, RenderedFor(voice));
    }

    void FadeOut()
    {
        if (playing.Item is null)
            return;
        playing.FadeOut(Mixer.MusicFadeSeconds);
        Mixer.Spare(fading) = playing;
        playing = default;
    }

    ReadOnlySpan<float> RenderedFor(in Voice voice)
    {
        for (int i = 0; i < Voices; i++)
        {
            if (voice.Streaming is { } stream && streams[i] == stream)
                return stretches[i];
        }

        return default;
    }
}
