namespace Tavrin.Workshop.Bench;

/// <summary>The executables in the workshop's own folder.</summary>
static class Programs
{
    public static string Game => Named("tavrin");

    public static string Workshop => Named("Tavrin.Workshop");

    static string Named(string name) =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);
}
