using System.Collections.Concurrent;

namespace Tavrin.Engine.Hosting;

/// <summary>The read-only files shipped with the game. What is loaded from them is kept, and shared by all worlds.</summary>
public sealed class ContentFolder(string root)
{
    // A value is made by the first to ask; one who asks while it is being made waits for it rather than reading the file again.
    readonly ConcurrentDictionary<(Type, string), Lazy<object?>> loaded = new();

    /// <summary>The folder beside the program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root => root;

    public string PathOf(string file) => Path.Combine(root, file);

    public bool Exists(string file) => File.Exists(PathOf(file));

    public string ReadText(string file) => File.ReadAllText(PathOf(file));

    /// <summary>The resource paths of all files with this extension.</summary>
    public IEnumerable<string> List(string extension) =>
        from file in Directory.EnumerateFiles(root, "*" + extension, SearchOption.AllDirectories)
        select Path.GetRelativePath(root, file)[..^extension.Length].Replace('\\', '/');

    /// <summary>Loads a resource on first use. It may be used on several threads, so it must not change afterwards.</summary>
    public T? Load<T>(string path, Func<ContentFolder, string, T?> load) where T : class
    {
        var key = (typeof(T), path);
        var made = loaded.GetOrAdd(key, static (key, use) => new(() => use.load(use.folder, key.Item2)), (load, folder: this));
        try
        {
            return (T?)made.Value;
        }
        catch
        {
            // A failure is not kept: the next to ask tries again, and is told again.
            loaded.TryRemove(KeyValuePair.Create(key, made));
            throw;
        }
    }
}
