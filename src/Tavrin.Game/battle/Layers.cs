namespace Tavrin.Game;

/// <summary>The physics layers of a battle. "My" is the side of the player on this device.</summary>
public static class Layers
{
    public const int NoCollision = 0;
    public const int Ground = 1;

    /// <summary>The bodies on which archers and pets stand. Arrows pass through them.</summary>
    public const int My = 2, Enemy = 3;

    /// <summary>The hit zones and shields of the archers; the monster's zones count as the enemy's.</summary>
    public const int HitBoxMy = 4, HitBoxEnemy = 5;

    public const int HitBoxMyPet = 6, HitBoxEnemyPet = 7;
    public const int MissileMy = 8, MissileEnemy = 9;

    /// <summary>My arrows online, whose hits only the opponent's device may judge.</summary>
    public const int MissileGround = 10;

    /// <summary>A drill arrow that has been through an archer.</summary>
    public const int MissileMyPet = 11, MissileEnemyPet = 12;

    public const int DropItem = 13;
    public const int Ragdoll = 14;

    /// <summary>The targets of the archery field and the scarecrow.</summary>
    public const int Target = 15;

    /// <summary>What arrows bounce off.</summary>
    public const int Obstacle = 16;

    /// <summary>The zone in which the opponent's parasol catches my arrows.</summary>
    public const int Umbrella = 17;

    /// <summary>Triggers that wait for my archer: the monster's impact and the tutorial's goals.</summary>
    public const int Trigger = 18;

    /// <summary>Holds my archer at the shooting line of the archery field.</summary>
    public const int Barrier = 19;

    public static LayerMask GroundMask => LayerMask.Of(Ground);

    public static LayerTable Table() => new LayerTable()
        .Touch(Ground, NoCollision, My, Enemy, HitBoxMyPet, HitBoxEnemyPet, DropItem, Ragdoll)
        .Touch(MissileMy, Ground, HitBoxEnemy, HitBoxEnemyPet, Target, Obstacle, Umbrella)
        .Touch(MissileEnemy, Ground, HitBoxMy, HitBoxMyPet, Obstacle)
        .Touch(MissileGround, Ground, Obstacle, Umbrella)
        .Touch(MissileMyPet, Ground, HitBoxEnemyPet)
        .Touch(MissileEnemyPet, Ground, HitBoxMyPet)
        .Touch(My, Trigger, Barrier);
}
