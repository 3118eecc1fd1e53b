/*
 * Builds a Score from text, one line at a time. ReadFile strips comments and adds the place to any
 * format error, and ReadLine picks the action by the shape of the words. Two fields remember the
 * context: layers is the list that wave lines add to, and current is the section that bar lines
 * write to. Names are looked up as they are met, so instruments, parts and sections must be
 * defined above the lines that use them.
 */
using System.Globalization;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>Reads the sound files described in content/Sounds/README.md.</summary>
sealed class ScoreReader
{
    const string ChordLine = "chords";

    readonly Func<string, string> readText;
    readonly Score score = new();
    readonly Dictionary<string, List<Layer>> instruments = [];
    readonly Dictionary<string, Section> sections = [];

    /// <summary>This section's own lines. Writing one of them again continues it; an inherited one is replaced.</summary>
    readonly HashSet<string> written = [];

    /// <summary>
    /// The score's own layers, until an instrument line redirects it to that instrument's list.
    /// </summary>
    List<Layer> layers;
    Section? current;

    ScoreReader(Func<string, string> readText) => (this.readText, layers) = (readText, score.Layers);

    public static Score Read(string path, Func<string, string> readText)
    {
        var reader = new ScoreReader(readText);
        reader.ReadFile(path);
        // Without a form, the section begun last is played once. An effect of layers alone has no
        // section, and its form stays empty.
        if (reader.score.Form.Count == 0 && reader.current is { } only)
            reader.score.Form.Add(only);
        return reader.score;
    }

    void ReadFile(string path)
    {
        foreach (var (index, line) in readText(path).Split('\n').Index())
        {
            try
            {
                // Only a word that begins with '#' starts a comment, so a sharp inside a note name
                // survives. Splitting at white space also drops the carriage return of a Windows
                // line ending.
                ReadLine([.. Words(line).TakeWhile(word => word[0] != '#')]);
            }
            catch (FormatException error)
            {
                // An error in a used file passes through here once per file, so its message names
                // the whole chain, outermost first.
                throw new FormatException($"{path}, line {index + 1}: {error.Message}", error);
            }
        }

        // Closes an instrument left open at the end of the file; wave lines after a use line
        // therefore go to the score itself.
        layers = score.Layers;
    }

    void ReadLine(string[] words)
    {
        // The order of the cases matters, as the first shape that fits wins. A keyword with the
        // wrong number of words falls through and is reported as unknown.
        switch (words)
        {
            case []: break;
            case ["use", var path]: ReadFile(path); break;
            case ["loop"]: score.Loops = true; break;
            case ["tempo", var value]: score.Tempo = Number(value); break;
            case ["beats", var value]: score.BeatsPerBar = (int)Number(value); break;
            case ["swing", var value]: score.Swing = Number(value); break;
            case ["reverb", var value]: score.Reverb = Number(value); break;
            case ["instrument", var name]: layers = instruments[name] = []; break;
            case ["section", var name]: BeginSection(name, new()); break;
            case ["section", var name, "like", var model]: BeginSection(name, Find(sections, model)); break;
            case ["form", .. var names]: score.Form.AddRange(names.Select(name => Find(sections, name))); break;
            case [var name, "|", .. var steps]: ReadBars(name, steps); break;
            // Both parts share one list. That holds no danger of mixing them up, because ReadBars
            // replaces a line's list and does not add to it; bars written to the other part later
            // are not doubled.
            case [var name, "doubles", var other] when current is { Lines: var lines } && score.Parts.ContainsKey(name):
                lines[name] = Find(lines, other);
                break;
            case ["part", var name, var instrument, .. var settings]:
                // Settings apply from left to right, each to a copy, so a repeated one overrides
                // the earlier.
                score.Parts[name] = settings.Aggregate(new Part(Find(instruments, instrument)), Set);
                break;
            case [var word, .. var settings] when Enum.TryParse<Wave>(word, ignoreCase: true, out var wave):
                layers.Add(settings.Aggregate(new Layer(wave), Set));
                break;
            default: throw Unknown(words[0]);
        }
    }

    void BeginSection(string name, Section model)
    {
        // Lists are shared with the model, which stays as it was because ReadBars stores new ones.
        // Clearing the written names makes the first line for an inherited part replace it.
        current = sections[name] = new() { Chords = model.Chords };
        foreach (var (part, line) in model.Lines)
            current.Lines[part] = line;
        written.Clear();
    }

    void ReadBars(string name, string[] steps)
    {
        // Bars may come before any section line; they then open a section without a name.
        var section = current ??= new();
        // Joined and split again so that bar lines need no spaces around them. A trailing '|'
        // leaves an empty bar, which is refused.
        var bars = Array.ConvertAll(string.Join(' ', steps).Split('|'), Words);
        if (Array.Find(bars, bar => !FitsTheBeat(bar.Length)) is { } uneven)
            throw new FormatException($"'{string.Join(' ', uneven)}' does not fill a bar of {score.BeatsPerBar} beats");

        // Add returns false for a name already written in this section, and then the new bars
        // follow the old ones.
        var continues = !written.Add(name);
        if (name == ChordLine)
            section.Chords = [.. continues ? section.Chords : [], .. bars.Select(bar => Array.ConvertAll(bar, Chord.Parse))];
        else if (score.Parts.ContainsKey(name))
            section.Lines[name] = [.. continues ? section.Lines[name] : [], .. bars];
        else
            throw Unknown(name);
    }

    /// <summary>
    /// Steps must divide beats evenly or the other way round: with 4 beats, 1, 2, 4, 8 and 12 steps
    /// fit, while 3 and 6 do not. The beats in force at this line count, so they must be set before
    /// the bars.
    /// </summary>
    bool FitsTheBeat(int steps) => steps > 0 && (steps % score.BeatsPerBar == 0 || score.BeatsPerBar % steps == 0);

    /// <summary>
    /// Exactly one '=' is accepted. In a band setting commas separate filters and '&gt;' separates
    /// the points of a glide, so "700&gt;400,1100" makes two filters, of which the first moves.
    /// </summary>
    static Layer Set(Layer layer, string setting) => setting.Split('=') switch
    {
        ["level", var value] => layer with { Level = Number(value) },
        ["at", var value] => layer with { Delay = Number(value) },
        ["length", var value] => layer with { Length = Number(value) },
        ["attack", var value] => layer with { Attack = Number(value) },
        ["decay", var value] => layer with { Decay = Number(value) },
        ["release", var value] => layer with { Release = Number(value) },
        ["pitch", var value] => layer with { Pitch = Glide(value) },
        ["ratio", var value] => layer with { Ratio = Glide(value) },
        ["vibrato", var value] => layer with { Vibrato = Pair(value) },
        ["tremolo", var value] => layer with { Tremolo = Pair(value) },
        ["fm", var value] => layer with { Fm = Pair(value) },
        ["drive", var value] => layer with { Drive = Number(value) },
        ["low", var value] => layer with { LowPass = Glide(value) },
        ["high", var value] => layer with { HighPass = Glide(value) },
        ["band", var value] => layer with { Bands = Array.ConvertAll(value.Split(','), Glide) },
        ["q", var value] => layer with { Resonance = Number(value) },
        _ => throw Unknown(setting),
    };

    static Part Set(Part part, string setting) => setting.Split('=') switch
    {
        ["level", var value] => part with { Level = Number(value) },
        ["pan", var value] => part with { Pan = Number(value) },
        ["from", var value] => part with { Floor = Pitch.Parse(value) },
        ["shift", var value] => part with { Shift = (int)Number(value) },
        ["strum", var value] => part with { Strum = Number(value) },
        ["reverb", var value] => part with { Reverb = Number(value) },
        _ => throw Unknown(setting),
    };

    static string[] Words(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture keeps the decimal point a point, whatever the machine's language.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static Curve Glide(string text) => new(Array.ConvertAll(text.Split('>'), Number));

    /// <summary>
    /// Both numbers are required; a lone rate is refused.
    /// </summary>
    static Modulation Pair(string text) =>
        text.Split(',') is [var rate, var depth] ? new(Number(rate), Number(depth)) : throw Unknown(text);

    /// <summary>
    /// Throws a FormatException and not a missing-key error, so that ReadFile can add the path and
    /// line.
    /// </summary>
    static T Find<T>(Dictionary<string, T> named, string name) =>
        named.TryGetValue(name, out var found) ? found : throw Unknown(name);

    static FormatException Unknown(string word) => new($"'{word}' means nothing here");
}
