using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>
/// A piece rendered as it plays, a short stretch at a time, round and round: only the notes that sound hold samples. Notes
/// that ring past the end of a round go on into the next, as does the hall.
/// </summary>
/// <param name="from">The frame of the round at which it begins, with no note before it sounding.</param>
sealed class PieceStream(Piece piece, int from = 0)
{
    /// <summary>The most that one stretch renders.</summary>
    public const int StretchFrames = 1024;

    readonly List<Sounding> sounding = [];
    readonly float[] mono = new float[StretchFrames];
    readonly float[] left = new float[StretchFrames], right = new float[StretchFrames], send = new float[StretchFrames];
    readonly Reverb leftHall = new(0), rightHall = new(Mixdown.ReverbSpread);
    Filter lowCut = Mixdown.LowCut(Mixdown.ReverbLowCut);
    int position = from, next = FirstFrom(piece, from), length;

    /// <summary>The left channel of the last stretch, before the gain.</summary>
    public ReadOnlySpan<float> Stretch => left.AsSpan(0, length);

    public ReadOnlySpan<float> RightStretch => right.AsSpan(0, length);

    /// <summary>Fills interleaved stereo with the next samples, at the piece's loudness and rounded off under full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(Span<float> output)
    {
        for (int done = 0; output.Length - done >= Synthesiser.Channels;)
        {
            Next(Math.Min(StretchFrames, Math.Min((output.Length - done) / Synthesiser.Channels, piece.Frames - position)));
            for (int frame = 0; frame < length; frame++, done += Synthesiser.Channels)
            {
                output[done] = Limiter.Soften(left[frame] * piece.Gain);
                output[done + 1] = Limiter.Soften(right[frame] * piece.Gain);
            }
        }
    }

    /// <summary>Renders the next frames, no further than the end of the round, into <see cref="Stretch"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Next(int frames)
    {
        length = frames;
        var toLeft = left.AsSpan(0, frames);
        var toRight = right.AsSpan(0, frames);
        var toHall = send.AsSpan(0, frames);
        toLeft.Clear();
        toRight.Clear();
        toHall.Clear();

        var entries = piece.Entries;
        for (; next < entries.Length && entries[next].Start < position + frames; next++)
            sounding.Add(new(piece.Tones[entries[next].Tone].Make(), entries[next], entries[next].Start - position));

        var notes = CollectionsMarshal.AsSpan(sounding);
        int kept = 0;
        foreach (var (tone, entry, delay) in notes)
        {
            var note = mono.AsSpan(delay, frames - delay);
            note.Clear();
            tone.AddNext(note);
            Mixdown.AddScaled(note, entry.Left, toLeft[delay..]);
            Mixdown.AddScaled(note, entry.Right, toRight[delay..]);
            Mixdown.AddScaled(note, entry.Send, toHall[delay..]);
            if (!tone.IsOver)
                notes[kept++] = new(tone, entry, 0);
        }
        sounding.RemoveRange(kept, sounding.Count - kept);

        if (piece.HasReverb)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                var sent = lowCut.Next(toHall[frame]).High;
                toLeft[frame] += leftHall.Next(sent);
                toRight[frame] += rightHall.Next(sent);
            }
        }

        position += frames;
        if (position == piece.Frames)
            (position, next) = (0, 0);
    }

    static int FirstFrom(Piece piece, int frame)
    {
        int first = 0;
        while (first < piece.Entries.Length && piece.Entries[first].Start < frame)
            first++;
        return first;
    }

    readonly record struct Sounding(Tone Tone, Piece.Entry Entry, int Delay);
}
