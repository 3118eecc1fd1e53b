using System.Globalization;
using System.Net;
using Tavrin.Server.Equipment;
using Tavrin.Server.Social;

namespace Tavrin.Server.Accounts;

/// <summary>Logging in and out, new accounts, and linking one to the games service.</summary>
sealed class LoginRequests(
    TemplateTables tables, ServerSettings settings, Presence presence, Inventory inventory, Armoury armoury, ILogger log) : IArea
{
    const int StartingGold = 500;
    const int StartingRubies = 100;
    const int LongestId = 128;

    // Each account starts with gold and rubies, so one address may only make so many.
    readonly Tally<IPAddress> newAccounts = new(settings.AccountsPerAddress);

    public void Map(Router router)
    {
        // A login is looked at before it is read, since its form shows only in its first bytes.
        router.Map(Messages.login.RequestId, LogIn);
        router.Map(Messages.platform_link, Link);
        router.MapReport(pid.logout_upd, request => request.Db.AfterCommit(request.Session.Connection.Close));
        router.MapDirect(pid.keepalive, (_, _) => { });
        router.MapDirect(pid.ping, (_, _) => { });
    }

    void LogIn(Request request)
    {
        var (session, body, db, answer) = request;
        Refusal.If(session.PlayerId != 0);
        var login = new LoginForm { HasVersion = LoginForm.OpensWithVersion(body.Unread) };

        // An older client is to hear that it needs updating, before the rest is read as this version lays it out.
        if (LoginForm.VersionOf(body.Unread) is { } version)
            Refusal.If(version != GlobalValues.protocol_version, error_code.need_client_update);
        login = body.Read(login);

        string deviceId = Id(login.AccountId);
        var type = TypeOf(login.Type);
        string? serviceId = type == AccountType.Guest ? null : Id(login.PlatformId);
        Refusal.If(serviceId == "");
        _ = int.TryParse(login.Country, CultureInfo.InvariantCulture, out int country);

        if (deviceId == "")
            deviceId = Guid.NewGuid().ToString();
        var me = FindOrCreate(request, deviceId, serviceId);
        PlayOwnHero(db, me);
        me.Country = country;
        me.LastSeen = db.UnixTime;
        db.AfterCommit(() => presence.Arrive(session, me.Id));
        Messages.login.WriteAnswer(answer, Opened(db, me, deviceId, type, serviceId));
    }

    static string Id(string id) => id.Length <= LongestId ? id : throw new Refusal(error_code.invalid_request);

    static AccountType TypeOf(byte type) =>
        Enum.IsDefined((AccountType)type) ? (AccountType)type : throw new Refusal(error_code.invalid_request);

    Account FindOrCreate(Request request, string deviceId, string? serviceId)
    {
        var db = request.Db;
        var account = Logins.Find(db, AccountType.Guest, deviceId);
        if (serviceId is not null)
        {
            // The service's id decides. A new one adopts the device's account, unless that is somebody else's.
            bool isTaken = account is not null && Logins.Has(db, account, AccountType.Google);
            account = Logins.Find(db, AccountType.Google, serviceId) ?? (isTaken ? null : account);
        }

        account ??= Create(request);
        Logins.Add(db, account, AccountType.Guest, deviceId);
        if (serviceId is not null)
            Logins.Add(db, account, AccountType.Google, serviceId);
        return account;
    }

    Account Create(Request request)
    {
        var (db, address) = (request.Db, request.Session.Connection.Address);
        int day = Period.Day(db.Now).Number;
        if (newAccounts.IsSpent(address, day))
        {
            log.LogInformation("{Address} may make no more accounts today: it has made {Count}", address, newAccounts.Limit);
            throw new Refusal(error_code.invalid_request);
        }
        db.AfterCommit(() => newAccounts.Add(address, day));

        var account = db.Account(db.First<int>("INSERT INTO Accounts DEFAULT VALUES RETURNING Id"));
        account.Gold = StartingGold;
        account.Rubies = StartingRubies;
        inventory.GiveStartingKit(db, account);
        return account;
    }

    /// <summary>
    /// An autoplay account that the operator gives a hero takes it up at its next login, and keeps to it. It wears the hero's
    /// face too, where there is one. A player who goes by the same name is no autoplay account, and keeps its own.
    /// </summary>
    void PlayOwnHero(Transaction db, Account me)
    {
        if (!me.IsAutoplay || !settings.AiHeroes.TryGetValue(me.Nickname, out int hero) || me.Character == hero)
            return;
        if (!Inventory.Owns(db, me, GachaRewardType.Character, hero))
            inventory.Give(db, me, GachaRewardType.Character, hero);
        me.Character = hero;
        if (Portraits.OfCharacter(tables, hero) is { } face)
            me.Portrait = face;
    }

    LoggedIn Opened(Transaction db, Account me, string deviceId, AccountType type, string? serviceId)
    {
        var loadout = armoury.Equip(db, me);
        var today = Leaderboard.Daily.StandingOf(db, me.Id);
        return new()
        {
            AccountId = deviceId,
            PlatformType = (byte)type,
            PlatformId = serviceId ?? "",
            Nickname = me.Nickname,
            PlayerId = (uint)me.Id,
            WinningStreak = (uint)me.Streak,
            Gold = me.Gold,
            Ruby = me.Rubies,
            Character = loadout.Character.OnWire,
            Stats = [.. loadout.Stats.Values],
            DailyPoints = today.Points,
            MonthlyPoints = Leaderboard.Monthly.StandingOf(db, me.Id).Points,
            Level = me.Level,
            Experience = (uint)me.Experience,
            HasSeasonPass = settings.HasSeasonPass(me) ? (byte)1 : (byte)0,
            Portrait = me.Portrait,
            StarPoints = me.StarPoints,
            Country = me.CountryText,
            Bow = (uint)me.Bow,
            Quiver = (uint)me.Quiver,
            Pet = loadout.Pet.OnWire,
            AiLevel = settings.AiLevelOf(me),
            DailyRank = (uint)today.Rank,
            DailyRankPoints = (uint)today.Points,
            Clovers = me.Clovers,
            FirstSkill = (uint)me.FirstSkill,
            SecondSkill = (uint)me.SecondSkill,
            IsTutorialDone = me.IsTutorialDone ? (byte)1 : (byte)0,
        };
    }

    static PlatformLinked Link(Request request, PlatformLink link)
    {
        var (db, me) = (request.Db, request.Me);
        var type = TypeOf(link.Type);
        string deviceId = Id(link.GuestAccount), serviceId = Id(link.PlatformAccount);
        Refusal.If(type == AccountType.Guest || serviceId == "");

        var holder = Logins.Find(db, type, serviceId);
        Refusal.If(holder is null ? Logins.Has(db, me, type) : holder.Id != me.Id);
        Logins.Add(db, me, type, serviceId);
        return new(deviceId, (byte)type, serviceId);
    }
}
