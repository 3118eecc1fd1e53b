/*
 * Maps an AniType to its animation name: explicit arms cover irregular names and those that vary
 * with isMultiArrow, and the rest come from a table of snake-case enum names.
 */
using System.Text.Json;

namespace Tavrin.Game;

/// <summary>What the archer's skeleton calls each kind of animation.</summary>
public static class AniNames
{
    /// <summary>By <see cref="AniType"/>: most animations are simply named after their kind.</summary>
    static readonly string[] Plain = [.. Enum.GetNames<AniType>().Select(JsonNamingPolicy.SnakeCaseLower.ConvertName)];

    /// <summary>
    /// Plain is indexed by numeric value, so AniType must count up from 0 without gaps or
    /// duplicates. Snake case puts no underscore before a digit: AttackPunch2 would become
    /// attack_punch2, hence the arm giving attack_punch_2.
    /// </summary>
    public static string Of(AniType aniType, bool isMultiArrow = false) => aniType switch
    {
        AniType.StandUpperBow => isMultiArrow ? "stand_upper_bow2" : "stand_upper_bow1",
        AniType.StandUpperBowBack1 => isMultiArrow ? "stand_upper_bow_back2_1" : "stand_upper_bow_back1_1",
        AniType.StandUpperBowBack2 => isMultiArrow ? "stand_upper_bow_back2_2" : "stand_upper_bow_back1_2",
        AniType.StandUpperBowBack3 => isMultiArrow ? "stand_upper_bow_back2_3" : "stand_upper_bow_back1_3",
        AniType.AttackBat1 => "attack_bat_1",
        AniType.AttackSword1 => "attack_sword_1",
        AniType.AttackTray1 => "attack_tray_1",
        >= AniType.AttackPunch1 and <= AniType.AttackPunch3 => $"attack_punch_{aniType - AniType.AttackPunch1 + 1}",
        >= AniType.Pose1 and <= AniType.Pose4 => $"pose_{aniType - AniType.Pose1 + 1}",
        > AniType.None and < AniType.Die => Plain[(int)aniType],
        _ => "stand",
    };
}
