namespace Tavrin.Shared.Rules;

/// <summary>How long the texts that players write may be, in UTF-16 units. The server refuses any other length.</summary>
public static class TextLimits
{
    /// <summary>For nicknames and clan names alike.</summary>
    public const int ShortestName = 2, LongestName = 10;

    public const int LongestChatLine = 120;
    public const int LongestClanMemo = 60;
}
