using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>One playing of an item. The default value is a free voice.</summary>
struct Voice(AudioItem item)
{
    float fade = 1;
    float fadeStep;

    public AudioItem? Item { get; private set; } = item;

    /// <summary>How many samples of the clip have been played.</summary>
    public int Position { get; private set; }

    public void FadeOut(float seconds) => fadeStep = 1 / (seconds * Synthesiser.SampleRate);

    /// <summary>Adds the next stretch of the clip to <paramref name="output"/>. A clip that is still rendering waits.</summary>
    public void MixInto(Span<float> output)
    {
        if (Item is not { } item)
            return;
        if (item.Clip.Samples is not { } samples)
        {
            if (fadeStep > 0)
                Item = null;
            return;
        }

        var gain = item.Category.Muted ? 0 : item.Volume / short.MaxValue;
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
}
