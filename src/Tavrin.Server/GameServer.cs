using System.Net;
using Tavrin.Server.Battles;
using Tavrin.Server.Cheats;
using Tavrin.Server.Equipment;
using Tavrin.Server.Network;
using Tavrin.Server.Rewards;
using Tavrin.Server.Social;
using Tavrin.Server.Stages;

namespace Tavrin.Server;

/// <summary>The peer that the game talks to. It serves from <see cref="Start"/> until it is disposed of.</summary>
public sealed class GameServer : IDisposable
{
    // How often the server looks at the clock, and so the most by which a timed event comes late.
    static readonly TimeSpan BusyBeat = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan RestingBeat = TimeSpan.FromSeconds(1);

    readonly TimeProvider time;
    readonly string dataFolder;
    readonly ILogger log;
    readonly Outbox outbox;
    readonly Listener listener;
    readonly Database database;
    readonly WorkQueue queue;
    readonly Router router;
    readonly Presence presence;
    readonly Rankings rankings;
    readonly Referee referee;
    readonly Matchmaker matchmaker;
    readonly PlayerText text;
    readonly ITimer timer;
    readonly Lock beating = new();
    int today;
    bool isStopped;

    GameServer(
        ServerOptions options, ServerSettings settings, TemplateTables tables, Outbox outbox, Listener listener, Database database)
    {
        (time, dataFolder, log) = (options.Time, options.DataFolder, options.Logger);
        (this.outbox, this.listener, this.database) = (outbox, listener, database);
        queue = new(database, outbox, log);
        router = new(queue, log);
        presence = new(listener);

        text = new PlayerText(tables, [.. settings.AiLevels.Keys, .. settings.AiHeroes.Keys]);
        var missions = new MissionLog(tables);
        var wallet = new Wallet(missions);
        var levels = new Levels(tables, missions);
        var inventory = new Inventory(tables, missions);
        var armoury = new Armoury(tables);
        var prizes = new Prizes(tables, inventory, missions, options.Random);
        rankings = new(tables);
        referee = new(tables, time, options.Random, new Payout(queue, database, settings, levels, missions, log), RefereeCounts, log);
        matchmaker = new(tables, settings, presence, armoury, referee, options.Random, log);

        IArea[] areas =
        [
            new LoginRequests(tables, settings, presence, inventory, armoury, log), new AccountRequests(tables, text, wallet, armoury),
            new EquipmentRequests(inventory, wallet, missions), new Decks(), new Skills(tables, wallet), new Portraits(tables),
            new Shop(tables, wallet, inventory, prizes), new MissionRequests(missions, prizes), new Attendance(tables, prizes),
            new LevelRewards(tables, settings, prizes), new Coupons(settings), new Mailbox(prizes),
            new StageRequests(tables, settings, wallet, missions, prizes, armoury, log),
            new Friends(missions, presence), new Chat(text, presence), rankings,
            new ClanRequests(tables, text, presence), new ClanRoster(tables, missions, presence),
            matchmaker, new BattleMessages(),
            new CheatRequests(options.AllowCheats, tables, inventory, levels, missions, prizes),
        ];
        foreach (var area in areas.Append(new Alarms([.. areas.OfType<IAlarmSource>()])))
            area.Map(router);
        new AutoplayAccounts(settings, inventory, dataFolder, log).Prepare(database);

        timer = time.CreateTimer(_ => Beat(), state: null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Beat();
        listener.Start(Welcome);
    }

    /// <summary>The port on which the server listens.</summary>
    public int Port => listener.Port;

    /// <summary>Raised with the referee's last view of each duel, before the players hear of the result.</summary>
    public event Action<DuelReport>? DuelEnded
    {
        add => referee.DuelEnded += value;
        remove => referee.DuelEnded -= value;
    }

    /// <summary>The login of an autoplay account that the server has made, for the bot that plays it; null for any other name.</summary>
    public string? LoginOfAutoplay(string nickname) => AutoplayLogin.Read(AutoplayLogin.FolderOf(dataFolder, nickname));

    /// <summary>
    /// The names that the server holds in memory to find their look-alikes, players' and clans' as they are taken. It is read
    /// without a lock, and so is right while the server is idle.
    /// </summary>
    public int NamesKept => text.NamesKept;

    /// <summary>The chat limits that the server holds, of players online and of those gone with lines spent.</summary>
    public int ChatLimitsKept => presence.ChatLimitsKept;

    /// <summary>What the referee has refused and mended so far.</summary>
    public RefereeCounts RefereeCounts { get; } = new();

    /// <exception cref="ServerStartException">The port is taken, or the tables, settings or database cannot be read.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var tables = LoadTables(options.ContentFolder);
        var settings = ServerSettings.Load(options, tables);

        // The port comes first, so that a second server keeps its hands off the first one's database.
        var outbox = new Outbox();
        Listener? listener = null;
        try
        {
            listener = new(new IPEndPoint(options.Address, options.Port), settings.ConnectionsPerAddress, settings.MaxPlayers,
                outbox, options.Time, options.Logger);
            return new(options, settings, tables, outbox, listener, Database.Open(options.DataFolder, options.Time));
        }
        catch
        {
            listener?.Dispose();
            outbox.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Returns once all that has reached the server's sockets is dealt with and every answer is on its way. Whoever steps the
    /// server's clock by hand calls this between steps, and never has to sleep.
    /// </summary>
    public void WaitUntilIdle()
    {
        listener.Drain();
        queue.WaitUntilEmpty();
        outbox.WaitUntilSent();
    }

    /// <summary>Closes every connection. Duels under way end without a result.</summary>
    public void Dispose()
    {
        lock (beating)
        {
            if (isStopped)
                return;
            isStopped = true;
            timer.Dispose();
        }

        referee.Retire();
        listener.Dispose();
        queue.Dispose();
        outbox.Dispose();
        database.Dispose();
    }

    static TemplateTables LoadTables(string folder)
    {
        try
        {
            return TemplateTables.FromFolder(folder);
        }
        catch (TableException problem)
        {
            throw new ServerStartException($"Cannot load the tables from {folder}: {problem.Message}", problem);
        }
    }

    void Welcome(Connection connection)
    {
        var session = new Session(connection, time);
        connection.Received += frame => router.Route(session, frame);
        connection.Ended += () => queue.Post(session.Lane, new(
            db => Leave(session, db),
            problem =>
            {
                log.LogError(problem, "The time at which player {Id} left was not saved", session.PlayerId);
                SeeOff(session);
            }));
    }

    // The answers to the requests before it go first, as effects of their own.
    void Leave(Session session, Transaction db)
    {
        if (session.PlayerId != 0 && presence.Find(session.PlayerId) == session)
            db.Account(session.PlayerId).LastSeen = db.UnixTime;
        db.AfterCommit(() => SeeOff(session));
    }

    void SeeOff(Session session)
    {
        session.Connection.Close();
        matchmaker.Withdraw(session);
        session.Archer?.Duel.Forfeit(session.Archer);
        presence.Leave(session);
    }

    // The timer is set anew each time, so that a clock which leaps makes one beat and not thousands.
    void Beat()
    {
        lock (beating)
        {
            if (isStopped)
                return;

            listener.DropIdle();
            referee.KeepTime();

            int day = Period.Day(time.GetUtcNow()).Number;
            if (day != today)
                queue.Post(() => database.Transact(rankings.PayFinishedPeriods));
            today = day;

            timer.Change(referee.HasDuels ? BusyBeat : RestingBeat, Timeout.InfiniteTimeSpan);
        }
    }
}
