using System.Net;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrin.Server;

/// <summary>Everything that a <see cref="GameServer"/> takes from the program that starts it.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database and the optional <c>server.json</c>; made when it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game's content, for its tables.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; } = GlobalValues.default_port;

    public bool AllowCheats { get; init; }

    /// <summary>Autoplay accounts by nickname, besides those of <c>server.json</c>.</summary>
    public IReadOnlyDictionary<string, byte> AiLevels { get; init; } = new Dictionary<string, byte>();

    /// <summary>The hero that each of these accounts plays, by nickname, besides those of <c>server.json</c>.</summary>
    public IReadOnlyDictionary<string, int> AiHeroes { get; init; } = new Dictionary<string, int>();

    /// <summary>The only clock that the server reads.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Behind every box, dodge and drop. Not to be shared: the server draws from it on a thread of its own.</summary>
    public Random Random { get; init; } = new();

    public ILogger Logger { get; init; } = NullLogger.Instance;
}
