using System.Diagnostics;
using System.Net;
using Tavrin.Workshop.Bench;

namespace Tavrin.Workshop;

/// <summary>A <c>tavrin serve</c> on a free port, listening until it is disposed of, which kills it.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;

    public ServerProcess(string dataFolder)
    {
        string[] arguments = ["serve", "--port", "0", "--allow-cheats", "--data", dataFolder];
        process = Process.Start(new ProcessStartInfo(Programs.Game, arguments) { RedirectStandardOutput = true })!;

        // "Serving on 127.0.0.1:40000. ..."
        string greeting = process.StandardOutput.ReadLine() ?? throw new PlayException("The server did not start.");
        Address = IPEndPoint.Parse(greeting.Split(' ')[2].TrimEnd('.'));
    }

    public IPEndPoint Address { get; }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
