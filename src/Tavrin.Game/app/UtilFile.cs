namespace Tavrin.Game;

/// <summary>File operations on full paths.</summary>
public static class UtilFile
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static bool IsFileExist(string path) => File.Exists(path);
    public static void DeleteFile(string path) => File.Delete(path);
    public static void CopyFile(string sourcePath, string destPath) => File.Copy(sourcePath, destPath, overwrite: true);

    /// <summary>Whether an exception is the file system's refusal, rather than a fault of the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file so that a crash at any moment leaves the whole old content or the whole new one. Only the file's owner
    /// can read it: on Windows the user's own data folder sees to that.
    /// </summary>
    public static void WriteSafely(string path, ReadOnlySpan<byte> content)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        string draft = path + ".tmp";
        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a file out of the way to the first free name of "NAME.old1", "NAME.old2"..., and gives that path.</summary>
    public static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.old{n}").First(name => !Path.Exists(name));
        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
