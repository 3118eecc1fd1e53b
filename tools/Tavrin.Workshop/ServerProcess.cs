using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Tavrin.Workshop.Bench;

namespace Tavrin.Workshop;

/// <summary>A <c>tavrin serve</c> on a free port, listening until it is disposed of, which kills it.</summary>
sealed class ServerProcess : IDisposable
{
    /// <summary>Every player of the workshop's comes from this machine.</summary>
    public const int ConnectionsPerAddress = 2000;

    /// <summary>Nor does a day of the workshop's make as many accounts as this.</summary>
    const int AccountsPerAddress = 1_000_000;

    readonly Process process;

    /// <param name="dataFolder">Given a server.json with <see cref="Settings"/> unless it has one.</param>
    public ServerProcess(string dataFolder)
    {
        string settings = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "server.json");
        if (!File.Exists(settings))
            File.WriteAllText(settings, JsonSerializer.Serialize(Settings()));

        string[] arguments = ["serve", "--port", "0", "--allow-cheats", "--data", dataFolder];
        process = Process.Start(new ProcessStartInfo(Programs.Game, arguments) { RedirectStandardOutput = true })!;

        // "Serving on 127.0.0.1:40000. ..."
        string greeting = process.StandardOutput.ReadLine() ?? throw new PlayException("The server did not start.");
        Address = IPEndPoint.Parse(greeting.Split(' ')[2].TrimEnd('.'));
    }

    public IPEndPoint Address { get; }

    /// <summary>The server's process id, by which the system tells of its memory.</summary>
    public int Id => process.Id;

    /// <summary>What the workshop's servers are told in server.json, with any coupons.</summary>
    public static object Settings(object[]? coupons = null) => new { coupons = coupons ?? [], ConnectionsPerAddress, AccountsPerAddress };

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
