namespace Emberway.Game.Economy;

/// <summary>Where the player stands in the season.</summary>
/// <param name="Level">Points go on past the last level, but the awards end there.</param>
internal readonly record struct BattlePass(int Level, int Points, int FreeGot, int PaidGot, bool IsBought)
{
    private const int AdEveryLevels = 5;

    public static BattlePass Now
    {
        get
        {
            var saved = BusinessSaveData.instance;
            return new BattlePass(
                Math.Min(saved.GetWarOrderLv(), WarOrderDataConfig.MaxLv),
                saved.GetWarOrderTotalPoint(),
                saved.GetFreeWarOrderGotLv(),
                saved.GetPayedWarOrderGotLv(),
                saved.IsPayedWarOrder());
        }
    }

    public static int DaysLeft =>
        (int)Math.Floor((PackedDate.Decode(TimerSaveData.instance.Times.NextWarOrderDay) - Time.Now).TotalDays);

    public static IEnumerable<ConfigHelper.ParsedAwardConfig> AllPaidAwards =>
        Awards(0, WarOrderDataConfig.MaxLv, row => row.payedAwards);

    public bool HasUnclaimedLevels => FreeGot < Level || (IsBought && PaidGot < Level);

    /// <summary>Without the pass, a claim that takes in a fifth level costs a video.</summary>
    public bool NeedsAd => !IsBought && FreeGot / AdEveryLevels < Level / AdEveryLevels;

    public List<ConfigHelper.ParsedAwardConfig> Claimable() =>
        [.. Awards(FreeGot, Level, row => row.freeAwards),
            .. Awards(PaidGot, IsBought ? Level : 0, row => row.payedAwards)];

    /// <summary>How much of the way from a level to the next is done.</summary>
    public float ProgressFrom(int level) => Math.Clamp((float)Points / Config.WAR_ORDER_POINT_PER_LV - (level - 1), 0, 1);

    private static IEnumerable<ConfigHelper.ParsedAwardConfig> Awards(
        int after, int upTo, Func<WarOrderConfig, string> side) =>
        Enumerable.Range(after + 1, Math.Max(0, upTo - after))
            .SelectMany(level => ConfigHelper.ParseAward(side(WarOrderDataConfig.WarOrderConfigDict[level])));
}
