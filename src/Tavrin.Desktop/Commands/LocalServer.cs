using System.Net;
using Tavrin.Desktop.Autoplay;

namespace Tavrin.Desktop.Commands;

/// <summary>The server of a lone player: on a free loopback port, starting in the background and ending with the game.</summary>
sealed class LocalServer(DataFolder data, bool allowCheats) : IDisposable
{
    readonly Task<GameServer> starting = Task.Run(() => GameServer.Start(new()
    {
        DataFolder = data.Root,
        Logger = data.Log,
        Port = 0,
        AllowCheats = allowCheats,
        AiLevels = new Dictionary<string, byte> { [LocalOpponent.Name] = Usher.DefaultLevel },
        AiHeroes = LocalOpponent.Heroes,
    }));

    /// <summary>Waits until the server listens.</summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public ServerAddress WaitForAddress() => new(IPAddress.Loopback.ToString(), starting.GetAwaiter().GetResult().Port);

    /// <summary>The login of the opponent's account, which the server makes as it starts.</summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public string? OpponentLogin => starting.GetAwaiter().GetResult().LoginOfAutoplay(LocalOpponent.Name);

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }
}
