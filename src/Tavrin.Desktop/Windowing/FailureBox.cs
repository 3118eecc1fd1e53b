namespace Tavrin.Desktop.Windowing;

/// <summary>
/// Tells a failure to start in a box of the system's, as well, for a player who started the game from an icon and sees no
/// terminal.
/// </summary>
static class FailureBox
{
    const string Title = "Tavrin";

    /// <summary>Waits until the player closes the box. Without any display nobody could, and nothing is shown.</summary>
    /// <param name="report">Where the line went already, and where a box that cannot open is owned up to.</param>
    public static unsafe void Show(string message, TextWriter report)
    {
        if (HasDisplay() && !SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null))
            report.WriteLine($"(Nor could it be shown in a box: {SDL_GetError()})");
    }

    /// <summary>Elsewhere than on Linux and its kin the desktop is always there.</summary>
    static bool HasDisplay() =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
