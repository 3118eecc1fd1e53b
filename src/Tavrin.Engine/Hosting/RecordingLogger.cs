/*
 * Keeps entries of Information level and above as formatted text in a concurrent queue, which
 * Errors filters anew at each enumeration.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tavrin.Engine.Hosting;

/// <summary>A log kept in memory, to be looked through afterwards.</summary>
public sealed class RecordingLogger : ILogger
{
    public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // The exception goes below the message; without one, TrimEnd takes off the line break that
        // would be left over.
        if (IsEnabled(logLevel))
            Lines.Enqueue((logLevel, $"{formatter(state, exception)}\n{exception}".TrimEnd()));
    }
}
