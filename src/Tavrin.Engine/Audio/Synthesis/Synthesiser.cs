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

    /// <summary>Renders a sound as interleaved stereo.</summary>
    /// <param name="readText">Gives the text of a sound file by its resource path.</param>
    /// <exception cref="FormatException">The file, or one that it uses, is malformed.</exception>
    public static short[] Render(string path, Func<string, string> readText)
    {
        var score = ScoreReader.Read(path, readText);
        var takes = Arrange(score, new Random(Seed));
        if (takes.Count == 0)
            throw new FormatException($"{path} makes no sound");

        int frames = score.Loops
            ? Frames(score.Seconds)
            : takes.Max(take => take.Cues.Max(cue => cue.Start) + take.Tone.Frames)
                + Frames(score.Reverb > 0 ? Reverb.TailSeconds : 0);
        using var mixdown = new Mixdown(frames, score.Loops);
        Record(takes, mixdown, score.Reverb);
        if (score.Reverb > 0)
            mixdown.AddReverb();
        return mixdown.Master();
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    static List<Take> Arrange(Score score, Random random)
    {
        List<Take> takes = [];
        if (score.Layers.Count > 0)
            takes.Add(new(new(score.Layers, DefaultFrequency, DefaultSeconds, new Random(Seed)), [new(0, 1, new(score.Layers))]));

        // Music repeats itself: a piece of two thousand notes has about two hundred different ones.
        foreach (var alike in Performance.Of(score).GroupBy(note => (note.Part.Instrument, note.Pitch, note.Seconds)))
        {
            var (instrument, pitch, seconds) = alike.Key;
            takes.Add(new(new(instrument, Pitch.Frequency(pitch), seconds, new Random(random.Next())), [.. alike.Select(CueOf)]));
        }

        return takes;

        Cue CueOf(Note note) => new(Frames(note.Start), note.Velocity * (1 - Unevenness * random.NextSingle()), note.Part);
    }

    /// <summary>Renders a few tones side by side and mixes them in order, so that the sum is always the same.</summary>
    static void Record(List<Take> takes, Mixdown mixdown, float reverb)
    {
        int longest = takes.Max(take => take.Tone.Frames);
        float[][] buffers = [.. takes.Take(TonesAtOnce).Select(_ => new float[longest])];
        foreach (var batch in takes.OrderBy(take => take.Tone.Frames).Chunk(TonesAtOnce))
        {
            Parallel.For(0, batch.Length, i => batch[i].Tone.Render(buffers[i]));
            foreach (var ((tone, cues), buffer) in batch.Zip(buffers))
            {
                foreach (var (start, level, part) in cues)
                    mixdown.Add(buffer.AsSpan(0, tone.Frames), start, level * part.Level, part.Pan, part.Reverb * reverb);
            }
        }
    }

    /// <summary>A tone, and every time that it is played.</summary>
    readonly record struct Take(Tone Tone, Cue[] Cues);

    readonly record struct Cue(int Start, float Level, Part Part);
}
