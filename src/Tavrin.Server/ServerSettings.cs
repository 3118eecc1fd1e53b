using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrin.Server;

/// <summary>What the operator decides, from the optional <c>server.json</c> in the data folder.</summary>
sealed record ServerSettings
{
    const string FileName = "server.json";

    /// <summary>Enough for a family, or a small café, behind one address.</summary>
    const int DefaultConnectionsPerAddress = 64;

    /// <summary>What one process was measured to serve, all of them logging in again at once after a restart.</summary>
    const int DefaultMaxPlayers = 4000;

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public Coupon[] Coupons { get; init; } = [];

    /// <summary>The player ids of those who hold the season pass.</summary>
    public int[] SeasonPasses { get; init; } = [];

    /// <summary>The autoplay accounts, by nickname, which the server makes as it starts.</summary>
    public Dictionary<string, byte> AiLevels { get; init; } = [];

    /// <summary>How many duels between the same two players pay each of them in a day. Autoplay opponents know no limit.</summary>
    public int PaidDuelsPerPair { get; init; } = 5;

    /// <summary>How many wrong room codes one account, or one address, may try in a minute.</summary>
    public int RoomGuessesPerMinute { get; init; } = 5;

    /// <summary>How many accounts one address may make in a day.</summary>
    public int AccountsPerAddress { get; init; } = 30;

    /// <summary>The hero that an autoplay account plays, by nickname, so that it need not look like every newcomer.</summary>
    public Dictionary<string, int> AiHeroes { get; init; } = [];

    /// <summary>How many connections may come from one address (from one household's share of an IPv6 network).</summary>
    public int ConnectionsPerAddress { get; init; } = DefaultConnectionsPerAddress;

    /// <summary>How many players may be logged in at once; as many visitors again may wait to log in.</summary>
    public int MaxPlayers { get; init; } = DefaultMaxPlayers;

    public static ServerSettings Load(ServerOptions options, TemplateTables tables)
    {
        string path = Path.Combine(options.DataFolder, FileName);
        var settings = Read(path);
        foreach (var (nickname, level) in options.AiLevels)
            settings.AiLevels.TryAdd(nickname, level);
        foreach (var (nickname, hero) in options.AiHeroes)
            settings.AiHeroes.TryAdd(nickname, hero);
        foreach (var (nickname, hero) in settings.AiHeroes)
        {
            if (!tables.AllCharacter.Any(row => row.id == hero && row.enable == 1))
                throw new ServerStartException($"Cannot read {path}: {nickname} is to play hero {hero}, which there is none of.");
        }
        return settings;
    }

    public bool HasSeasonPass(Account account) => SeasonPasses.Contains(account.Id);

    /// <summary>An autoplay account plays at the level that its name is given; any other at the level that a cheat gave it.</summary>
    public byte AiLevelOf(Account account) =>
        account.IsAutoplay ? AiLevels.GetValueOrDefault(account.Nickname, account.AiLevel) : account.AiLevel;

    static ServerSettings Read(string path)
    {
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), Format) : null;
            if (settings is not null && settings.Coupons.Any(coupon => coupon is not { Rubies: > 0 }))
                throw new ServerStartException($"Cannot read {path}: every coupon must give rubies.");
            if (settings is { PaidDuelsPerPair: < 0 } or { RoomGuessesPerMinute: < 1 } or { AccountsPerAddress: < 1 }
                or { ConnectionsPerAddress: < 1 } or { MaxPlayers: < 1 })
                throw new ServerStartException($"Cannot read {path}: the paid duels cannot be below 0, nor the other limits below 1.");
            return settings ?? new();
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot read {path}: {problem.Message}", problem);
        }
    }
}

/// <summary>A code that gives rubies once to every player, or, if it is for single use, only to the first.</summary>
sealed record Coupon(string Code, int Rubies, DateTimeOffset? Expires = null, bool SingleUse = false);
