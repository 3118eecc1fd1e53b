using System.Diagnostics;

namespace Tavrin.Game;

public sealed partial class SceneGame
{
    /// <summary>Two full quivers, and one for each missile that may lie on the field or wait in its pool holding its last.</summary>
    const int ReservedArrows = 64;

    /// <summary>Arrows in the air and on the ground at once, with room to spare.</summary>
    const int ReservedMissiles = 64;

    /// <summary>What one frame behind the doors spends on the pools at most, so that the doors close and open smoothly.</summary>
    static readonly TimeSpan ReservingFrameBudget = TimeSpan.FromMilliseconds(3);

    /// <summary>
    /// Makes what a battle is likely to show before it starts, so that nothing is built in mid-flight: a share in each frame
    /// behind the doors. A pool that play asks for before its share has come grows there and then, as any empty pool does.
    /// </summary>
    static IEnumerator<Wait> CoReservePools()
    {
        using var reservations = ReservePools().GetEnumerator();
        for (bool more = true; more;)
        {
            long start = Stopwatch.GetTimestamp();
            while ((more = reservations.MoveNext()) && Stopwatch.GetElapsedTime(start) < ReservingFrameBudget)
            {
            }
            if (more)
                yield return Wait.Frame;
        }
    }

    /// <summary>The pools' reservations, with a pause after each share that may take a while.</summary>
    static IEnumerable<bool> ReservePools()
    {
        Arrow.Reserve(ReservedArrows);
        MissileManager.instance.Reserve(ReservedMissiles);

        // Made now rather than by the battle's first effect, a jump or a hit.
        _ = EffectManager.instance;
        for (int kind = 1; kind <= MissileArrow.Kinds; kind++)
        {
            Reserve($"MissileArrow_{kind}", 6);
            Reserve($"ArrowHit_{kind}", 2);
            yield return true;
        }
        for (int piece = 1; piece <= 3; piece++)
            Reserve($"ArrowHit_13_{piece}", 1);
        foreach (string piece in MissileArrow.TridentPieces)
            ObjectPoolManager.instance.ReservePool($"Prefabs/{piece}", piece, 4, growth: 1);
        yield return true;

        for (int kind = 1; kind <= ArrowLook.KindsWithHits; kind++)
        {
            ReserveEffect($"Hit_Normal_{kind}", $"HitNormal_{kind}", 2);
            ReserveEffect($"Hit_Critical_{kind}", $"HitCritical_{kind}", 2);
            yield return true;
        }
        ReserveEffect("Blood", "Blood", 10);
        ReserveEffect("Blood_Pet", "Blood_Pet", 2);
        ReserveEffect("Heal", "Heal", 2);
        yield return true;
        ReserveEffect("FlashExplosion", "FlashExplosion", 3);
        ReserveEffect("Lighting", "Lighting", 3);
        ReserveEffect("Jump", "Jump", 2);
        ReserveEffect("Jump_Landing", "JumpLanding", 2);
        ReserveEffect("Fire", Character.FirePool, 4);
        yield return true;

        // Big and seldom many at once: one more at a time, should a battle need it. Each pool goes by its row's template.
        // Two archers who both miss with the same kind leave three at once.
        var tables = TemplateManager.instance;
        foreach (var row in tables.AllWorldObject)
        {
            ObjectPoolManager.instance.ReservePool(row.prefab, row.prefab, 3, growth: 1);
            yield return true;
        }
        foreach (var row in tables.AllItem.Where(static row => row.prefab != ""))
        {
            ObjectPoolManager.instance.ReservePool(row.prefab, row.prefab, 1, growth: 1);
            yield return true;
        }

        Reserve("DamageText", 5, isText: true);
        Reserve("DamageText_Critical", 2, isText: true);
        Reserve("DamageText_Miss", 2, isText: true);
        Reserve("HealText", 5, isText: true);

        static void Reserve(string name, int size, bool isText = false) =>
            ObjectPoolManager.instance.ReservePool($"Prefabs/{name}", name, size, isText);

        static void ReserveEffect(string effect, string name, int size) =>
            ObjectPoolManager.instance.ReservePool($"Prefabs/Effect_{effect}", name, size);
    }
}
