/*
 * Holds compile-time constants, whose values are built into the code that uses them, so a change
 * takes effect only once that code is compiled again.
 */
namespace Tavrin.Game;

/// <summary>The tuning that several parts of the game share. Times are seconds, lengths world units.</summary>
public static class ConstantValue
{
    public const float TransitionEndTime = 0.5f;
    public const float StartPosX = 7;
    public const float MissileSpeed = 12;
    public const float GameOverTime = 4;
    public const float GameOverLevelUpTime = 1;
    public const float CrouchValue = 0.5f;
    public const float JumpValue = 0.5f;
    /// <summary>
    /// The drop limits come in pairs, 5 to 10 and -1 to 1; keep each minimum below its maximum.
    /// </summary>
    public const float DropItemMinTime = 5;
    public const float DropItemMaxTime = 10;
    public const float DropItemMinX = -1;
    public const float DropItemMaxX = 1;
    public const float TimeOut = 30;
    public const float KeepAlive = 5;
    public const float PetOffset = 1.5f;
    public const float PetClosetDistance = 0.01f;
    public const int ChangeNameRuby = 100;
    public const int GuideTextCount = 41;
}
