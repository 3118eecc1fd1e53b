namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A loop as notes, each with where it starts and how it is mixed, and the gain that brings it to the common loudness.</summary>
sealed class Piece
{
    /// <summary>A round is measured in so many parts side by side, on any machine, so that the gain is always the same.</summary>
    const int MeasuredApart = 4;

    Piece(List<Take> takes, Score score)
    {
        Frames = Synthesiser.Frames(score.Seconds);
        Tones = [.. takes.Select(take => take.Tone)];
        HasReverb = score.Reverb > 0;
        List<Entry> entries = [];
        foreach (var (tone, (plan, cues)) in takes.Index())
        {
            foreach (var (start, level, part) in cues)
            {
                var (left, right) = Synthesiser.Panned(part.Pan);
                var loudness = level * part.Level;
                entries.Add(new(start % Frames, tone, loudness * left, loudness * right, loudness * part.Reverb * score.Reverb));
            }
        }

        // In a stable order, so that the notes are always added up alike.
        Entries = [.. entries.OrderBy(entry => entry.Start)];
    }

    /// <summary>The length of one round.</summary>
    public int Frames { get; }

    public TonePlan[] Tones { get; }

    /// <summary>In the order in which they start.</summary>
    public Entry[] Entries { get; }

    public bool HasReverb { get; }

    public float Gain { get; private set; } = 1;

    /// <summary>Arranges a loop and measures it: the loudness of its first round, and its peak.</summary>
    public static Piece Of(List<Take> takes, Score score)
    {
        var piece = new Piece(takes, score);
        var parts = new (double Energy, float Peak)[MeasuredApart];
        Parallel.For(0, MeasuredApart, part => parts[part] = piece.Measure(part));
        var loudness = (float)Math.Sqrt(parts.Sum(part => part.Energy) / piece.Frames);
        piece.Gain = MathF.Min(Mixdown.MusicLoudness / loudness, Mixdown.MaxPeak / parts.Max(part => part.Peak));
        return piece;
    }

    /// <summary>
    /// The energy above the bass and the peak of one of the parts into which the round is cut. A part is rendered from early
    /// enough that every note and echo that reaches into it is heard, as it is in a round played whole.
    /// </summary>
    (double Energy, float Peak) Measure(int part)
    {
        int start = (int)((long)Frames * part / MeasuredApart), end = (int)((long)Frames * (part + 1) / MeasuredApart);
        int from = part == 0 ? 0 : Math.Max(0, start - Tones.Max(tone => tone.Frames) - Synthesiser.Frames(Reverb.TailSeconds));
        var stream = new PieceStream(this, from);
        var lowCut = Mixdown.LowCut(Mixdown.LoudnessLowCut);
        float peak = Mixdown.Silence;
        double energy = 0;
        for (int done = from; done < end; done += stream.Stretch.Length)
        {
            stream.Next(Math.Min(PieceStream.StretchFrames, end - done));
            var left = stream.Stretch;
            var right = stream.RightStretch;
            for (int frame = 0; frame < left.Length; frame++)
            {
                var sample = lowCut.Next((left[frame] + right[frame]) / 2).High;
                if (done + frame < start)
                    continue;
                peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[frame]), MathF.Abs(right[frame])));
                energy += sample * sample;
            }
        }

        return (energy, peak);
    }

    /// <summary>One round as it sounds once the loop has come round, as 16-bit interleaved stereo.</summary>
    public short[] RenderSecondRound()
    {
        var stream = new PieceStream(this);
        for (int done = 0; done < Frames; done += PieceStream.StretchFrames)
            stream.Next(Math.Min(PieceStream.StretchFrames, Frames - done));

        var samples = new short[Frames * Synthesiser.Channels];
        Span<float> stretch = stackalloc float[PieceStream.StretchFrames * Synthesiser.Channels];
        for (int done = 0; done < samples.Length; done += stretch.Length)
        {
            var part = stretch[..Math.Min(stretch.Length, samples.Length - done)];
            stream.Read(part);
            for (int i = 0; i < part.Length; i++)
                samples[done + i] = (short)(part[i] * short.MaxValue);
        }

        return samples;
    }

    /// <summary>A note: the frame at which it starts, its tone, and its gains to the left, to the right and to the hall.</summary>
    public readonly record struct Entry(int Start, int Tone, float Left, float Right, float Send);
}
