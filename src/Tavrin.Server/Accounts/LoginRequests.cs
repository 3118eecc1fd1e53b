using System.Buffers.Binary;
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
        router.Map(pid.login_req, LogIn);
        router.Map(pid.platform_link_req, Link);
        router.MapReport(pid.logout_upd, request => request.Db.AfterCommit(request.Session.Connection.Close));
        router.MapDirect(pid.keepalive, (_, _) => { });
        router.MapDirect(pid.ping, (_, _) => { });
    }

    void LogIn(Request request)
    {
        var (session, body, db, answer) = request;
        Refusal.If(session.PlayerId != 0);
        if (HasVersion(body))
            Refusal.If(body.ReadU32() != GlobalValues.protocol_version, error_code.need_client_update);

        string deviceId = ReadId(body);
        var type = request.ReadChoice<AccountType>();
        string? serviceId = type == AccountType.Guest ? null : ReadId(body);
        Refusal.If(serviceId == "");
        _ = int.TryParse(body.ReadString(), CultureInfo.InvariantCulture, out int country);
        body.ReadString(); // The device's name.

        if (deviceId == "")
            deviceId = Guid.NewGuid().ToString();
        var me = FindOrCreate(request, deviceId, serviceId);
        PlayOwnHero(db, me);
        me.Country = country;
        me.LastSeen = db.UnixTime;
        db.AfterCommit(() => presence.Arrive(session, me.Id));

        answer.Write(deviceId).Write((byte)type);
        if (serviceId is not null)
            answer.Write(serviceId);
        WriteAccount(answer, db, me);
    }

    /// <summary>
    /// The usual login begins with a version. The other form begins with an empty account id, the account type and the length of
    /// a text, which make a number that no version will reach.
    /// </summary>
    static bool HasVersion(ReceivePacket body) =>
        !BinaryPrimitives.TryReadUInt32LittleEndian(body.Unread, out uint start) || (ushort)start != 0 || start < 1 << 24;

    static string ReadId(ReceivePacket body) =>
        body.ReadString() is { Length: <= LongestId } id ? id : throw new Refusal(error_code.invalid_request);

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
    /// face too, where there is one.
    /// </summary>
    void PlayOwnHero(Transaction db, Account me)
    {
        if (!settings.AiHeroes.TryGetValue(me.Nickname, out int hero) || me.Character == hero)
            return;
        if (!Inventory.Owns(db, me, GachaRewardType.Character, hero))
            inventory.Give(db, me, GachaRewardType.Character, hero);
        me.Character = hero;
        if (Portraits.OfCharacter(tables, hero) is { } face)
            me.Portrait = face;
    }

    void WriteAccount(SendPacket answer, Transaction db, Account me)
    {
        var loadout = armoury.Equip(db, me);
        var today = Leaderboard.Daily.StandingOf(db, me.Id);
        answer.Write(me.Nickname).Write(me.Id).Write((byte)0).Write(me.Streak).Write(me.Gold).Write(me.Rubies)
            .Write(loadout.Character).Write(loadout.Stats)
            .Write(today.Points).Write(Leaderboard.Monthly.StandingOf(db, me.Id).Points)
            .Write(me.Level).Write(me.Experience).Write(settings.HasSeasonPass(me)).Write(me.Portrait).Write(me.StarPoints)
            .WriteCountry(me).Write(me.Bow).Write(me.Quiver).Write(loadout.Pet).Write(settings.AiLevelOf(me))
            .Write(today.Rank).Write(today.Points).Write(me.Clovers).Write(me.FirstSkill).Write(me.SecondSkill)
            .Write(me.IsTutorialDone).Write((byte)0);
    }

    static void Link(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        var type = request.ReadChoice<AccountType>();
        string deviceId = ReadId(request.Body), serviceId = ReadId(request.Body);
        Refusal.If(type == AccountType.Guest || serviceId == "");

        var holder = Logins.Find(db, type, serviceId);
        Refusal.If(holder is null ? Logins.Has(db, me, type) : holder.Id != me.Id);
        Logins.Add(db, me, type, serviceId);
        request.Answer.Write(deviceId).Write((byte)type).Write(serviceId);
    }
}
