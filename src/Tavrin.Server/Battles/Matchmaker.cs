/*
 * Pairs two sessions for a duel through a list of open offers. A start request is turned into a
 * key, which either finds an offer waiting to be taken up or goes into a new offer with the host's
 * loadout and map. When one is found, the two players are described to each other and the referee
 * opens the duel. A start request changes the list only in callbacks queued with AfterCommit, and
 * the order of those callbacks matters.
 */
using System.Net;
using Tavrin.Server.Equipment;
using Tavrin.Server.Social;

namespace Tavrin.Server.Battles;

/// <summary>Brings two players together. Every way of doing so is an offer by one of them that the other takes up.</summary>
sealed class Matchmaker(
    TemplateTables tables, ServerSettings settings, Presence presence, Armoury armoury, Referee referee, Random random, ILogger log)
    : IArea
{
    const int DuelMapType = 1;
    const int SecondsInMinute = 60;

    // There are only so many codes, so wrong ones are counted both by account and by address, or rooms could be swept.
    readonly Tally<int> accountGuesses = new(settings.RoomGuessesPerMinute);
    readonly Tally<IPAddress> addressGuesses = new(settings.RoomGuessesPerMinute);

    /// <param name="Key">The room's code, or the id of the invited friend.</param>
    sealed record Offer(Session Host, Loadout Loadout, PvpStartType Type, int Key, byte Map);

    /// <summary>
    /// Kept in order of arrival, so a random match goes to the longest-waiting host. A host has one
    /// offer at most, since a start withdraws the old one before adding another.
    /// </summary>
    readonly List<Offer> offers = [];

    public void Map(Router router)
    {
        router.Map(Messages.pvp_start, Start);
        router.Map(Messages.pvp_match_cancel, (request, _) =>
        {
            Refusal.If(request.Session.Archer is not null, error_code.cannot_cancel_now);
            request.Db.AfterCommit(() => Withdraw(request.Session));
            return default;
        });
    }

    /// <summary>
    /// A host without an offer is no error: nothing is removed.
    /// </summary>
    public void Withdraw(Session host) => offers.RemoveAll(offer => offer.Host == host);

    MatchStarted Start(Request request, MatchStart start)
    {
        var (session, db) = (request.Session, request.Db);
        var me = request.NamedMe;
        var type = (PvpStartType)start.Type;
        Refusal.Unless(Enum.IsDefined(type));
        Refusal.If(session.Archer is not null);

        // The key is what the answer repeats: a code, the inviter's id, or the id behind the invited friend's name.
        int key = type switch
        {
            PvpStartType.Random => 0,
            PvpStartType.CodeInvite => NewCode(),
            PvpStartType.CodeAccept => start.Code,
            PvpStartType.FriendInvite => Invite(request, start.Nickname),
            PvpStartType.FriendAccept => (int)start.Inviter,
            _ => throw new Refusal(error_code.invalid_request),
        };
        // Null means that this player becomes the host: for either kind of invitation, and for a
        // random match with nobody waiting. Accepting a code or a friend throws instead when no
        // offer fits.
        var waiting = type == PvpStartType.CodeAccept ? FindRoom(request, key) : FindOffer(session, type, key);
        var loadout = armoury.Equip(db, me);
        // The host's map is kept in its offer and handed to the guest, so that both are told the
        // same one.
        byte map = waiting?.Map ?? NewMap();

        // Queued ahead of the Add below; the other way round it would remove the new offer as
        // well. It also drops an offer that a guest still had open.
        db.AfterCommit(() => Withdraw(session));
        var answer = new MatchStarted
        {
            Stats = [.. loadout.Stats.Values],
            ArrowCount = (byte)loadout.ArrowCount,
            Side = (byte)(waiting is null ? PvpSide.Left : PvpSide.Right),
            Arrows = [.. loadout.FirstArrows.Select(arrow => arrow.OnWire)],
            Type = (byte)type,
        };
        if (waiting is null)
            db.AfterCommit(() => offers.Add(new(session, loadout, type, key, map)));
        else
            answer.Opponent = TakeUp(request, waiting, loadout);

        switch (type)
        {
            // The cast loses nothing, as NewCode stays within 1 to 65535.
            case PvpStartType.CodeInvite: answer.Code = (ushort)key; break;
            case PvpStartType.FriendAccept: answer.Inviter = (uint)key; break;
            case PvpStartType.FriendInvite: answer.Friend = db.Account(key).Nickname; break;
        }
        var today = Leaderboard.Daily.StandingOf(db, me.Id);
        (answer.Rank, answer.Points, answer.Map) = ((uint)today.Rank, (uint)today.Points, map);
        return answer;
    }

    /// <summary>
    /// The limits are checked before the lookup, so once either is spent even a right code is
    /// refused.
    /// </summary>
    Offer FindRoom(Request request, int code)
    {
        var (me, address) = (request.Session.PlayerId, request.Session.Connection.Address);
        // Whole division numbers the minutes: times 120 to 179 all give 2, and 180 starts 3.
        long minute = request.Db.UnixTime / SecondsInMinute;
        if (accountGuesses.IsSpent(me, minute) || addressGuesses.IsSpent(address, minute))
        {
            log.LogInformation("Player {Player} at {Address} may try no more room codes this minute", me, address);
            throw new Refusal(error_code.invalid_request);
        }

        try
        {
            // Never null here: for a code, FindOffer returns an offer or throws.
            return FindOffer(request.Session, PvpStartType.CodeAccept, code)!;
        }
        catch (Refusal)
        {
            // Only a refused lookup costs a guess. It is counted at once and not after a commit,
            // because the refusal is thrown on.
            accountGuesses.Add(me, minute);
            addressGuesses.Add(address, minute);
            throw;
        }
    }

    Offer? FindOffer(Session guest, PvpStartType type, int key)
    {
        // Leaves out the guest's own offer, so nobody meets themselves, and offers whose host has
        // disconnected but which are still listed.
        var open = offers.Where(offer => offer.Host != guest && offer.Host.Connection.IsOpen);
        return type switch
        {
            PvpStartType.Random => open.FirstOrDefault(offer => offer.Type == PvpStartType.Random),
            PvpStartType.CodeAccept => open.FirstOrDefault(offer => offer.Type == PvpStartType.CodeInvite && offer.Key == key)
                ?? throw new Refusal(error_code.not_found_player),
            PvpStartType.FriendAccept => open.FirstOrDefault(offer =>
                    offer.Type == PvpStartType.FriendInvite && offer.Host.PlayerId == key && offer.Key == guest.PlayerId)
                ?? throw new Refusal(error_code.pvp_canceled),
            _ => null,
        };
    }

    /// <returns>The host, for the guest's answer.</returns>
    OpponentRecord TakeUp(Request request, Offer offer, Loadout loadout)
    {
        var (guest, db) = (request.Session, request.Db);
        // The host's offer goes before the duel opens, so no third player can take it up.
        db.AfterCommit(() =>
        {
            Withdraw(offer.Host);
            referee.Open(offer.Host, offer.Loadout, guest, loadout);
        });
        // The records cross over: the host's is returned for the guest's answer, the guest's is
        // sent to the host. The host's shows the loadout equipped when it made the offer.
        var host = Opponent(db, offer.Host, offer.Loadout);
        request.Notify(offer.Host, Messages.pvp_start_ntf.Notice(Opponent(db, guest, loadout)));
        return host;
    }

    /// <returns>The friend's player id.</returns>
    int Invite(Request request, string nickname)
    {
        var friend = request.OnlineFriend(nickname, presence);
        Refusal.If(friend.Archer is not null, error_code.wrong_target);
        // An invitation draws on the same allowance as chat, and only after the friend has proved
        // to be available.
        Refusal.Unless(request.Session.ChatLimit.TryTake());
        var invitation = new Invitation((uint)request.Me.Id, request.Me.Nickname);
        request.Notify(friend, Messages.pvp_invited_ntf.Notice(invitation));
        return friend.PlayerId;
    }

    // There are many more codes than connections, so a free one is soon found.
    int NewCode()
    {
        // The upper bound of Next is exclusive. Only room codes are compared, since the key of a
        // friend's invitation is a player id and may equal a code.
        int code;
        do
            code = random.Next(1, ushort.MaxValue + 1);
        while (offers.Exists(offer => offer.Type == PvpStartType.CodeInvite && offer.Key == code));
        return code;
    }

    /// <summary>
    /// At least one map of this type must exist, as GetItems throws on an empty array.
    /// </summary>
    byte NewMap() => (byte)random.GetItems([.. tables.AllMap.Where(map => map.type == DuelMapType)], 1)[0].id;

    static OpponentRecord Opponent(Transaction db, Session session, Loadout loadout)
    {
        var player = db.Account(session.PlayerId);
        var today = Leaderboard.Daily.StandingOf(db, player.Id);
        return new()
        {
            Player = (uint)player.Id,
            Nickname = player.Nickname,
            Character = loadout.Character.OnWire,
            Arrows = [.. loadout.FirstArrows.Select(arrow => arrow.OnWire)],
            Stats = [.. loadout.Stats.Values],
            Showcase = loadout.ShowcaseOf(player, today),
            Streak = (uint)player.Streak,
        };
    }
}
