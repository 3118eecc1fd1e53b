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

    readonly List<Offer> offers = [];

    public void Map(Router router)
    {
        router.Map(pid.pvp_start_req, Start);
        router.Map(pid.pvp_match_cancel_req, request =>
        {
            Refusal.If(request.Session.Archer is not null, error_code.cannot_cancel_now);
            request.Db.AfterCommit(() => Withdraw(request.Session));
        });
    }

    public void Withdraw(Session host) => offers.RemoveAll(offer => offer.Host == host);

    void Start(Request request)
    {
        var (session, body, db, answer) = request;
        var me = request.NamedMe;
        var type = request.ReadChoice<PvpStartType>();
        Refusal.If(session.Archer is not null);

        // The key is what the answer repeats: a code, the inviter's id, or the id behind the invited friend's name.
        int key = type switch
        {
            PvpStartType.Random => 0,
            PvpStartType.CodeInvite => NewCode(),
            PvpStartType.CodeAccept => body.ReadU16(),
            PvpStartType.FriendInvite => Invite(request),
            PvpStartType.FriendAccept => body.ReadI32(),
            _ => throw new Refusal(error_code.invalid_request),
        };
        var waiting = type == PvpStartType.CodeAccept ? FindRoom(request, key) : FindOffer(session, type, key);
        var loadout = armoury.Equip(db, me);
        byte map = waiting?.Map ?? NewMap();

        db.AfterCommit(() => Withdraw(session));
        answer.Write(loadout.Stats).Write((byte)loadout.ArrowCount).Write((byte)(waiting is null ? PvpSide.Left : PvpSide.Right))
            .WriteEach(loadout.FirstArrows, arrow => answer.Write(arrow));
        if (waiting is null)
            db.AfterCommit(() => offers.Add(new(session, loadout, type, key, map)));
        else
            TakeUp(request, waiting, loadout);

        answer.Write((byte)type);
        switch (type)
        {
            case PvpStartType.CodeInvite: answer.Write((ushort)key); break;
            case PvpStartType.FriendAccept: answer.Write(key); break;
            case PvpStartType.FriendInvite: answer.Write(db.Account(key).Nickname); break;
        }
        var today = Leaderboard.Daily.StandingOf(db, me.Id);
        answer.Write(today.Rank).Write(today.Points).Write(map);
    }

    Offer FindRoom(Request request, int code)
    {
        var (me, address) = (request.Session.PlayerId, request.Session.Connection.Address);
        long minute = request.Db.UnixTime / SecondsInMinute;
        if (accountGuesses.IsSpent(me, minute) || addressGuesses.IsSpent(address, minute))
        {
            log.LogInformation("Player {Player} at {Address} may try no more room codes this minute", me, address);
            throw new Refusal(error_code.invalid_request);
        }

        try
        {
            return FindOffer(request.Session, PvpStartType.CodeAccept, code)!;
        }
        catch (Refusal)
        {
            accountGuesses.Add(me, minute);
            addressGuesses.Add(address, minute);
            throw;
        }
    }

    Offer? FindOffer(Session guest, PvpStartType type, int key)
    {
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

    void TakeUp(Request request, Offer offer, Loadout loadout)
    {
        var (guest, _, db, answer) = request;
        db.AfterCommit(() =>
        {
            Withdraw(offer.Host);
            referee.Open(offer.Host, offer.Loadout, guest, loadout);
        });
        WriteOpponent(answer, db, offer.Host, offer.Loadout);
        request.Notify(offer.Host, WriteOpponent(Packets.New(pid.pvp_start_ntf), db, guest, loadout));
    }

    /// <returns>The friend's player id.</returns>
    int Invite(Request request)
    {
        var friend = request.ReadOnlineFriend(presence);
        Refusal.If(friend.Archer is not null, error_code.wrong_target);
        Refusal.Unless(request.Session.ChatLimit.TryTake());
        request.Notify(friend, Packets.New(pid.pvp_invited_ntf).Write(request.Me.Id).Write(request.Me.Nickname));
        return friend.PlayerId;
    }

    // There are many more codes than connections, so a free one is soon found.
    int NewCode()
    {
        int code;
        do
            code = random.Next(1, ushort.MaxValue + 1);
        while (offers.Exists(offer => offer.Type == PvpStartType.CodeInvite && offer.Key == code));
        return code;
    }

    byte NewMap() => (byte)random.GetItems([.. tables.AllMap.Where(map => map.type == DuelMapType)], 1)[0].id;

    static SendPacket WriteOpponent(SendPacket packet, Transaction db, Session session, Loadout loadout)
    {
        var player = db.Account(session.PlayerId);
        var today = Leaderboard.Daily.StandingOf(db, player.Id);
        return packet.Write(player.Id).Write(player.Nickname).Write(loadout.Character).Write(loadout.FirstArrows)
            .Write(loadout.Stats).WriteShowcase(player, loadout, today).Write(player.Streak);
    }
}
