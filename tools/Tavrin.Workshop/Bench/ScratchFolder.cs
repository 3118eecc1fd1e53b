namespace Tavrin.Workshop.Bench;

/// <summary>An empty data folder that goes when the measurement ends.</summary>
sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tavrin-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
