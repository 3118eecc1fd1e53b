namespace Tavrin.Engine;

/// <summary>The program around the running game.</summary>
public static class App
{
    public static IHost Host => World.Current.Host;

    public static Settings Settings => Host.Settings;

    public static DeveloperConsole Console => World.Current.Console;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit(int exitCode = 0) => World.Current.ExitCode ??= exitCode;

    /// <summary>Opens a web or mail link; any other kind could run a program, and is refused.</summary>
    public static void OpenLink(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Host.OpenLink(uri);
        else
            Log.Warning("Refused to open a link that is not http, https or mailto.");
    }
}
