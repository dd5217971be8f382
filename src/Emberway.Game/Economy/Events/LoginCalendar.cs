namespace Emberway.Game.Economy;

/// <summary>Where the player stands in the cycle of login awards. It follows the claims, so a missed day skips nothing.</summary>
internal readonly record struct LoginCalendar(int Claims, bool IsTodayGot)
{
    public const int Days = 7;

    public static LoginCalendar Now =>
        new(BusinessSaveData.instance.Data.SevenDayLoginDays, BusinessSaveData.instance.Data.IsTodayGotSevenDayLogin);

    /// <summary>The days of this cycle that are claimed. A full week stays on show until its last day is over.</summary>
    public int GotDay => IsTodayGot ? (Claims - 1) % Days + 1 : Claims % Days;

    public bool IsFirstSeven => Claims < (IsTodayGot ? Days + 1 : Days);

    public bool IsDue(int day) => !IsTodayGot && day == GotDay + 1;

    public ConfigHelper.ParsedAwardConfig AwardOf(SevenLoginAwardConfig row) =>
        ConfigHelper.ParseAward(IsFirstSeven ? row.firstAward : row.normalAward)[0];
}
