namespace Tavrin.Testing;

/// <summary>The machine that a test's client runs on.</summary>
public sealed record ClientSetup
{
    /// <summary>The system's display language.</summary>
    public string Language { get; init; } = "en";

    public Vector2 ScreenSize { get; init; } = new(1280, 720);
    public int Seed { get; init; } = 1;

    /// <summary>How long everything takes to reach the server, and again to come back.</summary>
    public TimeSpan Lag { get; init; }

    public Settings Settings { get; init; } = [];
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

    /// <summary>Files to put into the data folder first, by name.</summary>
    public Dictionary<string, string> Files { get; init; } = [];
}
