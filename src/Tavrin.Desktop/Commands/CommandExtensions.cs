using System.CommandLine;
using System.CommandLine.Parsing;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Tavrin.Desktop.Commands;

static class CommandExtensions
{
    const int Failed = 1;

    /// <summary>
    /// Sets what a command does with its data folder. The action runs on the main thread, where a window must live; its token is
    /// cancelled by Ctrl+C or a request to terminate. A failure to start ends as one line and a non-zero exit code.
    /// </summary>
    /// <param name="subfolder">The part of the data folder that the command keeps to, if it does not take the whole.</param>
    /// <param name="alsoTell">Tells the line once more, to a player who may not see it printed.</param>
    public static void Runs(
        this Command command, Func<ParseResult, DataFolder, CancellationToken, int> action,
        Func<ParseResult, string>? subfolder = null, Action<string, TextWriter>? alsoTell = null) =>
        command.SetAction(arguments =>
        {
            using var interrupted = new CancellationTokenSource();
            using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
            using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
            try
            {
                string folder = Path.Combine(arguments.GetRequiredValue(CommonOptions.Data), subfolder?.Invoke(arguments) ?? "");
                using var data = DataFolder.Claim(folder);
                AppDomain.CurrentDomain.UnhandledException +=
                    (_, crash) => data.Log.LogCritical(crash.ExceptionObject as Exception, "Tavrin crashed.");
                return action(arguments, data, interrupted.Token);
            }
            catch (Exception problem) when (problem is StartException or ServerStartException)
            {
                var error = arguments.InvocationConfiguration.Error;
                error.WriteLine(problem.Message);
                alsoTell?.Invoke(problem.Message, error);
                return Failed;
            }

            // A second Ctrl+C takes its usual course, for a program that does not answer the first.
            void Interrupt(PosixSignalContext signal)
            {
                signal.Cancel = signal.Signal != PosixSignal.SIGINT || !interrupted.IsCancellationRequested;
                interrupted.Cancel();
            }
        });

    /// <summary>An option's value; when <paramref name="parse"/> gives none, the user is told what was expected.</summary>
    public static T? Parse<T>(this ArgumentResult result, Func<string, T?> parse, string expected)
    {
        string text = result.Tokens[0].Value;
        var value = parse(text);
        if (value is null)
            result.AddError($"'{text}' is not {expected}.");
        return value;
    }
}
