using System.Globalization;

namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>Reads the sound files described in content/Sounds/README.md.</summary>
sealed class ScoreReader
{
    const string ChordLine = "chords";

    readonly Func<string, string> _readText;
    readonly Score _score = new();
    readonly Dictionary<string, List<Layer>> _instruments = [];
    readonly Dictionary<string, Section> _sections = [];

    /// <summary>The lines written so far in this section: writing one again continues it, where an inherited one is replaced.</summary>
    readonly HashSet<string> _written = [];

    List<Layer> _layers;
    Section? _section;

    ScoreReader(Func<string, string> readText) => (_readText, _layers) = (readText, _score.Layers);

    public static Score Read(string path, Func<string, string> readText)
    {
        var reader = new ScoreReader(readText);
        reader.ReadFile(path);
        if (reader._score.Form.Count == 0 && reader._section is { } only)
            reader._score.Form.Add(only);
        return reader._score;
    }

    void ReadFile(string path)
    {
        foreach (var (index, line) in _readText(path).Split('\n').Index())
        {
            var words = line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#');
            try
            {
                ReadLine([.. words]);
            }
            catch (FormatException error)
            {
                throw new FormatException($"{path}, line {index + 1}: {error.Message}", error);
            }
        }

        _layers = _score.Layers;
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case []: break;
            case ["use", var path]: ReadFile(path); break;
            case ["loop"]: _score.Loops = true; break;
            case ["tempo", var value]: _score.Tempo = Number(value); break;
            case ["beats", var value]: _score.BeatsPerBar = (int)Number(value); break;
            case ["swing", var value]: _score.Swing = Number(value); break;
            case ["reverb", var value]: _score.Reverb = Number(value); break;
            case ["instrument", var name]: _layers = _instruments[name] = []; break;
            case ["section", var name]: BeginSection(name, new()); break;
            case ["section", var name, "like", var model]: BeginSection(name, Find(_sections, model)); break;
            case ["form", .. var names]: _score.Form.AddRange(names.Select(name => Find(_sections, name))); break;
            case [var name, "|", .. var steps]: ReadBars(name, steps); break;
            case [var name, "doubles", var other] when _section is { Lines: var lines } && _score.Parts.ContainsKey(name):
                lines[name] = Find(lines, other);
                break;
            case ["part", var name, var instrument, .. var settings]:
                _score.Parts[name] = settings.Aggregate(new Part(Find(_instruments, instrument)), Set);
                break;
            case [var word, .. var settings] when Enum.TryParse<Wave>(word, ignoreCase: true, out var wave):
                _layers.Add(settings.Aggregate(new Layer(wave), Set));
                break;
            default: throw Unknown(words[0]);
        }
    }

    void BeginSection(string name, Section model)
    {
        _section = _sections[name] = new() { Chords = model.Chords };
        foreach (var (part, line) in model.Lines)
            _section.Lines[part] = line;
        _written.Clear();
    }

    void ReadBars(string name, string[] steps)
    {
        var section = _section ??= new();
        var bars = string.Join(' ', steps).Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        if (bars.Find(bar => !FitsTheBeat(bar.Length)) is { } uneven)
            throw new FormatException($"'{string.Join(' ', uneven)}' does not fill a bar of {_score.BeatsPerBar} beats");

        var continues = !_written.Add(name);
        if (name == ChordLine)
            section.Chords = [.. continues ? section.Chords : [], .. bars.Select(bar => Array.ConvertAll(bar, Chord.Parse))];
        else if (_score.Parts.ContainsKey(name))
            section.Lines[name] = [.. continues ? section.Lines[name] : [], .. bars];
        else
            throw Unknown(name);
    }

    bool FitsTheBeat(int steps) => steps > 0 && (steps % _score.BeatsPerBar == 0 || _score.BeatsPerBar % steps == 0);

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

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static Curve Glide(string text) => new(Array.ConvertAll(text.Split('>'), Number));

    static Modulation Pair(string text) =>
        text.Split(',') is [var rate, var depth] ? new(Number(rate), Number(depth)) : throw Unknown(text);

    static T Find<T>(Dictionary<string, T> named, string name) => named.TryGetValue(name, out var found) ? found : throw Unknown(name);

    static FormatException Unknown(string word) => new($"'{word}' means nothing here");
}
