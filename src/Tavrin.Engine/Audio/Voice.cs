using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>One playing of an item. The default value is a free voice.</summary>
struct Voice(AudioItem item)
{
    float fade = 1;
    float fadeStep;
    PieceStream? stream;

    public AudioItem? Item { get; private set; } = item;

    /// <summary>How many samples of the clip have been played.</summary>
    public int Position { get; private set; }

    public void FadeOut(float seconds) => fadeStep = 1 / (seconds * Synthesiser.SampleRate);

    /// <summary>
    /// The stream that renders this voice's music, begun once the piece is ready; null for an effect. The mixer has it render
    /// the next stretch outside its lock, and <see cref="MixInto"/> then takes that stretch.
    /// </summary>
    public PieceStream? Stream()
    {
        if (Item is null)
            stream = null;
        else if (stream is null && Item.Clip.Sound?.Piece is { } piece)
            stream = new(piece);
        return stream;
    }

    /// <summary>The stream that has been begun, if any.</summary>
    public readonly PieceStream? Streaming => stream;

    /// <summary>Adds the next stretch of the clip to <paramref name="output"/>. A clip that is still rendering waits.</summary>
    /// <param name="rendered">What the stream rendered for this stretch, which a voice begun since then lacks.</param>
    public void MixInto(Span<float> output, ReadOnlySpan<float> rendered = default)
    {
        if (Item is not { } item)
            return;
        if (item.Clip.Sound is not { } sound)
        {
            if (fadeStep > 0)
                Item = null;
            return;
        }

        var volume = item.Category.Muted ? 0 : item.Volume;
        if (sound.Piece is not null)
        {
            MixStream(output, rendered, volume);
            return;
        }

        var samples = sound.Samples!;
        var gain = volume / short.MaxValue;
        for (var i = 0; i + 1 < output.Length; i += Synthesiser.Channels)
        {
            if (Position == samples.Length && item.Loops)
                Position = 0;
            if (Position == samples.Length || fade <= 0)
            {
                Item = null;
                return;
            }

            output[i] += samples[Position++] * gain * fade;
            output[i + 1] += samples[Position++] * gain * fade;
            fade -= fadeStep;
        }
    }

    void MixStream(Span<float> output, ReadOnlySpan<float> rendered, float volume)
    {
        for (var i = 0; i + 1 < rendered.Length && i + 1 < output.Length; i += Synthesiser.Channels)
        {
            if (fade <= 0)
            {
                Item = null;
                return;
            }

            output[i] += rendered[i] * volume * fade;
            output[i + 1] += rendered[i + 1] * volume * fade;
            Position += Synthesiser.Channels;
            fade -= fadeStep;
        }
    }
}
