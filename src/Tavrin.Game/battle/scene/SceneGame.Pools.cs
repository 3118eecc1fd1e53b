namespace Tavrin.Game;

public sealed partial class SceneGame
{
    /// <summary>Makes what a battle is likely to show before it starts, so that nothing is built in mid-flight.</summary>
    static void ReservePool()
    {
        for (int kind = 1; kind <= MissileArrow.Kinds; kind++)
        {
            Reserve($"MissileArrow_{kind}", 2);
            Reserve($"ArrowHit_{kind}", 2);
        }
        for (int piece = 1; piece <= 3; piece++)
            Reserve($"ArrowHit_13_{piece}", 1);

        static void Reserve(string name, int size) => ObjectPoolManager.instance.ReservePool($"Prefabs/{name}", name, size);
    }
}
