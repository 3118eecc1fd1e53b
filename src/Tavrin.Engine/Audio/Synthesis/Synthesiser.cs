namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>Renders the recipes and scores of sound files. The same file always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const string FileExtension = ".sound";

    const int Seed = 1;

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
        var takes = Record(score, new Random(Seed));
        if (takes.Count == 0)
            throw new FormatException($"{path} makes no sound");

        var frames = score.Loops
            ? Frames(score.Seconds)
            : takes.Max(take => take.Start + take.Samples.Length) + Frames(score.Reverb > 0 ? Reverb.TailSeconds : 0);
        var mixdown = new Mixdown(frames, score.Loops);
        foreach (var (samples, start, level, part) in takes)
            mixdown.Add(samples, start, level * part.Level, part.Pan, part.Reverb * score.Reverb);
        if (score.Reverb > 0)
            mixdown.AddReverb();
        return mixdown.Master();
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    static List<Take> Record(Score score, Random random)
    {
        List<Take> takes = [];
        if (score.Layers.Count > 0)
            takes.Add(new(LayerRenderer.Render(score.Layers, DefaultFrequency, DefaultSeconds, random), 0, 1, new(score.Layers)));

        // Music repeats itself: a piece of two thousand notes has about two hundred different ones.
        Dictionary<(List<Layer>, int, float), float[]> rendered = [];
        foreach (var (part, pitch, start, seconds, velocity) in Performance.Of(score))
        {
            var key = (part.Instrument, pitch, seconds);
            if (!rendered.TryGetValue(key, out var samples))
                rendered[key] = samples = LayerRenderer.Render(part.Instrument, Pitch.Frequency(pitch), seconds, random);
            takes.Add(new(samples, Frames(start), velocity * (1 - Unevenness * random.NextSingle()), part));
        }

        return takes;
    }

    readonly record struct Take(float[] Samples, int Start, float Level, Part Part);
}
