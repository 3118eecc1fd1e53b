using System.Globalization;

namespace Tavrin.Engine.Canvas;

/// <summary>Numbers written into the caller's room for <see cref="Label.ShowFigures"/>, without making a string.</summary>
public static class Figures
{
    /// <summary>Room for any whole number, its sign included.</summary>
    public const int LongestNumber = 20;

    /// <summary>The number in invariant digits, or nothing for none.</summary>
    public static ReadOnlySpan<char> Of(long? number, Span<char> room) =>
        number is { } value && value.TryFormat(room, out int length, provider: CultureInfo.InvariantCulture) ? room[..length] : [];
}
