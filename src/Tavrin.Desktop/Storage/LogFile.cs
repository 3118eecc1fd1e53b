using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Tavrin.Desktop.Storage;

/// <summary>The log of the game and its server. A full file replaces the one before it, so there are two at most.</summary>
public sealed class LogFile(string folder, long maxBytes = 1 << 20) : ILogger
{
    readonly Lock gate = new();

    public string FilePath { get; } = Path.Combine(folder, "tavrin.log");

    /// <summary>The message of the latest error, which explains a game that gave up.</summary>
    public string? LastError { get; private set; }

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

        string time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        Append(exception is null ? $"{time} {logLevel}: {message}\n" : $"{time} {logLevel}: {message}\n{exception}\n");
    }

    void Append(string entry)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(FilePath) is { Exists: true } file && file.Length >= maxBytes)
                    file.MoveTo(Path.ChangeExtension(FilePath, ".old.log"), overwrite: true);
                File.AppendAllText(FilePath, entry);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end the game.
                Console.Error.Write(entry);
            }
        }
    }
}
