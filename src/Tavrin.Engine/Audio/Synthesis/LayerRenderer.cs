/*
 * Turns a layer's settings into samples. AddTo copies from a buffer of 32 samples and calls
 * NextBlock when that is used up; NextBlock fills it through Oscillate, filters it through Colour
 * and then scales it by the envelope from LevelAt. Oscillator phases, filter memory, the plucked
 * string and the last level carry over from block to block, so an instance serves a single pass,
 * with frames asked for in order and without gaps.
 */
using System.Runtime.CompilerServices;
using static Tavrin.Engine.Audio.Synthesis.Synthesiser;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>
/// Renders one layer of one note, in short blocks within which pitch and filters hold still. It goes from the layer's start to
/// its end once, in as many stretches as its caller likes; the samples are the same however it is cut.
/// </summary>
sealed class LayerRenderer(Layer layer, float noteFrequency, float noteSeconds, Random random)
{
    const int BlockSize = 32;
    /// <summary>
    /// The natural logarithm of 1000: e to the power of -6.908 is 0.001, which is -60 dB.
    /// </summary>
    const float SixtyDecibels = 6.908f;

    /// <summary>
    /// Filters are structs that change as they run, so they are used in place, by index or by ref;
    /// a copy would keep the changes to itself.
    /// </summary>
    readonly Filter[] bandFilters = new Filter[layer.Bands.Length];
    readonly float held = MathF.Min(layer.Length ?? noteSeconds, layer.Decay);
    readonly float[] block = new float[BlockSize];
    Filter lowFilter, highFilter;
    PluckedString? plucked;
    float cycle, fmCycle, level;
    int blockStart = -BlockSize;

    /// <summary>
    /// Ends at the release or where the decay reaches -60 dB, whichever is sooner. With attack
    /// 0.002, decay 0.5, release 0.02 and a note of 2 s, held is 0.5 and the smaller of 0.52 and
    /// 0.502 is taken.
    /// </summary>
    float Seconds => MathF.Min(held + layer.Release, layer.Attack + layer.Decay);

    /// <summary>The frames of the note in which this layer sounds.</summary>
    public Range Extent => Frames(layer.Delay)..Frames(layer.Delay + Seconds);

    int Length => Extent.End.Value - Extent.Start.Value;

    /// <summary>Adds the layer, in mono, from frame <paramref name="from"/> of its <see cref="Extent"/> on.</summary>
    /// <remarks>Each call takes up where the one before it stopped.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> output, int from)
    {
        for (int done = 0; done < output.Length;)
        {
            int frame = from + done;
            // One new block is enough only because each call continues the last; a jump further
            // ahead would put inBlock beyond the buffer.
            if (frame >= blockStart + BlockSize)
                NextBlock();
            int inBlock = frame - blockStart;
            var stretch = block.AsSpan(inBlock, Math.Min(BlockSize - inBlock, output.Length - done));
            var into = output.Slice(done, stretch.Length);
            for (int i = 0; i < stretch.Length; i++)
                into[i] += stretch[i];
            done += stretch.Length;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void NextBlock()
    {
        int start = blockStart += BlockSize;
        // The end of the block, where the level ramp must arrive. It is above zero even in the
        // first block, so an attack of 0 divides to infinity and LevelAt caps it at 1.
        var time = (float)(start + BlockSize) / SampleRate;
        var progress = (float)start / Length;
        Oscillate(block, FrequencyAt(time, progress), layer.Fm.Depth * DecayAt(time));
        Colour(block, progress);

        // The level moves in a straight line from where the last block left it, since a jump at
        // each block's edge would click. Samples past Length stay unscaled, so callers must stop
        // at the end of Extent.
        var slope = (LevelAt(time) - level) / BlockSize;
        for (var i = 0; i < BlockSize && start + i < Length; i++)
            block[i] *= level += slope;
    }

    /// <summary>
    /// Vibrato depth is in semitones, hence the twelfth of an octave: a depth of 12 swings between
    /// half and double the pitch.
    /// </summary>
    float FrequencyAt(float time, float progress) =>
        (layer.Pitch?.At(progress) ?? noteFrequency) * layer.Ratio.At(progress)
        * float.Exp2(layer.Vibrato.Depth / 12 * Sine(layer.Vibrato.Rate * time));

    /// <summary>
    /// An infinite decay makes the exponent zero, so the level holds at 1.
    /// </summary>
    float DecayAt(float time) => MathF.Exp(-SixtyDecibels * MathF.Max(0, time - layer.Attack) / layer.Decay);

    float LevelAt(float time)
    {
        var attack = MathF.Min(1, time / layer.Attack);
        // Squared below, so the fade starts fast and lands gently: halfway through the release a
        // quarter is left.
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
            // The index is in radians and phases are in turns, hence the division. Only the phase
            // that is read gets bent; cycle itself runs on evenly.
            var phase = fmIndex == 0 ? cycle : Wrap(cycle + fmIndex / MathF.Tau * Sine(fmCycle));
            // Crackle fires with probability step at each sample, so its frequency is the average
            // number of clicks per second. A pluck takes its pitch from the first block alone.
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

            // Comes before the envelope, so the distortion keeps its character while the note
            // fades.
            if (layer.Drive > 0)
                sample = MathF.Tanh(sample * layer.Drive);
        }
    }

    /// <summary>A sawtooth whose jump is rounded over two samples, which removes most of its aliasing.</summary>
    static float Saw(float phase, float step)
    {
        // Both terms are zero unless the jump is less than one sample away. At phase 0 the result
        // is -1 + 1 = 0, midway between the two ends of the jump.
        var sinceJump = MathF.Max(0, 1 - phase / step);
        var untilJump = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + sinceJump * sinceJump - untilJump * untilJump;
    }

    static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    static float Wrap(float turns) => turns - MathF.Floor(turns);
}
