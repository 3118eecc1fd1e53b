using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Tavrin.Server.Tests;

/// <summary>A real server on a loopback port, with a data folder and a clock of its own. A logged error fails the test.</summary>
public abstract class ServerTest : ILogger, IDisposable
{
    protected static readonly TemplateTables Tables =
        TemplateTables.FromFolder(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>
    /// Tests make many accounts from one address and fight the same pairs often, so they lift these limits unless they say
    /// otherwise.
    /// </summary>
    static readonly JsonObject TestLimits = new() { ["accountsPerAddress"] = 100_000, ["paidDuelsPerPair"] = 1000 };

    /// <summary>How long the clients show their opening banners once both are ready; play begins after it.</summary>
    protected const double OpeningSeconds = 2;

    readonly List<TestClient> clients = [];
    GameServer? server;
    LogPause? pause;

    protected ServerTest()
    {
        Options = new()
        {
            DataFolder = Directory.CreateTempSubdirectory("tavrin-server-").FullName,
            Port = 0,
            AllowCheats = true,
            Time = Clock,
            Random = new(1),
            Logger = this,
        };
        WriteSettings("{}");
    }

    /// <summary>It starts on a Wednesday noon, two days before the month ends.</summary>
    protected FakeTimeProvider Clock { get; } = new(new(2025, 1, 29, 12, 0, 0, TimeSpan.Zero));

    protected ServerOptions Options { get; set; }
    protected ConcurrentQueue<string> Errors { get; } = [];
    protected ConcurrentQueue<string> LogLines { get; } = [];
    protected GameServer Server => server ??= GameServer.Start(Options);
    protected string DatabaseFile => Path.Combine(Options.DataFolder, "server.db");

    public void Dispose()
    {
        StopServer();
        Directory.Delete(Options.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected void StopServer()
    {
        server?.Dispose();
        server = null;
        clients.ForEach(client => client.Dispose());
        clients.Clear();
    }

    /// <summary>Writes server.json, with the lifted limits that it does not set itself.</summary>
    protected void WriteSettings(string json, bool liftsLimits = true)
    {
        if (liftsLimits && ParseObject(json) is { } settings)
        {
            foreach (var (name, value) in TestLimits)
                settings.TryAdd(name, value!.DeepClone());
            json = settings.ToJsonString();
        }
        File.WriteAllText(Path.Combine(Options.DataFolder, "server.json"), json);
    }

    static JsonObject? ParseObject(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>A way into the database behind the server's back.</summary>
    protected SqliteConnection OpenDatabase()
    {
        var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false");
        connection.Open();
        return connection;
    }

    protected TestClient Connect(IPAddress? from = null)
    {
        clients.Add(new(Server, from));
        return clients[^1];
    }

    /// <summary>A logged-in player with this nickname, new or returning, after the given cheats.</summary>
    protected TestClient Player(string name = "Robin", params string[] cheats)
    {
        var client = Connect();
        if (client.LogIn($"device of {name}").Nickname == "")
            client.Ask(nickname_change_req, name);
        client.Name = name;
        client.Cheat(cheats);
        return client;
    }

    /// <summary>Logs in as a bot does, with the login that the server left for it when it made its account.</summary>
    protected TestClient Autoplay(string name)
    {
        var client = Connect();
        string? login = AutoplayLogin.Read(AutoplayLogin.FolderOf(Options.DataFolder, name));
        client.LogIn(login ?? throw new InvalidOperationException($"The server has made no account for {name}."));
        client.Name = name;
        return client;
    }

    /// <summary>What a fresh login tells of a player. It costs the player any earlier connection.</summary>
    protected LoginAnswer Saved(string name = "Robin") => Player(name).Login;

    /// <summary>Lets time pass while every client keeps its connection alive.</summary>
    protected void Wait(double seconds)
    {
        const double step = 30;
        for (; seconds > 0; seconds -= step)
        {
            foreach (var client in clients.Where(client => !client.IsClosed))
                client.Send(keepalive);
            Leap(TimeSpan.FromSeconds(Math.Min(seconds, step)));
        }
    }

    /// <summary>Lets time pass in silence. A minute or more costs everyone their connection.</summary>
    protected void Leap(TimeSpan time)
    {
        Server.WaitUntilIdle();
        Clock.Advance(time);
        Server.WaitUntilIdle();
    }

    /// <summary>Matches two players at random, lets the duel begin and has the second give up.</summary>
    protected void Defeat(TestClient winner, TestClient loser)
    {
        winner.Ask(pvp_start_req, PvpStartType.Random);
        loser.Ask(pvp_start_req, PvpStartType.Random);
        winner.Ask(pvp_ready_req);
        loser.Ask(pvp_ready_req);
        Wait(OpeningSeconds);
        loser.Ask(pvp_give_up_req);
    }

    protected static void Befriend(TestClient one, TestClient other)
    {
        one.Ask(friend_request_req, other.Name);
        other.Ask(friend_accept_req, one.Name, FriendAcceptType.Accept);
    }

    /// <summary>
    /// Stops the first thread that logs a line with this text, until the pause is disposed of: a way to hold the server still
    /// at a known moment of its work, whichever thread does it.
    /// </summary>
    protected LogPause PauseAt(string text) => pause = new(text);

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        string line = $"{format(state, cause)} {cause}";
        (level >= LogLevel.Error ? Errors : LogLines).Enqueue(line);
        pause?.StopIfFirst(line);
    }
}
