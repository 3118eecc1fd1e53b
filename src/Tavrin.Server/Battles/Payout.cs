/*
 * Works out and books what a finished duel earns: rank points, experience, star points, win
 * counters and mission progress. Settle posts the work to the queue and runs it in one database
 * transaction, where IsPaid decides once for both players and Pay then runs for each archer,
 * calling Score and Count only if the duel pays. Effects that must not outrun the commit, the
 * result notices and the entry in pairs, are handed to AfterCommit.
 */
using Tavrin.Server.Rewards;
using Tavrin.Server.Social;

namespace Tavrin.Server.Battles;

/// <summary>Enters a finished duel in both players' accounts, and only then tells them the result.</summary>
sealed class Payout(WorkQueue queue, Database database, ServerSettings settings, Levels levels, MissionLog missions, ILogger log)
{
    readonly Tally<(int, int)> pairs = new(settings.PaidDuelsPerPair);

    /// <summary>
    /// The last arm takes whatever is neither a win nor a draw, so a loser drops 10 rank points but
    /// still earns 15 experience and 4 star points.
    /// </summary>
    static (int RankPoints, int Experience, int StarPoints) PayFor(PvpResult result) => result switch
    {
        PvpResult.Win => (25, 40, 10),
        PvpResult.Draw => (5, 20, 5),
        _ => (-10, 15, 4),
    };

    public void Settle(Duel duel) => queue.Post(() =>
    {
        Archer[] archers = [duel.Left, duel.Right];
        // Detaching comes before the transaction, so the sessions are free of the duel even when
        // the payment fails.
        foreach (var archer in archers)
            archer.Session.Archer = null;

        try
        {
            database.Transact(db =>
            {
                bool isPaid = IsPaid(db, duel);
                // Both players are paid inside the same transaction, with the one decision made
                // above.
                Array.ForEach(archers, archer => Pay(db, archer, isPaid));
            });
        }
        catch
        {
            // The result is the clients' only other way out of the battle.
            foreach (var archer in archers)
                archer.Session.Connection.Close();
            throw;
        }
    });

    /// <summary>Only a duel that was fought pays, and only so many a day between the same two players.</summary>
    bool IsPaid(Transaction db, Duel duel)
    {
        var (left, right) = (db.Account(duel.Left.Id), db.Account(duel.Right.Id));
        // The lower id goes first, so 7 against 3 and 3 against 7 share the key (3, 7) and one
        // count.
        var pair = (Math.Min(left.Id, right.Id), Math.Max(left.Id, right.Id));
        int day = Period.Day(db.Now).Number;
        if (!duel.WasFought)
        {
            log.LogInformation("The duel of players {Left} and {Right} pays neither: it ended before it began", left.Id, right.Id);
            return false;
        }
        // Returning here skips the limit and the counting alike, so a duel with an autoplay
        // account does not use up the pair's allowance.
        if (left.IsAutoplay || right.IsAutoplay)
            return true;
        if (pairs.IsSpent(pair, day))
        {
            log.LogInformation(
                "The duel of players {Left} and {Right} pays neither: they have had their {Count} paid duels today",
                left.Id, right.Id, settings.PaidDuelsPerPair);
            return false;
        }

        // Counting waits for the commit, so a payment that fails costs the pair nothing. It uses
        // the day that was checked above, even if midnight passes in between.
        db.AfterCommit(() => pairs.Add(pair, day));
        return true;
    }

    void Pay(Transaction db, Archer archer, bool isPaid)
    {
        var player = db.Account(archer.Id);
        // Whoever quit is paid as a loser, whatever Result says. An unpaid duel gets the default
        // tuple, whose zeros become the gains in the notice.
        var pay = !isPaid ? default : PayFor(archer.HasQuit ? PvpResult.Lose : archer.Result);
        // Points and level have to be read before Score and AddExperience change them, because the
        // notice reports differences: from 100 to 125 points is a gain of 25.
        int pointsBefore = Leaderboard.Daily.StandingOf(db, player.Id).Points, levelBefore = player.Level;

        int points = pointsBefore;
        if (isPaid)
        {
            points = Score(db, player, pay.RankPoints);
            levels.AddExperience(db, player, pay.Experience);
            Wallet.Earn(player, Currency.StarPoints, pay.StarPoints);
            Count(db, player, archer);
        }

        var result = Messages.pvp_end_result_ntf.Notice(new()
        {
            Result = (byte)archer.Result,
            Streak = (uint)player.Streak,
            DailyPoints = points,
            DailyPointsGained = points - pointsBefore,
            Level = player.Level,
            LevelsGained = (byte)(player.Level - levelBefore),
            Experience = (uint)player.Experience,
            ExperienceGained = (uint)pay.Experience,
            StarPoints = player.StarPoints,
            StarPointsGained = pay.StarPoints,
        });
        db.AfterCommit(() => archer.Send(result));
    }

    /// <returns>The player's points of the day.</returns>
    static int Score(Transaction db, Account player, int points)
    {
        int today = Leaderboard.Daily.Add(db, player.Id, points);
        player.BestDailyPoints = Math.Max(player.BestDailyPoints, today);
        // Math.Max lets the bests only rise: a defeat may pull today's total from 50 to 40, but a
        // best of 50 stays.
        player.BestMonthlyPoints = Math.Max(player.BestMonthlyPoints, Leaderboard.Monthly.Add(db, player.Id, points));

        // A member's defeat costs the clan nothing, or clans would shun beginners.
        if (points > 0 && Clan.Of(db, player) is { } clan)
            Leaderboard.Clans.Add(db, clan.Id, points);
        return today;
    }

    /// <summary>
    /// A draw counts as a battle and leaves the streak alone: from a streak of 4, a win makes 5, a
    /// draw keeps 4 and a defeat makes 0.
    /// </summary>
    void Count(Transaction db, Account player, Archer archer)
    {
        player.Battles++;
        missions.Advance(db, player, MissionType.OnlineBattle);
        missions.Advance(db, player, MissionType.SpecialOnlineBattle, subject: archer.Loadout.Character.Id);
        if (archer.Result == PvpResult.Lose)
            player.Streak = 0;
        if (archer.Result != PvpResult.Win)
            return;

        player.Wins++;
        // The streak is incremented before the comparison, so this win already counts towards the
        // best and towards the streak mission below.
        player.BestStreak = Math.Max(player.BestStreak, ++player.Streak);
        missions.Advance(db, player, MissionType.WinOnlineBattle);
        missions.Reach(db, player, MissionType.StreakWinning, player.Streak);
    }
}
