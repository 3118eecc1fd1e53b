/*
 * Stages the world around the player: four other accounts, a clan and an autoplay rival on the
 * same server. The constructor writes the server's settings and makes the folk; after that Stir
 * picks one event at random, runs it and returns its name for the story. Requests of the folk go
 * through Do, which logs an account in again when its connection is gone, so that an event may
 * drop one.
 */
using System.Text.Json;
using Tavrin.Desktop.Autoplay;

namespace Tavrin.Workshop.Monkey;

/// <summary>The other players, and all else that happens to a game without its player's doing.</summary>
sealed class Town
{
    const string Clan = "Grove", Coupon = "GIFT";

    static readonly string[] Names = ["Ash", "Birch", "Cedar", "달빛여우"];

    readonly Client game;
    readonly Random random;
    readonly Extra[] folk;

    public Town(Client game, Random random)
    {
        (this.game, this.random) = (game, random);
        // Half the games get season passes 1 to 6 (four names plus two); in the others the range
        // has length 0 and is empty.
        game.Server.Settings = JsonSerializer.Serialize(new
        {
            coupons = new[] { new { code = Coupon, rubies = 50 } },
            seasonPasses = Enumerable.Range(1, random.Next(2) == 0 ? Names.Length + 2 : 0),
            ServerProcess.ConnectionsPerAddress,
        });
        // The order matters: folk[0] founds the clan here, and Stir admits and banishes through
        // that same account.
        folk = [.. Names.Select(name => game.Server.Extra(name))];
        folk[0].Become(hero: 3, level: 12).FoundClan(Clan).Beat(folk[1], times: 2);
    }

    /// <summary>An autoplay account that is always after a random match.</summary>
    public Client Rival => field ??= SignUpRival();

    /// <summary>Texts that mean something when typed.</summary>
    public static string[] Words { get; } = [.. Names, Clan, Coupon, "Ape", "Apes", "hello there", "12345"];

    /// <summary>
    /// Drawn anew at each read, so two reads in a row may give different accounts.
    /// </summary>
    public Extra Anybody => folk[random.Next(folk.Length)];

    static GameDataManager Data => GameDataManager.instance;
    static string Me => Data.m_nickname;

    /// <summary>Lets one thing happen, and says what.</summary>
    public string Stir()
    {
        // Rival is made on first read, so the first stir also signs it up, unless somebody asked
        // for it earlier.
        UsherRival();
        (string Name, Action Happen)[] events =
        [
            ("somebody talks", () => Do(Anybody, Messages.chatting.Request(new((byte)ChatType.Normal, "Hello", "")))),
            ("somebody asks for friendship", () => Do(Anybody, Messages.friend_request.Request(new(Me)))),
            ("somebody accepts", () => Do(Anybody, Messages.friend_accept.Request(new(Me, (byte)FriendAcceptType.Accept)))),
            ("somebody ends a friendship", () => Do(Anybody, Messages.friend_cut_off.Request(new(Me)))),
            ("somebody sends a gift", () => Do(Anybody, Messages.friend_clova_send.Request(new(Me)))),
            ("somebody invites", () => Invite(Anybody)),
            ("somebody leaves", () => Anybody.Dispose()),
            ("somebody applies", () => Do(Anybody, Messages.guild_join_request.Request(new(Data.m_guildName)))),
            ("the clan admits", () => Do(folk[0], Messages.guild_join_accept.Request(new(Me)))),
            ("the clan banishes", () => Do(folk[0], Messages.guild_banish.Request(new(Me)))),
            ("mail comes", () => ConsoleCommand.Mail((int)MailType.GM, (int)ItemID.Ruby + random.Next(4), 2)),
            ("the rival gives up", () => Rival.Run(static () => Global.clientNetwork.RequestPvpGiveUp())),
            ("the window turns", () => game.Host.ScreenSize = new(random.Next(640, 900), random.Next(360, 700))),
            ("the window is put away", () => game.World.Pause(random.Next(2) == 0)),
            ("the server hangs up", Global.clientNetwork.RequestLogout),
            ("hours pass", () => game.Server.Time.Advance(TimeSpan.FromHours(random.Next(1, 100)))),
        ];
        // Each of the sixteen events is equally likely. Their own draws and the player's name are
        // read only when the chosen one runs, so the others use up no random numbers.
        var (name, happen) = events[random.Next(events.Length)];
        happen();
        return name;
    }

    /// <summary>Brings the rival back after a lost connection.</summary>
    public void UsherRival() => Rival.Run(static () => new Usher([]).Step());

    public void Invite(Extra host) => Do(host, Messages.pvp_start.WriteRequest(
        Packet(Messages.pvp_start.RequestId), new() { Type = (byte)PvpStartType.FriendInvite, Nickname = Me }));

    /// <summary>Sends a request that may well be refused, logging in again if need be.</summary>
    public void Do(Extra extra, SendPacket request)
    {
        try
        {
            extra.Wire.Exchange(request);
        }
        catch (Exception lost) when (lost is IOException or ObjectDisposedException)
        {
            // One fresh login and one more try; a second failure goes on to the caller. This is
            // how an account that left through Dispose comes back.
            extra.LogIn().Wire.Exchange(request);
        }
    }

    public static SendPacket Packet(pid id) => new(id);

    Client SignUpRival()
    {
        var rival = game.Server.Join().SignUp("Rival").Wear(new([ArrowType.Fire, ArrowType.Ice, ArrowType.Bomb], Pet: 1));
        rival.Cheat("Ai 3");
        return rival;
    }
}
