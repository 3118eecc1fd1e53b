using System.Globalization;

namespace Tavrin.Game;

public static class UtilString
{
    /// <summary>The number with thousands separators, as every currency and count label shows it: 1,234,567.</summary>
    public static string GetNumberCommaString(long num) => num.ToString("n0", CultureInfo.InvariantCulture);
}
