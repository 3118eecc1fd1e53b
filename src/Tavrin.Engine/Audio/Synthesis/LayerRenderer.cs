using System.Runtime.CompilerServices;
using static Tavrin.Engine.Audio.Synthesis.Synthesiser;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>Renders one layer of one note, in short blocks within which pitch and filters hold still.</summary>
sealed class LayerRenderer(Layer layer, float noteFrequency, float noteSeconds, Random random)
{
    const int BlockSize = 32;
    const float SixtyDecibels = 6.908f;

    readonly Filter[] bandFilters = new Filter[layer.Bands.Length];
    readonly float held = MathF.Min(layer.Length ?? noteSeconds, layer.Decay);
    Filter lowFilter, highFilter;
    PluckedString? plucked;
    float cycle, fmCycle;

    float Seconds => MathF.Min(held + layer.Release, layer.Attack + layer.Decay);

    /// <summary>The frames of the note in which this layer sounds.</summary>
    public Range Extent => Frames(layer.Delay)..Frames(layer.Delay + Seconds);

    /// <summary>Adds the layer, in mono, to the frames of its <see cref="Extent"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> output)
    {
        Span<float> block = stackalloc float[BlockSize];
        var level = 0f;
        for (var start = 0; start < output.Length; start += BlockSize)
        {
            var time = (float)(start + BlockSize) / SampleRate;
            var progress = (float)start / output.Length;
            Oscillate(block, FrequencyAt(time, progress), layer.Fm.Depth * DecayAt(time));
            Colour(block, progress);

            var slope = (LevelAt(time) - level) / BlockSize;
            for (var i = 0; i < BlockSize && start + i < output.Length; i++)
                output[start + i] += block[i] * (level += slope);
        }
    }

    float FrequencyAt(float time, float progress) =>
        (layer.Pitch?.At(progress) ?? noteFrequency) * layer.Ratio.At(progress)
        * float.Exp2(layer.Vibrato.Depth / 12 * Sine(layer.Vibrato.Rate * time));

    float DecayAt(float time) => MathF.Exp(-SixtyDecibels * MathF.Max(0, time - layer.Attack) / layer.Decay);

    float LevelAt(float time)
    {
        var attack = MathF.Min(1, time / layer.Attack);
        var release = Math.Clamp(1 - (time - held) / layer.Release, 0, 1);
        var tremolo = 1 - layer.Tremolo.Depth * (1 - Sine(layer.Tremolo.Rate * time)) / 2;
        return layer.Level * attack * DecayAt(time) * release * release * tremolo;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Oscillate(Span<float> block, float frequency, float fmIndex)
    {
        var step = frequency / SampleRate;
        foreach (ref var sample in block)
        {
            var phase = fmIndex == 0 ? cycle : Wrap(cycle + fmIndex / MathF.Tau * Sine(fmCycle));
            sample = layer.Wave switch
            {
                Wave.Sine => Sine(phase),
                Wave.Triangle => 4 * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1,
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
                Wave.Noise => 2 * random.NextSingle() - 1,
                Wave.Crackle => random.NextSingle() < step ? 2 * random.NextSingle() - 1 : 0,
                _ => (plucked ??= new(frequency, random)).Next(),
            };
            cycle = Wrap(cycle + step);
            fmCycle = Wrap(fmCycle + step * layer.Fm.Rate);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Colour(Span<float> block, float progress)
    {
        if (layer.LowPass is { } lowPass)
            lowFilter.Tune(lowPass.At(progress), layer.Resonance);
        if (layer.HighPass is { } highPass)
            highFilter.Tune(highPass.At(progress), layer.Resonance);
        for (var i = 0; i < bandFilters.Length; i++)
            bandFilters[i].Tune(layer.Bands[i].At(progress), layer.Resonance);

        foreach (ref var sample in block)
        {
            if (layer.LowPass is not null)
                sample = lowFilter.Next(sample).Low;
            if (layer.HighPass is not null)
                sample = highFilter.Next(sample).High;
            if (bandFilters.Length > 0)
            {
                var input = sample;
                sample = 0;
                foreach (ref var band in bandFilters.AsSpan())
                    sample += band.Next(input).Band;
            }

            if (layer.Drive > 0)
                sample = MathF.Tanh(sample * layer.Drive);
        }
    }

    /// <summary>A sawtooth whose jump is rounded over two samples, which removes most of its aliasing.</summary>
    static float Saw(float phase, float step)
    {
        var sinceJump = MathF.Max(0, 1 - phase / step);
        var untilJump = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + sinceJump * sinceJump - untilJump * untilJump;
    }

    static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    static float Wrap(float turns) => turns - MathF.Floor(turns);
}
