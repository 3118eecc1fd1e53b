/*
 * Starts the built program as a child process and judges it from outside, by its output, its exit
 * code and the files it leaves. Serve starts a server and waits for its greeting, while
 * AssertRefuses expects a start to fail with exit code 1 and one line that gives the reason. Both
 * go through Start, which records each process so that Dispose can end it. The address test alone
 * calls the parser directly.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Tavrin.Desktop.Commands;

namespace Tavrin.Desktop.Tests;

/// <summary>The real program, in a process of its own and without a display.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly List<Process> started = [];
    /// <summary>
    /// One minute for all the waits of a test together, not for each of them.
    /// </summary>
    readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(1));

    /// <summary>
    /// The processes have to be gone before the folder is deleted, because they may still hold
    /// files in it open.
    /// </summary>
    public void Dispose()
    {
        foreach (var process in started)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }

        patience.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Without a port, 9999 applies. A bare ::1 is a host as a whole, so an IPv6 address needs
    /// brackets to carry a port. An empty host, a port outside 1 to 65535 and a scheme in front all
    /// give null.
    /// </summary>
    [Theory]
    [InlineData("example.org", "example.org", 9999)]
    [InlineData("10.0.0.2:80", "10.0.0.2", 80)]
    [InlineData("::1", "::1", 9999)]
    [InlineData("[::1]:7", "::1", 7)]
    [InlineData("", null, null)]
    [InlineData(":80", null, null)]
    [InlineData("host:0", null, null)]
    [InlineData("host:65536", null, null)]
    [InlineData("http://host", null, null)]
    public void Server_addresses_are_understood(string text, string? host, int? port)
    {
        var address = ServerAddress.Parse(text);
        Assert.Equal((host, port), (address?.Host, address?.Port));
    }

    [Fact]
    public async Task A_server_keeps_its_folder_and_port_to_itself_until_it_ends_however_it_ends()
    {
        var (first, port) = await Serve();
        // Connecting shows that the announced port really accepts clients.
        using (var client = new TcpClient())
            await client.ConnectAsync("127.0.0.1", port, patience.Token);

        // This starts the game and not a second server, so the folder is closed to both. The next
        // line takes a free folder, which leaves the port as the only cause for refusal.
        await AssertRefuses("already running", "--data", folder["data"]);
        await AssertRefuses($"{port}", "serve", "--port", $"{port}", "--data", folder["other"]);

        // Kill leaves the server no chance to tidy up, so its hold on the folder must end with the
        // process itself.
        first.Kill();
        await first.WaitForExitAsync(patience.Token);
        var (second, _) = await Serve();

        if (OperatingSystem.IsWindows())
            return;
        // Plain kill sends SIGTERM, which the server must answer with an orderly end and exit code
        // 0. Windows has no such command, hence the return above.
        started.Add(Process.Start("sh", ["-c", $"kill {second.Id}"]));
        await second.WaitForExitAsync(patience.Token);
        Assert.Equal(0, second.ExitCode);
    }

    [Fact]
    public async Task What_keeps_the_game_from_starting_is_told_in_one_line()
    {
        File.WriteAllText(folder["settings.json"], "{ oops");
        await AssertRefuses("settings.json", "--data", folder.Root);
        // The path given as the data folder is a file here, so no folder can be made of it.
        await AssertRefuses("Cannot write to the data folder", "--data", folder["settings.json"]);
        if (OperatingSystem.IsLinux())
            await AssertRefuses("no display", "--data", folder["data"]);
    }

    [Fact]
    public async Task A_bot_runs_beside_its_server_and_gives_up_on_a_name_that_is_refused()
    {
        var (_, port) = await Serve();
        // The tab in the name is what gets it refused.
        await AssertRefuses(
            "refuses the name", "bot", "--server", $"127.0.0.1:{port}", "--name", "no\tname", "--data", folder["data"]);
    }

    [Theory]
    [InlineData("", "Cannot write to the data folder")]
    [InlineData("tavrin.lock", "Cannot write to the data folder")]
    [InlineData("server.db", "Cannot open the database")]
    [SupportedOSPlatform("linux")]
    public async Task What_may_not_be_written_is_told_in_one_line_and_left_as_it_is(string name, string reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs Linux's file permissions.");
        // A first run creates the folder, the lock and the database, so that there is something to
        // protect.
        var (server, _) = await Serve();
        server.Kill();
        await server.WaitForExitAsync(patience.Token);
        // With an empty name, Combine gives the data folder itself.
        string path = Path.Combine(folder["data"], name);
        byte[] database = File.ReadAllBytes(folder["data/server.db"]);

        // Only the right to write is taken away. A folder needs the execute right to be entered,
        // so the same mode serves folder and files.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        await AssertRefuses(reason, "serve", "--port", "0", "--data", folder["data"]);
        Assert.Equal(database, File.ReadAllBytes(folder["data/server.db"]));

        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // A server that starts again shows that the refused attempt did no lasting harm.
        await Serve();
    }

    async Task<(Process Server, int Port)> Serve()
    {
        var server = Start("serve", "--port", "0", "--data", folder["data"]);
        string? greeting = await server.StandardOutput.ReadLineAsync(patience.Token);
        return (server, int.Parse(Regex.Match(greeting!, @"127\.0\.0\.1:(\d+)").Groups[1].Value));
    }

    async Task AssertRefuses(string reason, params string[] arguments)
    {
        var process = Start(arguments);
        // Read to its end before the wait, because a process that fills the pipe would block and
        // never exit.
        string complaint = await process.StandardError.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(1, process.ExitCode);
        // The libraries under the game may add warnings of their own, such as for a missing XDG_RUNTIME_DIR.
        Assert.Single(complaint.Split('\n'), line => line.Contains(reason, StringComparison.Ordinal));
    }

    Process Start(params string[] arguments)
    {
        // Root may write anywhere, unless it lays that right down.
        string[] asUser = OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess
            ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override"]
            : [];
        string[] words = [.. asUser, Path.Combine(AppContext.BaseDirectory, "tavrin"), .. arguments];
        var program = new ProcessStartInfo(words[0], words[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
        };
        // Recorded at once, so that Dispose ends the process even if the test fails right after.
        started.Add(Process.Start(program)!);
        return started[^1];
    }
}
