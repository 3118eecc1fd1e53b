/*
 * Keeps the running duels from start to finish. Open creates a duel, attaches its archers to their
 * sessions and passes Close as the callback for its end; KeepTime drives the duels in between.
 * Close takes the duel out of the set, raises DuelEnded and then hands it to Payout.
 */
using System.Collections.Concurrent;
using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

/// <summary>The duels under way.</summary>
sealed class Referee(TemplateTables tables, TimeProvider time, Random random, Payout payout, RefereeCounts counts, ILogger log)
{
    /// <summary>
    /// Used as a set; the bool means nothing. Being concurrent, it lets Close remove a duel while
    /// KeepTime or Retire is still enumerating.
    /// </summary>
    readonly ConcurrentDictionary<Duel, bool> duels = [];

    public event Action<DuelReport>? DuelEnded;

    public bool HasDuels => !duels.IsEmpty;

    public void Open(Session left, Loadout leftLoadout, Session right, Loadout rightLoadout)
    {
        // Duels run side by side, so each has dice of its own.
        var duel = new Duel(tables, time, new Random(random.Next()), counts, log, (left, leftLoadout), (right, rightLoadout), Close);
        duels[duel] = true;
        (left.Archer, right.Archer) = (duel.Left, duel.Right);
    }

    public void KeepTime()
    {
        foreach (var (duel, _) in duels)
        {
            // Caught per duel, so one failure does not keep the remaining duels from getting their
            // time.
            try
            {
                duel.KeepTime();
            }
            catch (Exception problem)
            {
                log.LogError(problem, "A timed event of a duel failed");
            }
        }
    }

    /// <summary>Stops every duel without a result: nobody loses for the server's going down.</summary>
    public void Retire()
    {
        foreach (var (duel, _) in duels)
            duel.Abandon();
    }

    void Close(Duel duel)
    {
        duels.TryRemove(duel, out _);
        DuelEnded?.Invoke(new(Report(duel.Left), Report(duel.Right)));
        payout.Settle(duel);
    }

    /// <summary>
    /// ConvertAll builds a new list, so the report does not follow later changes to the quiver.
    /// </summary>
    static DuelReport.Side Report(Archer archer) =>
        new(archer.Id, archer.Result, archer.HitPoints, archer.Quiver.ConvertAll(arrow => arrow.Id));
}
