namespace Tavrin.Testing;

/// <summary>The machine that a test's client runs on.</summary>
public sealed record ClientSetup
{
    /// <summary>The system's display language.</summary>
    public string Language { get; init; } = "en";

    public Vector2 ScreenSize { get; init; } = new(1280, 720);
    public int Seed { get; init; } = 1;

    /// <summary>Whether something pulls the game's sound; the client then renders it as a player's does.</summary>
    public bool IsAudible { get; init; }

    /// <summary>How long everything takes to reach the server, and again to come back.</summary>
    public TimeSpan Lag { get; init; }

    public Settings Settings { get; init; } = [];

    /// <summary>What the client makes ahead, and when: the engine's steps unless a tool gives a player's whole list.</summary>
    public Preparations Preparations { get; init; } = Preparations.OfTheEngine;

    /// <summary>Content files that differ from the shipped ones, by path; null leaves one out.</summary>
    public Dictionary<string, string?> Content { get; init; } = [];

    /// <summary>Files to put into the data folder first, by name.</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    internal ContentFolder LayContent(string folder)
    {
        var shipped = ContentFolder.Shipped;
        if (Content.Count == 0)
            return shipped;

        foreach (string file in Directory.GetFiles(shipped.Root, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(shipped.Root, file).Replace('\\', '/');
            var copy = new FileInfo(Path.Combine(folder, name));
            copy.Directory!.Create();
            if (!Content.TryGetValue(name, out string? text))
                File.Copy(file, copy.FullName, overwrite: true);
            else if (text is not null)
                File.WriteAllText(copy.FullName, text);
        }
        return new ContentFolder(folder);
    }
}
