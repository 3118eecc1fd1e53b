namespace Tavrin.Game;

public sealed partial class SceneGame
{
    /// <summary>Two full quivers, and one for each missile that may lie on the field or wait in its pool holding its last.</summary>
    const int ReservedArrows = 64;

    /// <summary>Arrows in the air and on the ground at once, with room to spare.</summary>
    const int ReservedMissiles = 64;

    /// <summary>Makes what a battle is likely to show before it starts, so that nothing is built in mid-flight.</summary>
    static void ReservePool()
    {
        Arrow.Reserve(ReservedArrows);
        MissileManager.instance.Reserve(ReservedMissiles);

        // Made now rather than by the battle's first effect, a jump or a hit.
        _ = EffectManager.instance;
        for (int kind = 1; kind <= MissileArrow.Kinds; kind++)
        {
            Reserve($"MissileArrow_{kind}", 6);
            Reserve($"ArrowHit_{kind}", 2);
        }
        for (int piece = 1; piece <= 3; piece++)
            Reserve($"ArrowHit_13_{piece}", 1);
        foreach (string piece in MissileArrow.TridentPieces)
            ObjectPoolManager.instance.ReservePool($"Prefabs/{piece}", piece, 4, growth: 1);

        for (int kind = 1; kind <= ArrowLook.KindsWithHits; kind++)
        {
            ReserveEffect($"Hit_Normal_{kind}", $"HitNormal_{kind}", 2);
            ReserveEffect($"Hit_Critical_{kind}", $"HitCritical_{kind}", 2);
        }
        ReserveEffect("Blood", "Blood", 10);
        ReserveEffect("Blood_Pet", "Blood_Pet", 2);
        ReserveEffect("Heal", "Heal", 2);
        ReserveEffect("FlashExplosion", "FlashExplosion", 3);
        ReserveEffect("Lighting", "Lighting", 3);
        ReserveEffect("Jump", "Jump", 2);
        ReserveEffect("Jump_Landing", "JumpLanding", 2);
        ReserveEffect("Fire", Character.FirePool, 4);

        // Big and seldom many at once: one more at a time, should a battle need it. Each pool goes by its row's template.
        // Two archers who both miss with the same kind leave three at once.
        var tables = TemplateManager.instance;
        foreach (var row in tables.AllWorldObject)
            ObjectPoolManager.instance.ReservePool(row.prefab, row.prefab, 3, growth: 1);
        foreach (var row in tables.AllItem)
        {
            if (row.prefab != "")
                ObjectPoolManager.instance.ReservePool(row.prefab, row.prefab, 1, growth: 1);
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
