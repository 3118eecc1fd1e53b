using Tavrin.Desktop.Windowing;

namespace Tavrin.Desktop.Tests;

public sealed class TextLocaleTests
{
    // Which locales a machine has, and what the window's text input is given.
    public static TheoryData<string[], string?> Machines => new()
    {
        { ["", "C.UTF-8"], null },
        { ["C.UTF-8", "C.utf8"], "C.UTF-8" },
        { ["C.utf8"], "C.utf8" },
        { ["en_US.UTF-8", "C"], "en_US.UTF-8" },
        { ["C", "POSIX"], TextLocale.None },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_locale_that_the_machine_lacks_gives_way_to_one_that_holds_any_text(string[] installed, string? chosen) =>
        Assert.Equal(chosen, TextLocale.Choose(installed.Contains));
}
