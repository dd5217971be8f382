/*
 * Turns counts of seconds into clock-like or worded texts, and converts between timestamps and the
 * device's clock. Durations pass through a checked cast to int, so a count outside its range
 * throws instead of wrapping. The worded forms fetch their units from TextManager, which therefore
 * needs its tables loaded. Timestamps are read as milliseconds, while the way back counts seconds.
 */
using System.Globalization;

namespace Emberway.Game.App;

public static class TimeUtil
{
    private const char NoBreakSpace = '\u00a0';

    /// <summary>
    /// Hours are the total and do not roll over into days: 90000 gives "25:00:00".
    /// </summary>
    public static string TimeFormatToHMS(long second)
    {
        var span = Span(second);
        return $"{Padded((int)MathF.Floor((float)span.TotalHours))}:{Padded(span.Minutes)}:{Padded(span.Seconds)}";
    }

    /// <summary>
    /// Minutes are the total too: 3725 gives "62:05", or 62分5秒 in words. The zero-seconds arm comes
    /// first, so 0 reads 0分.
    /// </summary>
    public static string TimeFormatToMinSeconds(long second, bool isWord) => (Minutes(second), Span(second).Seconds) switch
    {
        var (minutes, seconds) when !isWord => $"{Padded(minutes)}:{Padded(seconds)}",
        (var minutes, 0) => Worded(minutes, "分"),
        (0, var seconds) => Worded(seconds, "秒"),
        var (minutes, seconds) => Worded(minutes, "分") + Worded(seconds, "秒"),
    };

    /// <summary>
    /// Zero parts are left out, except minutes between hours and seconds: 3605 keeps its 0分, while
    /// 3600 shows the hour alone. 0 gives an empty text.
    /// </summary>
    public static string TimeFormat(long second)
    {
        var span = Span(second);
        return (span.Hours > 0 ? Worded(span.Hours, "小时") : "")
            + (span.Minutes > 0 || (span.Hours > 0 && span.Seconds > 0) ? NoBreakSpace + Worded(span.Minutes, "分") : "")
            + (span.Seconds > 0 ? NoBreakSpace + Worded(span.Seconds, "秒") : "");
    }

    /// <summary>
    /// Halves round away from zero, so 150 seconds is 3 minutes, where the default rounding would
    /// give 2.
    /// </summary>
    public static string TimeFormatToMin(long second) =>
        MathF.Round(checked((int)second) / 60f, MidpointRounding.AwayFromZero).ToText();

    /// <summary>The device's clock reading at that many milliseconds after the epoch.</summary>
    public static DateTime LongTimeStampToDateTime(long longTimeStamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(longTimeStamp), Time.Zone).DateTime;

    public static DateTime TimestampToDateTime(string timeStamp) =>
        LongTimeStampToDateTime(long.Parse(timeStamp, CultureInfo.InvariantCulture));

    /// <summary>Counts from the clock reading as it stands, without regard to the time zone.</summary>
    public static long DateTimeToLongTimeStamp(DateTime dateTime) =>
        (long)Math.Round((dateTime - DateTime.UnixEpoch).TotalSeconds);

    private static TimeSpan Span(long second) => TimeSpan.FromSeconds(checked((int)second));

    private static int Minutes(long second) => (int)Span(second).TotalMinutes;

    private static string Padded(int value) => $"{value}".PadLeft(2, '0');

    private static string Worded(int value, string unit) => value + TextManager.instance.GetText(unit);
}
