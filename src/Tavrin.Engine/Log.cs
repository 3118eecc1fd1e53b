using Microsoft.Extensions.Logging;

namespace Tavrin.Engine;

/// <summary>The running game's log. An error means a bug or broken content, and fails the test in which it is logged.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message, Exception? cause = null) => Write(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    static void Write(LogLevel level, string message, Exception? cause) =>
        App.Host.Logger.Log(level, default, message, cause, static (text, _) => text);
}
