namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>Renders the recipes and scores of sound files. The same file always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const string FileExtension = ".sound";

    const int Seed = 1;
    const int TonesAtOnce = 4;

    /// <summary>How far a note's level may stray, so that a repeated one does not sound like a machine.</summary>
    const float Unevenness = 0.15f;

    /// <summary>What a layer outside an instrument plays when it names no pitch, and for how long when it names no end.</summary>
    const float DefaultFrequency = 440, DefaultSeconds = 4;

    /// <summary>Renders a sound as interleaved stereo; a loop, once round as it sounds when it comes round again.</summary>
    /// <param name="readText">Gives the text of a sound file by its resource path.</param>
    /// <exception cref="FormatException">The file, or one that it uses, is malformed.</exception>
    public static short[] Render(string path, Func<string, string> readText)
    {
        var score = ScoreReader.Read(path, readText);
        return score.Loops ? Piece.Of(Arrange(path, score), score).RenderSecondRound() : RenderWhole(path, score);
    }

    /// <summary>
    /// A sound ready to play: an effect rendered whole, or a loop, which is measured here and rendered as it plays, a piece of
    /// music being far larger as samples than as notes.
    /// </summary>
    /// <exception cref="FormatException">The file, or one that it uses, is malformed.</exception>
    public static Sound Load(string path, Func<string, string> readText)
    {
        var score = ScoreReader.Read(path, readText);
        return score.Loops ? new(Piece.Of(Arrange(path, score), score)) : new(RenderWhole(path, score));
    }

    static short[] RenderWhole(string path, Score score)
    {
        var takes = Arrange(path, score);
        int frames = takes.Max(take => take.Cues.Max(cue => cue.Start) + take.Tone.Frames)
            + Frames(score.Reverb > 0 ? Reverb.TailSeconds : 0);
        using var mixdown = new Mixdown(frames);
        Record(takes, mixdown, score.Reverb);
        if (score.Reverb > 0)
            mixdown.AddReverb();
        return mixdown.Master();
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The left and right gains of a place between -1, left, and 1, right, which keep its loudness.</summary>
    internal static (float Left, float Right) Panned(float pan)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        return (left, right);
    }

    static List<Take> Arrange(string path, Score score)
    {
        var random = new Random(Seed);
        List<Take> takes = [];
        if (score.Layers.Count > 0)
            takes.Add(new(new(score.Layers, DefaultFrequency, DefaultSeconds, Seed), [new(0, 1, new(score.Layers))]));

        // Music repeats itself: a piece of two thousand notes has about two hundred different ones.
        foreach (var alike in Performance.Of(score).GroupBy(note => (note.Part.Instrument, note.Pitch, note.Seconds)))
        {
            var (instrument, pitch, seconds) = alike.Key;
            takes.Add(new(new(instrument, Pitch.Frequency(pitch), seconds, random.Next()), [.. alike.Select(CueOf)]));
        }

        return takes.Count > 0 ? takes : throw new FormatException($"{path} makes no sound");

        Cue CueOf(Note note) => new(Frames(note.Start), note.Velocity * (1 - Unevenness * random.NextSingle()), note.Part);
    }

    /// <summary>Renders a few tones side by side and mixes them in order, so that the sum is always the same.</summary>
    static void Record(List<Take> takes, Mixdown mixdown, float reverb)
    {
        int longest = takes.Max(take => take.Tone.Frames);
        float[][] buffers = [.. takes.Take(TonesAtOnce).Select(_ => new float[longest])];
        foreach (var batch in takes.OrderBy(take => take.Tone.Frames).Chunk(TonesAtOnce))
        {
            Parallel.For(0, batch.Length, i => batch[i].Tone.Make().Render(buffers[i]));
            foreach (var ((tone, cues), buffer) in batch.Zip(buffers))
            {
                foreach (var (start, level, part) in cues)
                    mixdown.Add(buffer.AsSpan(0, tone.Frames), start, level * part.Level, part.Pan, part.Reverb * reverb);
            }
        }
    }
}

/// <summary>A tone, and every time that it is played.</summary>
readonly record struct Take(TonePlan Tone, Cue[] Cues);

readonly record struct Cue(int Start, float Level, Part Part);
