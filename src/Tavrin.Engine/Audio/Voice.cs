using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>One playing of an item. The default value is a free voice.</summary>
struct Voice(AudioItem item)
{
    float fade = 1;
    float fadeStep;

    // Held from the first stretch on, so that a clip let go while it fades out still ends softly.
    short[]? samples;

    public AudioItem? Item { get; private set; } = item;

    /// <summary>How many samples of the clip have been played.</summary>
    public int Position { get; private set; }

    public void FadeOut(float seconds) => fadeStep = 1 / (seconds * Synthesiser.SampleRate);

    /// <summary>Adds the next stretch of the clip to <paramref name="output"/>. A clip that is still rendering waits.</summary>
    public void MixInto(Span<float> output)
    {
        if (Item is not { } item)
            return;
        if ((samples ??= item.Clip.Samples) is not { } heard)
        {
            if (fadeStep > 0)
                this = default;
            return;
        }

        var gain = item.Category.Muted ? 0 : item.Volume / short.MaxValue;
        for (var i = 0; i + 1 < output.Length; i += Synthesiser.Channels)
        {
            if (Position == heard.Length && item.Loops)
                Position = 0;
            if (Position == heard.Length || fade <= 0)
            {
                this = default;
                return;
            }

            output[i] += heard[Position++] * gain * fade;
            output[i + 1] += heard[Position++] * gain * fade;
            fade -= fadeStep;
        }
    }
}
