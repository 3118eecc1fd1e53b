/*
 * Keeps rewards as rows in the Mail table until their owner opens them. Prizes sends boxes here
 * when an answer cannot show their contents, and Open passes an opened mail back to Prizes.Give.
 * Give opens one box and mails the rest, so opening a mail with 3 boxes leaves a new mail with 2.
 */
namespace Tavrin.Server.Rewards;

/// <summary>Items that wait for a player, newest first. Mail never expires.</summary>
sealed class Mailbox(Prizes prizes) : IArea, IAlarmSource
{
    public static void Send(Transaction db, Account receiver, MailType type, int item, int count) => db.Execute(
        "INSERT INTO Mail (Account, Type, Item, Count, SentAt) VALUES (@Id, @type, @item, @count, @UnixTime)",
        new { receiver.Id, type, item, count, db.UnixTime });

    public void Map(Router router)
    {
        router.Map(Messages.mail_list, List);
        router.Map(Messages.mail_open, Open);
    }

    public IEnumerable<lobby_notice_type> Alarms(Transaction db, Account player) =>
        Count(db, player) > 0 ? [lobby_notice_type.mail] : [];

    static int Count(Transaction db, Account player) => db.First<int>("SELECT count(*) FROM Mail WHERE Account = @Id", player);

    static MailPage List(Request request, ByteChoice wanted)
    {
        var page = request.Db.Query<(long Id, ushort Type, int Item, int Count, long SentAt)>(
            "SELECT Id, Type, Item, Count, SentAt FROM Mail WHERE Account = @Id ORDER BY Id DESC LIMIT @count",
            new { request.Me.Id, count = wanted.Value });

        // Only the game itself sends mail, so the sender has no name.
        return new()
        {
            Total = (uint)Count(request.Db, request.Me),
            Mails = page.ConvertAll(mail => new MailEntry(
                (ulong)mail.Id, mail.Type, (uint)mail.Item, (uint)mail.Count,
                DateTimeOffset.FromUnixTimeSeconds(mail.SentAt).UtcDateTime, "")),
        };
    }

    MailOpened Open(Request request, MailChoice chosen)
    {
        var (db, me) = (request.Db, request.Me);
        long mail = (long)chosen.Id;
        // Deleting and reading are one statement, and the account is part of its condition, so a
        // mail pays out once and only to its owner. If no row matches, the item comes back as 0,
        // which the next check refuses.
        var (item, count) = db.First<(int, int)>(
            "DELETE FROM Mail WHERE Id = @mail AND Account = @Id RETURNING Item, Count", new { mail, me.Id });
        Refusal.If(item == 0, error_code.not_exist_item);

        // Give raises the balances on this same account, so the old ones must be read before it
        // for the two announcements.
        var (rubies, gold) = (me.Rubies, me.Gold);
        var won = prizes.Give(db, me, item, count).OnWire;
        Wallet.Announce(db, request.Session, Currency.Rubies, before: rubies);
        Wallet.Announce(db, request.Session, Currency.Gold, before: gold);
        return new() { Id = (ulong)mail, Prizes = won };
    }
}
