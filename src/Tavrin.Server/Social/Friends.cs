/*
 * Keeps requests, friendships, refusals and gifts in tables of their own, and decides which step
 * each player may take. Ask writes a one-way row to FriendRequests, which Withdraw or Answer
 * deletes through CloseRequest. An accepted request becomes two rows in Friends, one for each
 * direction, and a rejected one becomes a row in FriendRefusals that Ask checks later. SendGift
 * requires a friendship, records the day in Gifts and marks the receiver, whose mark feeds Alarms
 * until the friend list is opened.
 */
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Social;

/// <summary>Friend requests, friendships and the daily gift of clovers.</summary>
sealed class Friends(MissionLog missions, Presence presence) : IArea, IAlarmSource
{
    const int MostFriends = 50;
    const int MostOpenRequests = 20;
    const int Recommendations = 20;
    const int CloversPerGift = 1;

    /// <summary>How long one who was turned down waits to ask the same player again, so that a cleared list stays clear.</summary>
    const long RefusalSeconds = 24 * 60 * 60;

    /// <summary>
    /// Looks in one direction only, which is enough because Answer inserts both rows of a
    /// friendship and Part deletes both.
    /// </summary>
    public static bool AreFriends(Transaction db, Account one, Account other) =>
        db.Any("SELECT 1 FROM Friends WHERE Account = @one AND Friend = @other", Pair(one, other));

    public void Map(Router router)
    {
        router.Map(Messages.friend_list, (request, _) => ListFriends(request));
        router.Map(Messages.friend_requests_list, (request, _) => List(request, AskedBy(request.Db, request.Me)));
        router.Map(Messages.friend_accepts_list, (request, _) => List(request, Asking(request.Db, request.Me)));
        router.Map(Messages.friend_recommendation_list, (request, _) => Recommend(request));
        router.Map(Messages.friend_request, Ask);
        router.Map(Messages.friend_request_cancel, Withdraw);
        router.Map(Messages.friend_accept, Answer);
        router.Map(Messages.friend_cut_off, Part);
        router.Map(Messages.friend_clova_send, SendGift);
    }

    /// <summary>
    /// As an iterator it runs its query only when the caller enumerates the result, so that must
    /// happen while the transaction is still open.
    /// </summary>
    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player)
    {
        if (db.Any("SELECT 1 FROM FriendRequests WHERE Receiver = @Id", player))
            yield return lobby_notice_type.friend_request;
        // A waiting gift is announced under the friend_accept notice. The mark is set by SendGift
        // and cleared by ListFriends.
        if (player.HasNewGift)
            yield return lobby_notice_type.friend_accept;
    }

    ListedPlayers List(Request request, List<Account> players) =>
        new() { Players = players.ConvertAll(player => request.Listed(player, presence)) };

    FriendPage ListFriends(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        // Opening the list counts as seeing the gifts, so the alarm goes out here.
        me.HasNewGift = false;
        return new()
        {
            GiftsResetIn = (uint)Period.Day(db.Now).SecondsLeft,
            Friends =
            [
                .. FriendsOf(db, me).OrderBy(friend => presence.SecondsAway(db, friend)).Select(friend =>
                    new FriendRow(request.Listed(friend, presence), (byte)(HasGivenToday(db, me, friend) ? 1 : 0))),
            ],
        };
    }

    /// <summary>
    /// Offers the players seen last, leaving out the asker, accounts without a nickname, friends,
    /// and anyone with an open request in either direction, since Ask would refuse those.
    /// </summary>
    ListedPlayers Recommend(Request request) => List(request, request.Db.Accounts("""
        SELECT Id FROM Accounts WHERE Id != @Id AND Nickname != ''
          AND Id NOT IN (SELECT Friend FROM Friends WHERE Account = @Id)
          AND Id NOT IN (SELECT Receiver FROM FriendRequests WHERE Sender = @Id)
          AND Id NOT IN (SELECT Sender FROM FriendRequests WHERE Receiver = @Id)
        ORDER BY LastSeen DESC LIMIT @Recommendations
        """, new { request.Me.Id, Recommendations }));

    Text Ask(Request request, Text wanted)
    {
        var (db, me, other) = (request.Db, request.NamedMe, request.Player(wanted.Value));
        // Both lists are read before anything is written, so the checks below see the requests as
        // they stood without this one.
        var (asked, asking) = (AskedBy(db, me), Asking(db, me));
        Refusal.If(other.Id == me.Id, error_code.wrong_target);
        Refusal.If(AreFriends(db, me, other), error_code.already_friend);
        // If the other player has already asked, the request is refused too: the way forward is to
        // answer theirs, and two crossing requests never stand open together.
        Refusal.If(asked.Contains(other) || asking.Contains(other), error_code.already_in_friend_request);
        Refusal.If(db.Any("SELECT 1 FROM FriendRefusals WHERE Sender = @one AND Receiver = @other AND Until > @now",
            new { one = me.Id, other = other.Id, now = db.UnixTime }), error_code.wrong_target);
        Refusal.If(asked.Count >= MostOpenRequests, error_code.friend_request_full);
        // The limit holds at both ends. A player with 3 requests sent is still refused if the
        // receiver already has 20 waiting.
        Refusal.If(Asking(db, other).Count >= MostOpenRequests, error_code.other_player_accept_full);
        RefuseUnlessBothHaveRoom(db, me, other);

        db.Execute("INSERT INTO FriendRequests (Sender, Receiver) VALUES (@one, @other)", Pair(me, other));
        missions.Advance(db, me, MissionType.friend_request);
        return new(other.Nickname);
    }

    static Text Withdraw(Request request, Text asked)
    {
        var other = request.Player(asked.Value);
        // The asker is the sender here, whereas Answer passes the two players the other way round.
        CloseRequest(request.Db, request.Me, other);
        return new(other.Nickname);
    }

    static FriendAnswer Answer(Request request, FriendAnswer answer)
    {
        var (db, me, other) = (request.Db, request.Me, request.Player(answer.Nickname));
        // An unknown choice is refused before the request is closed, so the else branch below is
        // not reached by a value that the enum lacks.
        var choice = SocialRequestExtensions.Known<FriendAcceptType>(answer.Kind);
        // Closing the request also proves that there was one: without a row from the other player
        // to this one it refuses, so nobody can accept a friendship that was not asked for.
        CloseRequest(db, other, me);
        if (choice == FriendAcceptType.Accept)
        {
            // Either player may have made other friends since the request was sent, so the room
            // that Ask found is checked again.
            RefuseUnlessBothHaveRoom(db, me, other);
            db.Execute("INSERT INTO Friends (Account, Friend) VALUES (@one, @other), (@other, @one)", Pair(me, other));
        }
        else
        {
            db.Execute("DELETE FROM FriendRefusals WHERE Receiver = @Id AND Until <= @UnixTime", new { me.Id, db.UnixTime });
            // The pair keeps the direction of the request: the one turned down is the sender. The
            // player who refused may therefore still ask the other.
            db.Execute("REPLACE INTO FriendRefusals (Sender, Receiver, Until) VALUES (@one, @other, @until)",
                new { one = other.Id, other = me.Id, until = db.UnixTime + RefusalSeconds });
        }
        return new(other.Nickname, (byte)choice);
    }

    static Text Part(Request request, Text parting)
    {
        var other = request.Player(parting.Value);
        // Deletes both directions at once, so either player can end the friendship. No deleted row
        // means that there was none.
        int parted = request.Db.Execute(
            "DELETE FROM Friends WHERE (Account, Friend) = (@one, @other) OR (Account, Friend) = (@other, @one)",
            Pair(request.Me, other));
        Refusal.If(parted == 0, error_code.is_not_friend);
        return new(other.Nickname);
    }

    Text SendGift(Request request, Text given)
    {
        var (db, me, friend) = (request.Db, request.Me, request.Player(given.Value));
        Refusal.Unless(AreFriends(db, me, friend), error_code.is_not_friend);
        Refusal.If(HasGivenToday(db, me, friend), error_code.friend_abilable_in_1_day);
        // Recording the gift under today's number is what makes HasGivenToday refuse a second one
        // to the same friend until the day changes.
        db.Execute("REPLACE INTO Gifts (Sender, Receiver, Day) VALUES (@one, @other, @day)", GiftOfToday(db, me, friend));

        // The balance is noted before Earn changes it, because Announce needs the earlier amount.
        int clovers = friend.Clovers;
        Wallet.Earn(friend, Currency.Clovers, CloversPerGift);
        friend.HasNewGift = true;
        missions.Advance(db, me, MissionType.clova_send);
        // Only a friend who has a session is told at once. One who is away still has the clovers
        // and the mark for the alarm.
        if (presence.Find(friend.Id) is { } session)
            Wallet.Announce(db, session, Currency.Clovers, before: clovers);
        return new(friend.Nickname);
    }

    static void CloseRequest(Transaction db, Account sender, Account receiver)
    {
        int closed = db.Execute("DELETE FROM FriendRequests WHERE Sender = @one AND Receiver = @other", Pair(sender, receiver));
        Refusal.If(closed == 0, error_code.wrong_target);
    }

    /// <summary>
    /// A friendship adds one to each side, so both must be below the limit: with 49 friends there
    /// is room for one more, with 50 there is none. The error tells which side is full.
    /// </summary>
    static void RefuseUnlessBothHaveRoom(Transaction db, Account me, Account other)
    {
        Refusal.If(FriendsOf(db, me).Count >= MostFriends, error_code.friend_request_full);
        Refusal.If(FriendsOf(db, other).Count >= MostFriends, error_code.other_player_friend_full);
    }

    /// <summary>
    /// The order of the players matters, as a gift received does not use up the one to be sent. A
    /// row with a later day number than today's also counts as given.
    /// </summary>
    static bool HasGivenToday(Transaction db, Account sender, Account receiver) => db.Any(
        "SELECT 1 FROM Gifts WHERE Sender = @one AND Receiver = @other AND Day >= @day", GiftOfToday(db, sender, receiver));

    static List<Account> FriendsOf(Transaction db, Account player) =>
        db.Accounts("SELECT Friend FROM Friends WHERE Account = @Id", player);

    /// <summary>
    /// Row order puts the requests in the order in which they were inserted.
    /// </summary>
    static List<Account> AskedBy(Transaction db, Account player) =>
        db.Accounts("SELECT Receiver FROM FriendRequests WHERE Sender = @Id ORDER BY rowid", player);

    static List<Account> Asking(Transaction db, Account player) =>
        db.Accounts("SELECT Sender FROM FriendRequests WHERE Receiver = @Id ORDER BY rowid", player);

    static object Pair(Account one, Account other) => new { one = one.Id, other = other.Id };

    /// <summary>
    /// Shared by the check and the insert in SendGift, so that both use the same day number.
    /// </summary>
    static object GiftOfToday(Transaction db, Account one, Account other) =>
        new { one = one.Id, other = other.Id, day = Period.Day(db.Now).Number };
}
