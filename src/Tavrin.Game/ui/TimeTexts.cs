namespace Tavrin.Game;

/// <summary>Spans of time as the screens write them.</summary>
public static class TimeTexts
{
    const int DaysText = 45, HoursText = 46, MinutesText = 47, SecondsText = 48;
    const int RenewalInDaysText = 73, RenewalInHoursText = 65, RenewalInMinutesText = 66, RenewalInSecondsText = 67;
    const int LongestElapsedDays = 7;
    const long SecondsPerHour = 3600, SecondsPerMinute = 60;

    /// <summary>The largest unit and the one after it: "2d 0h", "5m 12s", "9s".</summary>
    public static string Countdown(double seconds) => Span(seconds) switch
    {
        { Days: > 0 } t => $"{t.Days}{Texts.Get(DaysText)} {t.Hours}{Texts.Get(HoursText)}",
        { Hours: > 0 } t => $"{t.Hours}{Texts.Get(HoursText)} {t.Minutes}{Texts.Get(MinutesText)}",
        { Minutes: > 0 } t => $"{t.Minutes}{Texts.Get(MinutesText)} {t.Seconds}{Texts.Get(SecondsText)}",
        var t => $"{t.Seconds}{Texts.Get(SecondsText)}",
    };

    /// <summary>
    /// The seconds cut down to the smallest unit that a countdown of them shows: while it does not change, neither does the
    /// text, which need not be written again.
    /// </summary>
    public static long CountdownStep(double seconds) => Span(seconds) switch
    {
        { Days: > 0 } t => (long)t.TotalSeconds / SecondsPerHour * SecondsPerHour,
        { Hours: > 0 } t => (long)t.TotalSeconds / SecondsPerMinute * SecondsPerMinute,
        var t => (long)t.TotalSeconds,
    };

    /// <summary>Like a countdown, but it stops counting at a week.</summary>
    public static string Elapsed(double seconds) =>
        Span(seconds).Days >= LongestElapsedDays ? $"{LongestElapsedDays}{Texts.Get(DaysText)}" : Countdown(seconds);

    /// <summary>Up to three units, for the time until missions or the calendar renew.</summary>
    public static string Renewal(double seconds) => Span(seconds) switch
    {
        { Days: > 0 } t => Texts.Format(RenewalInDaysText, t.Days, t.Hours, t.Minutes),
        { Hours: > 0 } t => Texts.Format(RenewalInHoursText, t.Hours, t.Minutes, t.Seconds),
        { Minutes: > 0 } t => Texts.Format(RenewalInMinutesText, t.Minutes, t.Seconds),
        var t => Texts.Format(RenewalInSecondsText, t.Seconds),
    };

    static TimeSpan Span(double seconds) => TimeSpan.FromSeconds((long)Math.Max(0, seconds));
}
