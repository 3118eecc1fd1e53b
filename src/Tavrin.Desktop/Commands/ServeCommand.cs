/*
 * Runs a game server in the foreground: the parsed options become ServerOptions, the server
 * starts, and the thread sleeps until the token from Runs is cancelled. Returning then disposes
 * the server.
 */
using System.CommandLine;
using System.Net;

namespace Tavrin.Desktop.Commands;

/// <summary><c>tavrin serve</c>: the server alone, until it is interrupted.</summary>
sealed class ServeCommand : Command
{
    readonly Option<IPAddress?> bind = new("--bind")
    {
        Description = "The address to listen on; 0.0.0.0 lets other machines in",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = result => result.Parse(text => IPAddress.TryParse(text, out var ip) ? ip : null, "an IP address"),
    };

    /// <summary>
    /// Nullable so that a failed parse differs from port 0: 70000 overflows a ushort, gives null
    /// and is reported, while 0 passes.
    /// </summary>
    readonly Option<ushort?> port = new("--port")
    {
        Description = "The port to listen on; 0 takes a free one",
        HelpName = "N",
        DefaultValueFactory = _ => GlobalValues.default_port,
        CustomParser = result => result.Parse<ushort?>(text => ushort.TryParse(text, out ushort n) ? n : null, "a port"),
    };

    readonly Option<bool> allowCheats = new("--allow-cheats") { Description = "Obey the developer console's cheats" };

    public ServeCommand() : base("serve", "Run the server alone")
    {
        Add(bind);
        Add(port);
        Add(allowCheats);
        this.Runs(Run);
    }

    int Run(ParseResult arguments, DataFolder data, CancellationToken interrupted)
    {
        var options = new ServerOptions
        {
            DataFolder = data.Root,
            Logger = data.Log,
            Address = arguments.GetValue(bind)!,
            Port = arguments.GetValue(port).GetValueOrDefault(),
            AllowCheats = arguments.GetValue(allowCheats),
        };
        using var server = GameServer.Start(options);
        // Prints the server's own port, since with --port 0 the options still say 0.
        Console.WriteLine($"Serving on {new IPEndPoint(options.Address, server.Port)}. Ctrl+C stops the server.");
        // Without this wait Run would return and dispose the server at once.
        interrupted.WaitHandle.WaitOne();
        return 0;
    }
}
