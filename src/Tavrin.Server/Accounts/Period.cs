namespace Tavrin.Server.Accounts;

/// <summary>A day, a week or a month of the UTC calendar, as seen from a moment within it.</summary>
/// <param name="Number">Above 0, and one more for each period of its kind.</param>
readonly record struct Period(int Number, int SecondsLeft)
{
    const int DaysInWeek = 7;
    const int MonthsInYear = 12;

    public static Period Day(DateTimeOffset now) => new(Date(now).DayNumber, SecondsUntil(Date(now).AddDays(1), now));

    /// <summary>Weeks begin on Monday, as day number 0 did.</summary>
    public static Period Week(DateTimeOffset now)
    {
        int week = Date(now).DayNumber / DaysInWeek;
        return new(week, SecondsUntil(DateOnly.FromDayNumber((week + 1) * DaysInWeek), now));
    }

    public static Period Month(DateTimeOffset now)
    {
        var (year, month, _) = Date(now);
        return new(year * MonthsInYear + month, SecondsUntil(new DateOnly(year, month, 1).AddMonths(1), now));
    }

    static DateOnly Date(DateTimeOffset now) => DateOnly.FromDateTime(now.UtcDateTime);

    // Rounded up, so that a client which asks again when its countdown ends finds the next period begun.
    static int SecondsUntil(DateOnly day, DateTimeOffset now) =>
        (int)Math.Ceiling((day.ToDateTime(TimeOnly.MinValue) - now.UtcDateTime).TotalSeconds);
}
