using System.Globalization;

namespace Tavrin.Game;

public static class UtilString
{
    /// <summary>The number with thousands separators, as every currency and count label shows it: 1,234,567.</summary>
    public static string GetNumberCommaString(long num) => num.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>A rank or a score in plain digits, or a dash for 0, which means that there is none yet.</summary>
    public static string NumberOrDash(long num) => num == 0 ? "-" : num.ToString(CultureInfo.InvariantCulture);
}
