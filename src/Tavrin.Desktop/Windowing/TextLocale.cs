using System.Globalization;
using System.Runtime.InteropServices;

namespace Tavrin.Desktop.Windowing;

/// <summary>
/// The window opens the X input method in the C library's locale, as the environment names it. Where the machine lacks that
/// locale, the library stays in plain C, the method's syllables cannot be put into it, and the window read the text that was
/// not there: the game died on the first key typed. Such an environment is given a locale that the machine has.
/// </summary>
public static partial class TextLocale
{
    /// <summary>What <see cref="Choose"/> gives when no locale that holds Korean works: the input method is left out.</summary>
    public const string None = "";

    const int AllCategories = 6;

    /// <summary>Locales that hold any text, which every system of the kind has under one of these names.</summary>
    static readonly string[] Fallbacks = ["C.UTF-8", "C.utf8", "en_US.UTF-8"];

    /// <summary>What <see cref="Mend"/> did, for the log, which is not open yet when it runs.</summary>
    public static string? Mended { get; private set; }

    /// <summary>
    /// Puts a locale that works in the environment. It comes first of all, before any other thread reads the environment and
    /// before a window or a box of the system's opens.
    /// </summary>
    public static void Mend()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return;
        // The player's language is the one that the environment names, installed or not; it is read from it once, now.
        _ = CultureInfo.CurrentUICulture;
        switch (Choose(Works))
        {
            case null:
                return;
            case None:
                SetEnvironment("XMODIFIERS", "@im=none");
                Mended = "No locale of this machine holds Korean text, so the input method is left out and keys type as they are.";
                return;
            case var locale:
                SetEnvironment("LC_ALL", locale);
                Mended = $"This machine lacks the locale that the environment names, so text input uses {locale}.";
                return;
        }
    }

    /// <summary>The locale to put in place of the environment's, null when that one works, or <see cref="None"/>.</summary>
    /// <param name="works">Whether the C library takes a locale; the empty name is the environment's.</param>
    public static string? Choose(Func<string, bool> works)
    {
        if (works(""))
            return null;
        foreach (var fallback in Fallbacks)
            if (works(fallback))
                return fallback;
        return None;
    }

    /// <summary>Tries a locale and puts back the one in force.</summary>
    static bool Works(string name)
    {
        string? before = Marshal.PtrToStringUTF8(SetLocale(AllCategories, null));
        bool works = SetLocale(AllCategories, name) != 0;
        SetLocale(AllCategories, before ?? "C");
        return works;
    }

    /// <summary>In the C library's own environment, which the runtime's copy of it does not reach.</summary>
    static void SetEnvironment(string name, string value)
    {
        if (SetEnv(name, value, 1) != 0)
            throw new InvalidOperationException($"Could not set {name} for the window.");
    }

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? locale);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
