namespace Tavrin.Desktop.Storage;

/// <summary>The folder of saves, settings and the log, held by one running program at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = "tavrin.lock", ProbeName = "write-test";
    const int AlreadyRunningText = 5113;

    // The system frees the lock however the program ends, so a crash leaves no stale one.
    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile) => (Root, this.lockFile, Log) = (path, lockFile, new LogFile(path));

    /// <summary>Under XDG_DATA_HOME, AppData or Application Support, as the system has it.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tavrin");

    public string Root { get; }

    public LogFile Log { get; }

    /// <summary>Takes a folder for this program, making it if need be.</summary>
    /// <exception cref="StartException">It cannot be written, or another program has it.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;

            // An existing lock file can be opened even in a folder that takes no new files.
            string probe = Path.Combine(path, ProbeName);
            File.OpenHandle(probe, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"Cannot write to the data folder {path}: {problem.Message}", problem);
        }
    }

    public void Dispose() => lockFile.Dispose();

    static FileStream Lock(string path)
    {
        try
        {
            return File.Open(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException problem)
        {
            string refusal = PlayerTexts.Format(path, AlreadyRunningText, path)
                ?? $"Tavrin is already running on {path}. Give this one its own folder with --data.";
            throw new StartException(refusal, problem);
        }
    }
}
