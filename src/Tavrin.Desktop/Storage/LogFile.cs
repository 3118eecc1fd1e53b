using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Tavrin.Desktop.Storage;

/// <summary>
/// The log of the game and its server. A full file replaces the one before it, so there are two at most. A burst may write
/// half a file at once and no more, so that what came before it is still there; what the burst left out is counted in a line.
/// Nothing that it meets on the disk makes it throw.
/// </summary>
public sealed class LogFile : ILogger, IDisposable
{
    /// <summary>An entry longer than this share of the file is cut, so that one entry cannot crowd out the rest.</summary>
    const int EntryShare = 16;

    /// <summary>After a failed write the log stays quiet this long before it tries the disk again.</summary>
    static readonly TimeSpan QuietTime = TimeSpan.FromMinutes(1);

    /// <summary>The time in which the log may write its burst again.</summary>
    static readonly TimeSpan RefillTime = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly long maxBytes;
    readonly TimeProvider time;
    FileStream? file;
    double budget;
    long budgetAt;
    long quietSince;
    bool isQuiet;
    bool hasSaidQuiet;
    int leftOut;

    public LogFile(string folder, long maxBytes = 1 << 20, TimeProvider? time = null)
    {
        (this.maxBytes, this.time) = (maxBytes, time ?? TimeProvider.System);
        FilePath = Path.Combine(folder, "tavrin.log");
        budget = Burst;
        budgetAt = this.time.GetTimestamp();
    }

    public string FilePath { get; }

    /// <summary>The message of the latest error, which explains a game that gave up.</summary>
    public string? LastError { get; private set; }

    double Burst => maxBytes / 2.0;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        string message = formatter(state, exception).ReplaceLineEndings(" ");
        if (logLevel >= LogLevel.Error)
            LastError = message;

        string entry = exception is null ? $"{Stamp()} {logLevel}: {message}\n" : $"{Stamp()} {logLevel}: {message}\n{exception}\n";
        int longest = (int)Math.Max(maxBytes / EntryShare, 80);
        if (entry.Length > longest)
            entry = string.Concat(entry.AsSpan(0, longest - 2), "…\n");
        Append(entry);
    }

    public void Dispose()
    {
        lock (gate)
            CloseFile();
    }

    string Stamp() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    void Append(string entry)
    {
        lock (gate)
        {
            long now = time.GetTimestamp();
            budget = Math.Min(Burst, budget + time.GetElapsedTime(budgetAt, now) / RefillTime * Burst);
            budgetAt = now;
            if (isQuiet && time.GetElapsedTime(quietSince, now) < QuietTime)
            {
                leftOut++;
                return;
            }

            byte[] bytes = Encoding.UTF8.GetBytes(entry);
            if (bytes.Length > budget)
            {
                leftOut++;
                return;
            }
            budget -= bytes.Length;

            try
            {
                if (leftOut > 0)
                {
                    Write(Encoding.UTF8.GetBytes(
                        $"{Stamp()} Warning: {leftOut} entries were left out, coming too fast or meeting a disk that failed\n"));
                }
                leftOut = 0;
                Write(bytes);
                isQuiet = false;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // A full disk must not end the game: the log goes quiet and tries again later.
                leftOut++;
                CloseFile();
                isQuiet = true;
                quietSince = now;
                SayQuietOnce(problem);
            }
        }
    }

    void Write(byte[] bytes)
    {
        file ??= Open();
        if (file.Length >= maxBytes)
        {
            CloseFile();
            File.Move(FilePath, Path.ChangeExtension(FilePath, ".old.log"), overwrite: true);
            file = Open();
        }
        file.Write(bytes);
        file.Flush();
    }

    // Unbuffered, so that each entry is on the disk once it is written.
    FileStream Open() => new(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What the file still held is lost with the disk; the log says so when it is back.
        }
        file = null;
    }

    void SayQuietOnce(Exception problem)
    {
        if (hasSaidQuiet)
            return;
        hasSaidQuiet = true;
        try
        {
            Console.Error.WriteLine($"The log {FilePath} cannot be written, and is quiet for now: {problem.Message}");
        }
        catch
        {
            // The console may be on the same full disk.
        }
    }
}
