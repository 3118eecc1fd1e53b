/*
 * Formats names for the social screens, so that level 12 and the nickname Archer give Lv12.Archer.
 */
namespace Tavrin.Game;

/// <summary>How the social screens write about players and clans.</summary>
public static class SocialTexts
{
    public const int LeaderText = 93;

    const int NoClanText = 74;

    public static string LevelAndName(int level, string nickname) => $"Lv{level}.{nickname}";

    /// <summary>
    /// An empty name stands for no clan and gives a fixed text in brackets.
    /// </summary>
    public static string ClanName(string guildName) => guildName == "" ? $"[{Texts.Get(NoClanText)}]" : guildName;

    public static string Leader(string nickname) => Texts.Labelled(LeaderText, nickname);
}
