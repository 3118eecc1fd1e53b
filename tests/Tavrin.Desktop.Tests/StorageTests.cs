using Microsoft.Extensions.Logging;
using Tavrin.Desktop.Storage;

namespace Tavrin.Desktop.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_stays_bounded_and_keeps_its_latest_lines()
    {
        var log = new LogFile(folder.Root, maxBytes: 1000);
        for (int i = 0; i < 200; i++)
            log.LogInformation("Line {Number}", i);

        Assert.InRange(new DirectoryInfo(folder.Root).GetFiles().Sum(file => file.Length), 1000, 2200);
        Assert.EndsWith("Line 199", File.ReadLines(log.FilePath).Last());
    }

    [Theory]
    [InlineData("""{"languageType":1}""", "이미")]
    [InlineData("""{"languageType":2}""", "already running")]
    public void A_second_copy_is_refused_in_the_language_of_the_saved_options(string options, string refusal)
    {
        File.WriteAllText(folder["option.bin"], options);
        using var first = DataFolder.Claim(folder.Root);
        var second = Assert.Throws<StartException>(() => DataFolder.Claim(folder.Root));
        Assert.Contains(refusal, second.Message);
        Assert.Contains(folder.Root, second.Message);
    }

    [Fact]
    public void Settings_are_read_by_dotted_name()
    {
        File.WriteAllText(folder["settings.json"], """
            { "server": { "host": "example.org", "port": 7 }, // a comment
              "store.link": "https://example.org", "console": true, "unset": null, }
            """);

        Assert.Equal(
            ["console=true", "server.host=example.org", "server.port=7", "store.link=https://example.org"],
            SettingsFile.Read(folder.Root).Select(setting => $"{setting.Key}={setting.Value}").Order());
    }

    [Fact]
    public void The_profile_is_made_once_for_its_owner_alone_and_a_failure_to_keep_it_fails_the_sign_in()
    {
        var log = new LogFile(folder.Root);
        string? id = LocalProfile.SignIn(folder.Root, log);

        Assert.NotNull(id);
        Assert.Equal(id, LocalProfile.SignIn(folder.Root, log));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["profile.id"]));

        File.Delete(folder["profile.id"]);
        Assert.NotEqual(id, LocalProfile.SignIn(folder.Root, log));
        Assert.Null(LocalProfile.SignIn(folder["missing"], log));
    }
}
