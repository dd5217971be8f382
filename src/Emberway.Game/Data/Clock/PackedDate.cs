using System.Globalization;

namespace Emberway.Game.Data;

/// <summary>
/// A date as the save keeps it: ticks in the low 62 bits, the kind in the top two. A local date is stored as its UTC
/// instant with the top bit set, so it is negative. 0 stands for never.
/// </summary>
public static class PackedDate
{
    private const long LocalBit = long.MinValue;
    private const long UtcBit = 1L << 62;
    private const long TicksMask = UtcBit - 1;

    /// <summary>Taken from the instant, so it is exact also in the hour that the end of summer time repeats.</summary>
    public static long Now => At(Time.UtcNow);

    /// <summary>A local time, packed from its instant.</summary>
    public static long At(DateTimeOffset instant) => instant.UtcTicks | LocalBit;

    public static long Today => Pack(Time.Now.Date);

    /// <summary>Packs a time on the device's clock.</summary>
    public static long Pack(DateTime local) => ((local.Ticks - OffsetOfLocal(local.Ticks)) & TicksMask) | LocalBit;

    /// <summary>The time that the device's clock showed, or will show.</summary>
    public static DateTime Decode(long packed)
    {
        var ticks = TicksOf(packed);
        if (packed < 0)
        {
            ticks += Time.Zone.GetUtcOffset(new DateTime(Math.Max(0, ticks), DateTimeKind.Utc)).Ticks;
        }

        return new DateTime(ticks < 0 ? ticks + TimeSpan.TicksPerDay : ticks);
    }

    public static string ToText(long packed) => packed.ToString(CultureInfo.InvariantCulture);

    public static long Parse(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    public static DateTime FromText(string text) => Decode(Parse(text));

    /// <summary>False for a text that is no number, or for a date that no calendar holds.</summary>
    public static bool TryParse(string? text, out long packed) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out packed) && IsReadable(packed);

    /// <summary>It decodes into a date, a day's margin inside the calendar's ends.</summary>
    public static bool IsReadable(long packed) => TicksOf(packed) <= DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay;

    /// <summary>The time that has really passed since then: a change of summer time adds or takes no hour.</summary>
    public static TimeSpan Since(long packed) =>
        packed < 0 ? new TimeSpan(Time.UtcNow.UtcTicks - TicksOf(packed)) : Time.Now - Decode(packed);

    private static long OffsetOfLocal(long ticks) => Time.Zone.GetUtcOffset(new DateTime(ticks)).Ticks;

    // East of Greenwich the earliest local times lie before tick 0 and wrap round.
    private static long TicksOf(long packed) =>
        packed < 0 && (packed & TicksMask) > UtcBit - TimeSpan.TicksPerDay ? (packed & TicksMask) - UtcBit : packed & TicksMask;
}
