/*
 * Formats clock readings and counts the time since 1970. The methods without an argument start
 * from Time.Now, while those that take a time in milliseconds go through TimeUtil, which applies
 * the device's zone. Dates become text only in Format, whose invariant culture keeps the output
 * the same whatever the device's regional settings.
 */
using System.Globalization;

namespace Emberway.Game.App;

// Totals count from 1970 on the device's own clock, zone and all. A "time" that is formatted is epoch milliseconds.
public static partial class GameTools
{
    /// <summary>
    /// The invariant "t" pattern is hours and minutes on a 24-hour clock, such as 15:04.
    /// </summary>
    public static string GetCurrentTime() => Format(Time.Now, "t");

    public static string GetTime() => Format(Time.Now, "yyyy-MM-dd hh:mm:ss:fff");

    public static string GetTimeDaty() => Format(Time.Now, "yyyy-MM-dd");

    public static string GetHouseTime() => Format(Time.Now, "HH:mm:ss");

    public static double GetTotalSeconds() => GetTotalSeconds(Time.Now.Ticks);

    /// <summary>
    /// Expects DateTime ticks, which count from the year 1; subtracting the epoch moves the start
    /// to 1970 and keeps the fraction.
    /// </summary>
    public static double GetTotalSeconds(long ticks) => (new DateTime(ticks) - DateTime.UnixEpoch).TotalSeconds;

    public static double GetTotalMilliseconds() => GetTotalMilliseconds(Time.Now.Ticks);

    public static double GetTotalMilliseconds(long ticks) => (new DateTime(ticks) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>How many whole periods of that many seconds have passed.</summary>
    public static double GetTimestamp(int second) => second <= 0 ? 0 : (long)GetTotalSeconds() / second;

    public static string GetTime(long time) => Format(TimeUtil.LongTimeStampToDateTime(time), "HH:mm:ss");

    public static int GetHour(long time) => TimeUtil.LongTimeStampToDateTime(time).Hour;

    public static int GetDay(long time) => TimeUtil.LongTimeStampToDateTime(time).Day;

    public static string GetDate(long time) => Format(TimeUtil.LongTimeStampToDateTime(time), "yyyy/MM/dd HH:mm:ss");

    private static string Format(DateTime date, string format) => date.ToString(format, CultureInfo.InvariantCulture);
}
