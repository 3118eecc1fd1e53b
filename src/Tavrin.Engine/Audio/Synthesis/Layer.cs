namespace Tavrin.Engine.Audio.Synthesis;

enum Wave { Sine, Triangle, Saw, Square, Noise, Crackle, Pluck }

/// <summary>A periodic change: its rate and how far it goes.</summary>
readonly record struct Modulation(float Rate, float Depth);

/// <summary>One oscillator with its envelope and filters, of an effect or an instrument. Times are in seconds.</summary>
sealed record Layer(Wave Wave)
{
    public float Level { get; init; } = 1;

    public float Delay { get; init; }

    /// <summary>How long the layer is held; null for as long as the note.</summary>
    public float? Length { get; init; }

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which the layer dies away by 60 dB, held or not.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    public float Release { get; init; } = 0.02f;

    /// <summary>In hertz; null for the note's.</summary>
    public Curve? Pitch { get; init; }

    public Curve Ratio { get; init; } = new(1);

    /// <summary>Hertz and semitones.</summary>
    public Modulation Vibrato { get; init; }

    /// <summary>Hertz, and the share of the level that it takes away.</summary>
    public Modulation Tremolo { get; init; }

    /// <summary>Phase modulation: a multiple of the pitch, and an index that fades with the layer.</summary>
    public Modulation Fm { get; init; }

    public float Drive { get; init; }

    public Curve? LowPass { get; init; }

    public Curve? HighPass { get; init; }

    /// <summary>Band-pass filters side by side; two or three make a vowel.</summary>
    public Curve[] Bands { get; init; } = [];

    public float Resonance { get; init; } = Filter.Flat;
}
