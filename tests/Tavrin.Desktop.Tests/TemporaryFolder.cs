/*
 * Gives its owner a fresh, uniquely named directory and deletes it with its contents on disposal.
 */
namespace Tavrin.Desktop.Tests;

sealed class TemporaryFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("tavrin-test-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
