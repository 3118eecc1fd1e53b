namespace Tavrin.Game;

/// <summary>The flags that a clan can choose from, numbered from 1.</summary>
public static class ClanFlags
{
    const int Count = 16;

    public static IEnumerable<byte> All => Enumerable.Range(1, Count).Select(flag => (byte)flag);

    /// <summary>Any other number, such as the 0 of a player without a clan, gets a plain shield.</summary>
    public static string SpriteOf(byte flag) => flag is >= 1 and <= Count ? $"Sprites/clan_icon_{flag}" : "Sprites/Icons/clan";
}
