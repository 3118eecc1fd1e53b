using System.Runtime.CompilerServices;
using static Tavrin.Engine.Audio.Synthesis.Synthesiser;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>The stereo tape on which a sound is put together. A loop's is a ring, so that it has no seam.</summary>
sealed class Mixdown(int frames, bool loops)
{
    const int ReverbSpread = 37;
    const float ReverbLowCut = 250;

    // Loudness is the RMS of what lies above the bass, which small speakers drop and the ear discounts.
    const float LoudnessLowCut = 120;
    const float MusicLoudness = 0.11f;
    const float EffectLoudness = 0.2f;
    const float EffectLoudnessSeconds = 0.1f;

    /// <summary>The highest peak that the limiter rounds off; a sound with sharper ones stays quieter instead.</summary>
    const float MaxPeak = 1.1f;
    const float Silence = 0.0005f;

    readonly float[] stereo = new float[frames * Channels];
    readonly float[] reverbSend = new float[frames];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float[] mono, int start, float level, float pan, float reverb)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var frame = start % frames;
        foreach (var sample in mono)
        {
            stereo[frame * Channels] += sample * level * left;
            stereo[frame * Channels + 1] += sample * level * right;
            reverbSend[frame] += sample * level * reverb;
            if (++frame == frames)
                frame = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddReverb()
    {
        Reverb left = new(0), right = new(ReverbSpread);
        var lowCut = LowCut(ReverbLowCut);

        // The hall first hears the end of a loop, so that it still rings when the loop comes round.
        for (var frame = loops ? -Math.Min(frames, Frames(Reverb.TailSeconds)) : 0; frame < frames; frame++)
        {
            var sent = lowCut.Next(reverbSend[frame < 0 ? frame + frames : frame]).High;
            var (wetLeft, wetRight) = (left.Next(sent), right.Next(sent));
            if (frame < 0)
                continue;
            stereo[frame * Channels] += wetLeft;
            stereo[frame * Channels + 1] += wetRight;
        }
    }

    /// <summary>Brings the sound to the common loudness, drops an effect's silent end and gives 16-bit samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] Master()
    {
        var peak = Silence;
        foreach (var sample in stereo)
            peak = MathF.Max(peak, MathF.Abs(sample));
        var wanted = loops ? MusicLoudness / Loudness(frames) : EffectLoudness / Loudness(Frames(EffectLoudnessSeconds));
        var gain = MathF.Min(wanted, MaxPeak / peak);

        var kept = loops ? frames : Array.FindLastIndex(stereo, sample => MathF.Abs(sample * gain) > Silence) / Channels + 1;
        var samples = new short[kept * Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(Limiter.Soften(stereo[i] * gain) * short.MaxValue);
        return samples;
    }

    /// <summary>The loudness of the loudest stretch of that many frames.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Loudness(int window)
    {
        var lowCut = LowCut(LoudnessLowCut);
        double energy = 0, loudest = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var sample = lowCut.Next((stereo[frame * Channels] + stereo[frame * Channels + 1]) / 2).High;
            energy = (frame % window == 0 ? 0 : energy) + sample * sample;
            loudest = Math.Max(loudest, energy);
        }

        return (float)Math.Sqrt(loudest / window);
    }

    static Filter LowCut(float frequency)
    {
        var filter = new Filter();
        filter.Tune(frequency, Filter.Flat);
        return filter;
    }
}
