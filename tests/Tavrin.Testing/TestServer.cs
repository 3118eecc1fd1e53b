using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tavrin.Server;

namespace Tavrin.Testing;

/// <summary>The real server on a loopback port, and the clients that play on it, all on one stepped clock.</summary>
public sealed class TestServer : IDisposable
{
    static readonly DateTimeOffset WednesdayMorning = new(2027, 3, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Every player of a test comes from this machine, and tests make many accounts and fight the same pairs often, unless their
    /// settings say otherwise.
    /// </summary>
    static readonly JsonObject TestLimits = new()
    {
        ["connectionsPerAddress"] = 1000,
        ["accountsPerAddress"] = 100_000,
        ["paidDuelsPerPair"] = 1000,
    };

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavrin-");
    readonly List<Client> clients = [];
    readonly List<Extra> extras = [];
    readonly List<SlowLink> links = [];
    readonly RecordingLogger log = new();
    GameServer? server;
    int port;
    int devices;

    public FakeTimeProvider Time { get; } = new(WednesdayMorning);

    /// <summary>The text of server.json, read at the next start.</summary>
    public string Settings { get; set; } = "{}";

    /// <summary>Of the server's dice, from the next start.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>The server, started on first use.</summary>
    public GameServer Instance => server ??= Start();

    /// <summary>Starts another player's game, which stands at its first frame.</summary>
    public Client Join(ClientSetup? setup = null) => Add(setup ?? new() { Seed = devices + 1 }, NewDevice(), new Isolation());

    /// <summary>Signs up a player who has no game.</summary>
    public Extra Extra(string nickname, SystemLanguage country = SystemLanguage.English)
    {
        extras.Add(new(Instance, LetPass, nickname, country));
        return extras[^1];
    }

    /// <summary>
    /// Stops the server, which cuts every connection. Its next use starts it again, with the same data and port.
    /// </summary>
    public void Stop()
    {
        server?.Dispose();
        server = null;
    }

    public void Dispose()
    {
        foreach (var client in clients.ToArray())
            client.Quit();
        extras.ForEach(extra => extra.Dispose());
        links.ForEach(link => link.Dispose());
        Stop();
        folder.Delete(recursive: true);
    }

    /// <summary>A port that leads to the server, with so much delay each way.</summary>
    internal int PortWith(TimeSpan lag)
    {
        if (lag == TimeSpan.Zero)
            return Instance.Port;
        links.Add(new SlowLink(Instance.Port, lag, Time));
        return links[^1].Port;
    }

    internal string NewDevice() => folder.CreateSubdirectory($"device-{++devices}").FullName;

    internal Client Add(ClientSetup setup, string dataFolder, Isolation? isolation)
    {
        var client = new Client(this, setup, dataFolder, isolation);
        clients.Add(client);
        return client;
    }

    internal void Remove(Client client) => clients.Remove(client);

    /// <summary>One frame of every client; whatever they sent is answered before the next.</summary>
    internal void Frame()
    {
        foreach (var client in clients)
            client.Tick();
        links.ForEach(static link => link.Carry());
        server?.WaitUntilIdle();
        links.ForEach(static link => link.Carry());
        Time.Advance(TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond));
        if (!log.Lines.IsEmpty && log.Errors.FirstOrDefault() is { } error)
            throw new PlayException($"The server logged an error: {error}");
    }

    void LetPass(TimeSpan span)
    {
        extras.ForEach(extra => extra.KeepAlive());
        for (int frame = 0; frame < span.TotalSeconds * Clock.FramesPerSecond; frame++)
            Frame();
    }

    GameServer Start()
    {
        string data = folder.CreateSubdirectory("server").FullName;
        File.WriteAllText(Path.Combine(data, "server.json"), WithTestLimits(Settings));
        var started = GameServer.Start(new()
        {
            DataFolder = data,
            Port = port,
            AllowCheats = true,
            Time = Time,
            Random = new Random(Seed),
            Logger = log,
        });
        port = started.Port;
        return started;
    }

    static string WithTestLimits(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject settings)
                return json;
            foreach (var (name, value) in TestLimits)
                settings.TryAdd(name, value!.DeepClone());
            return settings.ToJsonString();
        }
        catch (JsonException)
        {
            return json;
        }
    }
}
