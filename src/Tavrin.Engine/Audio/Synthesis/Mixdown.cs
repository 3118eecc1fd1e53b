using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Tavrin.Engine.Audio.Synthesis.Synthesiser;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>The stereo tape on which an effect is put together whole.</summary>
sealed unsafe class Mixdown(int frames) : IDisposable
{
    internal const int ReverbSpread = 37;
    internal const float ReverbLowCut = 250;

    // Loudness is the RMS of what lies above the bass, which small speakers drop and the ear discounts.
    internal const float LoudnessLowCut = 120;
    internal const float MusicLoudness = 0.11f;
    const float EffectLoudness = 0.2f;
    const float EffectLoudnessSeconds = 0.1f;

    /// <summary>The highest peak that the limiter rounds off; a sound with sharper ones stays quieter instead.</summary>
    internal const float MaxPeak = 1.1f;
    internal const float Silence = 0.0005f;

    const int Tracks = 3;

    // A long effect's tape is megabytes, which the garbage collector would be slow to give back.
    readonly float* tape = (float*)NativeMemory.AllocZeroed((nuint)(Tracks * frames), sizeof(float));

    Span<float> Left => new(tape, frames);
    Span<float> Right => new(tape + frames, frames);
    Span<float> ReverbSend => new(tape + 2 * frames, frames);

    public void Add(ReadOnlySpan<float> mono, int start, float level, float pan, float reverb)
    {
        var (left, right) = Panned(pan);
        AddScaled(mono, level * left, Left[start..]);
        AddScaled(mono, level * right, Right[start..]);
        AddScaled(mono, level * reverb, ReverbSend[start..]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddReverb()
    {
        var lowCut = LowCut(ReverbLowCut);
        foreach (ref float sample in ReverbSend)
            sample = lowCut.Next(sample).High;
        Parallel.Invoke(() => AddHall(new(0), Left), () => AddHall(new(ReverbSpread), Right));
    }

    /// <summary>Brings the sound to the common loudness, drops its silent end and gives 16-bit samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] Master()
    {
        float peak = Silence;
        for (int frame = 0; frame < frames; frame++)
            peak = MathF.Max(peak, LouderSide(frame));
        float wanted = EffectLoudness / Loudness(Frames(EffectLoudnessSeconds));
        float gain = MathF.Min(wanted, MaxPeak / peak);

        int kept = frames;
        while (kept > 1 && LouderSide(kept - 1) * gain <= Silence)
            kept--;
        short[] samples = new short[kept * Channels];
        for (int frame = 0; frame < kept; frame++)
        {
            samples[frame * Channels] = (short)(Limiter.Soften(Left[frame] * gain) * short.MaxValue);
            samples[frame * Channels + 1] = (short)(Limiter.Soften(Right[frame] * gain) * short.MaxValue);
        }
        return samples;
    }

    public void Dispose() => NativeMemory.Free(tape);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void AddScaled(ReadOnlySpan<float> sound, float gain, Span<float> track)
    {
        var blocks = MemoryMarshal.Cast<float, Vector<float>>(sound);
        var sums = MemoryMarshal.Cast<float, Vector<float>>(track);
        for (int i = 0; i < blocks.Length; i++)
            sums[i] += blocks[i] * gain;
        for (int i = blocks.Length * Vector<float>.Count; i < sound.Length; i++)
            track[i] += sound[i] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddHall(Reverb hall, Span<float> track)
    {
        for (int frame = 0; frame < frames; frame++)
            track[frame] += hall.Next(ReverbSend[frame]);
    }

    float LouderSide(int frame) => MathF.Max(MathF.Abs(Left[frame]), MathF.Abs(Right[frame]));

    /// <summary>The loudness of the loudest stretch of that many frames.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Loudness(int window)
    {
        var lowCut = LowCut(LoudnessLowCut);
        double energy = 0, loudest = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var sample = lowCut.Next((Left[frame] + Right[frame]) / 2).High;
            energy = (frame % window == 0 ? 0 : energy) + sample * sample;
            loudest = Math.Max(loudest, energy);
        }

        return (float)Math.Sqrt(loudest / window);
    }

    internal static Filter LowCut(float frequency)
    {
        var filter = new Filter();
        filter.Tune(frequency, Filter.Flat);
        return filter;
    }
}
