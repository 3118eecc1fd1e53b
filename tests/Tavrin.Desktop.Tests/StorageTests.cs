/*
 * Exercises the log, the claim on the data folder, the settings reader and the local profile
 * against real files. xUnit builds a new instance for each case, so each gets its own folder,
 * which Dispose deletes. The log tests pass a FakeTimeProvider, so rate limits and pauses depend
 * on Advance and not on real time, and most of them read the result back through LogLines.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Tavrin.Desktop.Storage;

namespace Tavrin.Desktop.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_stays_bounded_and_keeps_its_latest_lines()
    {
        var clock = new FakeTimeProvider();
        using var log = new LogFile(folder.Root, maxBytes: 1000, clock);
        for (int i = 0; i < 200; i++)
        {
            // Ten seconds pass between lines so that they don't count as a burst, which would be
            // thinned out. The lower bound of 1000 below shows that older lines outlive the switch
            // to a new file, as the sum covers both files.
            log.LogInformation("Line {Number}", i);
            clock.Advance(TimeSpan.FromSeconds(10));
        }

        Assert.InRange(new DirectoryInfo(folder.Root).GetFiles().Sum(file => file.Length), 1000, 2200);
        Assert.EndsWith("Line 199", File.ReadLines(log.FilePath).Last());
    }

    [Theory]
    [InlineData("""{"languageType":1}""", "이미")]
    [InlineData("""{"languageType":2}""", "already running")]
    public void A_second_copy_is_refused_in_the_language_of_the_saved_options(string options, string refusal)
    {
        // The options must be on disk before the claims, because the refusal takes its language
        // from them. The first claim is held until the test ends, which is what makes the second
        // one throw.
        File.WriteAllText(folder["option.bin"], options);
        using var first = DataFolder.Claim(folder.Root);
        var second = Assert.Throws<StartException>(() => DataFolder.Claim(folder.Root));
        Assert.Contains(refusal, second.Message);
        Assert.Contains(folder.Root, second.Message);
    }

    [Fact]
    public void A_burst_leaves_the_history_before_it_and_says_what_it_left_out()
    {
        var clock = new FakeTimeProvider();
        using var log = new LogFile(folder.Root, maxBytes: 10_000, clock);
        log.LogInformation("Before the burst");
        for (int i = 0; i < 10_000; i++)
            log.LogWarning("A bad frame {Number}", i);
        // The clock stood still during the burst. Moving it on lets entries through again, with a
        // note of how many were dropped; of 10,000 warnings only 50 to 200 may remain.
        clock.Advance(TimeSpan.FromMinutes(1));
        log.LogInformation("After the burst");

        var lines = LogLines(log);
        Assert.Contains(lines, line => line.EndsWith("Before the burst", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("entries were left out", StringComparison.Ordinal));
        Assert.EndsWith("After the burst", lines[^1]);
        Assert.InRange(lines.Count(line => line.Contains("A bad frame", StringComparison.Ordinal)), 50, 200);
    }

    [Fact]
    public void A_log_that_cannot_be_written_goes_quiet_without_throwing_and_comes_back()
    {
        if (OperatingSystem.IsWindows())
            return;
        var clock = new FakeTimeProvider();
        // Writes to /dev/full fail as on a full disk, so the log opens its usual path and fails
        // there. Standard error is replaced too, so that falling back to the console fails as
        // well.
        File.CreateSymbolicLink(folder["tavrin.log"], "/dev/full");
        var console = Console.Error;
        Console.SetError(new FullWriter());
        try
        {
            using var log = new LogFile(folder.Root, time: clock);
            for (int i = 0; i < 100; i++)
                log.LogError(new InvalidOperationException("deep"), "Line {Number}", i);

            // Deletes the link, not the device, so the next write can create an ordinary file. All
            // 100 errors must then be counted as left out.
            File.Delete(folder["tavrin.log"]);
            clock.Advance(TimeSpan.FromMinutes(2));
            log.LogInformation("The disk is back");
            var lines = LogLines(log);
            Assert.Contains(lines, line => line.Contains("100 entries were left out", StringComparison.Ordinal));
            Assert.EndsWith("The disk is back", lines[^1]);
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is restored even if an assertion
            // fails. The log is disposed before this, at the end of the try block.
            Console.SetError(console);
        }
    }

    /// <summary>
    /// Puts the older file first so that the lines run in time order and lines[^1] is the newest. A
    /// file that doesn't exist yet is skipped.
    /// </summary>
    static List<string> LogLines(LogFile log) =>
        [.. new[] { Path.ChangeExtension(log.FilePath, ".old.log"), log.FilePath }.Where(File.Exists).SelectMany(File.ReadLines)];

    /// <summary>A console on a full disk.</summary>
    sealed class FullWriter : StringWriter
    {
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Write(string? value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }

    [Fact]
    public void Settings_are_read_by_dotted_name()
    {
        // Nested names are joined by dots and a name that already has one is kept: server and host
        // become server.host. Comments and a trailing comma are accepted, and a null setting is
        // dropped.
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
        // The folder doesn't exist, so the id can't be kept, and the result is null rather than an
        // id that would be lost.
        Assert.Null(LocalProfile.SignIn(folder["missing"], log));
    }
}
