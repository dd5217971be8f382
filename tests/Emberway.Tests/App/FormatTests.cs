/*
 * Pins down the texts that players read: shortened numbers, countdowns, server times, the choice
 * of language and captions. Each test is a table of inputs and exact results, so a change in
 * rounding, padding or punctuation shows up as a failing row. The number and short countdown tests
 * call plain functions, while the others first set up a run or a logged-in game that supplies
 * clock, language or region.
 */
namespace Emberway.Tests.App;

public sealed class FormatTests
{
    /// <summary>
    /// Halves round to the even digit: 2.5 gives 2 and 0.125 gives 0.12. The unit is chosen before
    /// rounding, so 999999 becomes 1000K and not 1M. Negative numbers keep all their digits.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, "2")]
    [InlineData(0.125f, 2, "0.12")]
    [InlineData(9999.5f, 0, "10000")]
    [InlineData(-50000, 0, "-50000")]
    [InlineData(12345, 0, "12.3K")]
    [InlineData(15550, 0, "15.6K")]
    [InlineData(99999, 0, "100K")]
    [InlineData(600000, 0, "600K")]
    [InlineData(999999, 0, "1000K")]
    [InlineData(1234567, 0, "1.2M")]
    [InlineData(10000000, 0, "10M")]
    [InlineData(123456789, 0, "123.5M")]
    [InlineData(float.PositiveInfinity, 0, "Infinity")]
    public void Large_numbers_get_a_unit(float number, int digits, string text) =>
        Assert.Equal(text, Global.serializeNumber(number, digits));

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, or 62 minutes and 5 seconds where there is
    /// no hour field. The worded form leaves out a zero part, except that zero itself reads as 0
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00", "0分")]
    [InlineData(59, "00:00:59", "00:59", "59秒")]
    [InlineData(3725, "01:02:05", "62:05", "62分5秒")]
    [InlineData(360000, "100:00:00", "6000:00", "6000分")]
    public void A_countdown_lets_its_first_field_grow(long seconds, string withHours, string withMinutes, string worded)
    {
        using var run = new BareRun();

        Assert.Equal(withHours, TimeUtil.TimeFormatToHMS(seconds));
        Assert.Equal(withMinutes, TimeUtil.TimeFormatToMinSeconds(seconds, isWord: false));
        Assert.Equal(worded, TimeUtil.TimeFormatToMinSeconds(seconds, isWord: true));
    }

    /// <summary>
    /// The short form drops leading fields that are zero: 60 seconds lose the hours, and 59 seconds
    /// shown as hours and minutes leave nothing. Without it, 90000 seconds run on to 25 hours
    /// instead of wrapping into days.
    /// </summary>
    [Theory]
    [InlineData(90000, TimeStrType.Hhmmss, false, false, "25:00:00")]
    [InlineData(3725, TimeStrType.Hhmmss, true, false, "01h 02m 05s")]
    [InlineData(60, TimeStrType.Hhmmss, false, true, "01:00")]
    [InlineData(5, TimeStrType.Mmss, true, true, "5s")]
    [InlineData(3725, TimeStrType.Mmss, false, false, "62:05")]
    [InlineData(3725, TimeStrType.Hhmm, false, false, "01:02:")]
    [InlineData(59, TimeStrType.Hhmm, false, true, "")]
    public void A_short_countdown_drops_its_empty_fields(long seconds, TimeStrType type, bool units, bool isShort, string text) =>
        Assert.Equal(text, GameTools.GetTimeStr(seconds, type, units, isShort));

    [Theory]
    [InlineData(1, 13)]
    [InlineData(7, 14)]
    public void A_server_time_is_read_with_the_offset_of_its_own_date(int month, int localHour)
    {
        using var run = new BareRun(options => options with { WallClock = new BerlinClock() });
        // Noon in UTC is 13:00 in Berlin in January and 14:00 in July. Using today's offset for
        // both dates would fail one of the rows, whatever the season.
        var noon = new DateTimeOffset(2026, month, 15, 12, 0, 0, TimeSpan.Zero);

        Assert.Equal(new DateTime(2026, month, 15, localHour, 0, 0),
            TimeUtil.TimestampToDateTime($"{noon.ToUnixTimeMilliseconds()}"));
    }

    /// <summary>
    /// Hong Kong turns plain Chinese into tw and Singapore into cn. A language that already names
    /// its script, or is not Chinese, ignores the region.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "HK", "tw")]
    [InlineData(SystemLanguage.Chinese, "SG", "cn")]
    [InlineData(SystemLanguage.ChineseSimplified, "TW", "cn")]
    [InlineData(SystemLanguage.Unknown, "TW", "en")]
    public void The_region_decides_the_language_only_for_plain_Chinese(SystemLanguage language, string region, string chosen)
    {
        using var run = new BareRun(options => options with { Language = language, Region = region });

        Assert.Equal(chosen, TextManager.GetLanguage());
    }

    /// <summary>
    /// The Chinese captions passed in are the lookup keys for all three languages. The isSpaced
    /// flag adds a space in en and cn but not after the wide colon of tw, and en numbers a caption
    /// without a colon.
    /// </summary>
    [Theory]
    [InlineData("en", "Takes: 3h", "Left: 1/2", "Resets in: 13:59:56", "Level 2")]
    [InlineData("cn", "需要时间：3h", "限购:1/2", "刷新时间: 13:59:56", "等级:2")]
    [InlineData("tw", "需要時間：3h", "限購：1/2", "刷新時間：13:59:56", "等級：2")]
    public void Each_language_joins_a_caption_and_its_value_with_its_own_colon(
        string language, string countdown, string allowance, string spaced, string numbered)
    {
        using var game = TestGame.LoggedIn(language);

        Assert.Equal(countdown, Captions.Captioned("需要时间", "3h"));
        Assert.Equal(allowance, Captions.PlainCaptioned("限购", "1/2"));
        Assert.Equal(spaced, Captions.PlainCaptioned("刷新时间", "13:59:56", isSpaced: true));
        Assert.Equal(numbered, Captions.Numbered("等级", 2));
    }

    /// <summary>
    /// Replaces the time zone only; the current time still comes from TimeProvider.
    /// </summary>
    private sealed class BerlinClock : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    }
}
