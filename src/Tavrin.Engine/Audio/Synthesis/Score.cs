namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A player in a score: an instrument and its place in the mix.</summary>
sealed record Part(List<Layer> Instrument)
{
    public float Level { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>The lowest pitch on which the part builds chords.</summary>
    public int Floor { get; init; } = Pitch.Parse("c3");

    /// <summary>Semitones added to written notes.</summary>
    public int Shift { get; init; }

    /// <summary>Seconds between the tones of a chord.</summary>
    public float Strum { get; init; }

    /// <summary>How much of the score's reverb the part gets.</summary>
    public float Reverb { get; init; } = 1;
}

/// <summary>A stretch of a score: bars of chords, and bars of steps for each part that plays in it.</summary>
sealed class Section
{
    public List<Chord[]> Chords { get; set; } = [];

    public Dictionary<string, List<string[]>> Lines { get; } = [];

    /// <summary>The longest line decides; shorter ones repeat.</summary>
    public int Bars => Lines.Values.Select(line => line.Count).Append(Chords.Count).Max();

    public Chord ChordAt(int bar, int step, int steps)
    {
        if (Chords.Count == 0)
            throw new FormatException("a part plays chord tones in a section without chords");
        var chords = Chords[bar % Chords.Count];
        return chords[step * chords.Length / steps];
    }
}

/// <summary>Everything that a sound file says. An effect may be layers alone, and music is parts alone.</summary>
sealed class Score
{
    public List<Layer> Layers { get; } = [];

    public Dictionary<string, Part> Parts { get; } = [];

    /// <summary>The sections in the order in which they are played.</summary>
    public List<Section> Form { get; } = [];

    public float Tempo { get; set; } = 120;

    public int BeatsPerBar { get; set; } = 4;

    /// <summary>How late the second half of each beat comes, as a share of that half.</summary>
    public float Swing { get; set; }

    public float Reverb { get; set; }

    public bool Loops { get; set; }

    public double BarSeconds => BeatsPerBar * 60.0 / Tempo;

    public double Seconds => Form.Sum(section => section.Bars) * BarSeconds;
}
