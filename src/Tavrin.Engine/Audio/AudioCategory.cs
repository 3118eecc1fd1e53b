namespace Tavrin.Engine.Audio;

/// <summary>A group of sounds that share a mute switch.</summary>
public sealed class AudioCategory(string name)
{
    public string Name { get; } = name;

    public bool Muted { get; set; }
}

/// <summary>A clip as the mixer knows it: under a name, in a category.</summary>
public sealed class AudioItem(string name, AudioCategory category, AudioClip clip)
{
    public string Name { get; } = name;

    public AudioCategory Category { get; } = category;

    public AudioClip Clip { get; } = clip;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Loops { get; set; }
}
