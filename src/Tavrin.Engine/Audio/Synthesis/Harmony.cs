namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>Pitches as semitones, numbered as in MIDI: 60 is middle C, written <c>c4</c>.</summary>
static class Pitch
{
    const string Letters = "c d ef g a b";

    public static float Frequency(int pitch) => 440 * float.Exp2((pitch - 69) / 12f);

    public static int Parse(string text) =>
        ParseClass(text, out var rest) is var pitchClass && rest is [>= '0' and <= '8' and var octave]
            ? pitchClass + 12 * (octave - '0' + 1)
            : throw new FormatException($"'{text}' is not a note");

    /// <summary>Reads a letter with its sharp or flat, as semitones above C.</summary>
    public static int ParseClass(string text, out string rest)
    {
        var natural = text.Length > 0 ? Letters.IndexOf(char.ToLowerInvariant(text[0])) : -1;
        if (natural < 0)
            throw new FormatException($"'{text}' is not a note");
        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(1 + Math.Abs(accidental))..];
        return natural + accidental;
    }

    /// <summary>The lowest pitch of a class that is not below <paramref name="floor"/>.</summary>
    public static int Above(int floor, int pitchClass) => floor + ((pitchClass - floor) % 12 + 12) % 12;
}

/// <summary>A chord symbol such as <c>F#m</c>: a root, and the semitones from it to the third, fifth and seventh.</summary>
sealed record Chord(int Root, int Third, int Fifth, int Seventh)
{
    const int Octave = 12;

    public static Chord Parse(string text)
    {
        var root = Pitch.ParseClass(text, out var quality);
        return quality switch
        {
            "" => new(root, 4, 7, Octave),
            "m" => new(root, 3, 7, Octave),
            "7" => new(root, 4, 7, 10),
            "m7" => new(root, 3, 7, 10),
            "maj7" => new(root, 4, 7, 11),
            "sus" => new(root, 5, 7, Octave),
            "dim" => new(root, 3, 6, Octave),
            _ => throw new FormatException($"'{text}' is not a chord"),
        };
    }

    /// <summary>The chord's tones folded into the octave above <paramref name="floor"/>, so that changes move little.</summary>
    public IEnumerable<int> Voicing(int floor) =>
        new[] { 0, Third, Fifth, Seventh }.Select(interval => Pitch.Above(floor, Root + interval)).Distinct().Order();

    /// <summary>A tone by its degree: 1, 3, 5 and 7, then 8, 10, 12 and so on in the octaves above.</summary>
    public int Tone(int degree, int floor)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        var interval = step switch
        {
            0 => 0,
            2 => Third,
            4 => Fifth,
            6 => Seventh,
            _ => throw new FormatException($"{degree} is not a tone of a chord"),
        };
        return Pitch.Above(floor, Root) + interval + Octave * octaves;
    }
}
