using Tavrin.Server.Equipment;

namespace Tavrin.Server.Battles;

// Reloading, and the arrows that reach a quiver without being picked up.
sealed partial class Duel
{
    /// <summary>A reload runs exactly while the quiver is empty. Call this after telling the clients of a change to it.</summary>
    void UpdateReload(Archer archer)
    {
        if (archer is { Quiver.Count: 0, Reload: null })
        {
            double seconds = Shortened(tables.m_reloadedTime, archer, StatType.ArrowReloadedTime);
            archer.Reload = agenda.After(seconds, () => FinishReload(archer));
            TellBoth(Messages.arrow_reload_start_ntf.About(archer, new((uint)Milliseconds(seconds))));
        }
        else if (archer is { Quiver.Count: > 0, Reload: { } reload })
        {
            reload.Cancel();
            archer.Reload = null;
            TellBoth(Messages.arrow_reload_stop_ntf.About(archer, default));
        }
    }

    void FinishReload(Archer archer)
    {
        archer.Reload = null;
        Refill(archer, archer.Loadout.ArrowCount);
        TellBoth(Messages.arrow_reload_stop_ntf.About(archer, QuiverChange.To(OnWire(archer.Quiver))));
    }

    static void Refill(Archer archer, int upTo)
    {
        int missing = Math.Max(upTo - archer.Quiver.Count, 0);
        archer.Quiver.AddRange(archer.Loadout.Deal(archer.ArrowsDealt, missing));
        archer.ArrowsDealt += missing;
    }

    /// <summary>An arrow for which the quiver has no room by now is lost.</summary>
    void GiveArrow(Archer archer, Arrow arrow)
    {
        if (archer.IsQuiverFull)
            return;

        archer.Quiver.Add(arrow);
        TellBoth(Packets.InfoUpdate(archer.Id, eInfoType.arrow_gain, arrow.Id, arrow.Level));
        UpdateReload(archer);
    }

    /// <summary>The arrow on the bow is safe: a client keeps that one even when it is told of an empty quiver.</summary>
    bool TrySteal(Archer thief)
    {
        var quiver = thief.Opponent.Quiver;
        if (quiver.Count < 2)
            return false;

        int place = random.Next(1, quiver.Count);
        thief.Quiver.Add(quiver[place]);
        quiver.RemoveAt(place);
        return true;
    }

    /// <summary>A battle quiver as the clients are told of it.</summary>
    static List<BattleArrow> OnWire(List<Arrow> quiver) =>
        quiver.ConvertAll(arrow => new BattleArrow((uint)arrow.Id, (ushort)arrow.Level));

    static int Milliseconds(double seconds) => (int)Math.Round(TimeSpan.FromSeconds(seconds).TotalMilliseconds);
}
