/*
 * Adds to, takes from and reports a player's balances in four currencies. Earn and Spend both read
 * through Balance and write through Set, so the choice of account field stays in those two.
 * Neither tells the client; a caller whose answer lacks the new total notes the old one, makes the
 * change, then calls Announce.
 */
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Accounts;

enum Currency { Gold, Rubies, StarPoints, Clovers }

/// <summary>Every way in which a player's money changes.</summary>
sealed class Wallet(MissionLog missions)
{
    /// <summary>
    /// The sum is taken as a long and capped, so 2,147,483,000 plus 1,000 gives 2,147,483,647
    /// rather than wrapping to a negative balance.
    /// </summary>
    public static void Earn(Account player, Currency currency, int amount) =>
        Set(player, currency, (int)Math.Min((long)Balance(player, currency) + amount, int.MaxValue));

    public void Spend(Transaction db, Account player, Currency currency, int price)
    {
        // Checked before anything changes, so a refusal leaves balance and missions alone; a price
        // equal to the balance passes and leaves 0.
        Refusal.If(Balance(player, currency) < price, currency switch
        {
            Currency.Gold => error_code.not_enough_gold,
            Currency.Rubies => error_code.not_enough_ruby,
            Currency.StarPoints => error_code.not_enough_star_point,
            _ => error_code.not_enough_clova_point,
        });
        Set(player, currency, Balance(player, currency) - price);
        // Mission progress grows by the price, not by one per purchase.
        if (currency is Currency.Gold or Currency.Rubies)
            missions.Advance(db, player, currency == Currency.Gold ? MissionType.Gold : MissionType.Ruby, price);
    }

    /// <summary>Tells a player of a new total that no answer is going to carry.</summary>
    public static void Announce(Transaction db, Session session, Currency currency, int before)
    {
        int total = Balance(db.Account(session.PlayerId), currency);
        var kind = currency switch
        {
            Currency.Gold => eInfoType.gold,
            Currency.Rubies => eInfoType.ruby,
            Currency.Clovers => eInfoType.clova,
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No update carries this currency."),
        };
        // Sent only once the transaction commits, with the total read above.
        if (total != before)
            db.AfterCommit(() => session.Send(Packets.InfoUpdate(session.PlayerId, kind, total, total - before)));
    }

    static int Balance(Account player, Currency currency) => currency switch
    {
        Currency.Gold => player.Gold,
        Currency.Rubies => player.Rubies,
        Currency.StarPoints => player.StarPoints,
        _ => player.Clovers,
    };

    /// <summary>
    /// A new currency needs its own case here, or its change is silently dropped, while Balance
    /// would read it as Clovers.
    /// </summary>
    static void Set(Account player, Currency currency, int total)
    {
        switch (currency)
        {
            case Currency.Gold: player.Gold = total; break;
            case Currency.Rubies: player.Rubies = total; break;
            case Currency.StarPoints: player.StarPoints = total; break;
            case Currency.Clovers: player.Clovers = total; break;
        }
    }
}
