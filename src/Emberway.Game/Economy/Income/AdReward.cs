namespace Emberway.Game.Economy;

/// <summary>
/// The supplies that videos earn: one drawn by weight for each video, a cooldown after it, and once a day a precious
/// award when the day's videos, sweeps included, reach the target.
/// </summary>
public static class AdReward
{
    public static IReadOnlyList<ConfigHelper.ParsedAwardConfig> Supplies { get; } = ConfigHelper.ParseAward(Config.AD_AWARD);

    public static ConfigHelper.ParsedAwardConfig Precious { get; } = ConfigHelper.ParseAward(Config.AD_PRECIOUS_AWARD)[0];

    public static int Cooldown => TimerSaveData.instance.GetRewardAdCd();

    /// <summary>Today's videos, sweeps included.</summary>
    public static int Watched => Business.GetWatchAwardAdCount();

    public static bool IsPreciousTaken => Business.Data.IsGetPreciousAward;

    private static BusinessSaveData Business => BusinessSaveData.instance;

    /// <summary>The supply for a roll in [0, the last weight): the first whose running weight is above it.</summary>
    public static ConfigHelper.ParsedAwardConfig SupplyAt(int roll) =>
        Supplies[Math.Max(0, Array.FindIndex([.. Config.AD_WEIGHTS], weight => roll < weight))];

    /// <summary>Counts a watched video and starts the cooldown.</summary>
    /// <returns>The supply it earned, and whether the precious award follows once that is shown.</returns>
    public static (ConfigHelper.ParsedAwardConfig Supply, bool IsPreciousDue) Watch()
    {
        TimerSaveData.instance.SetRewardAdCd();
        Business.AddWatchAwardAdCount();
        var supply = SupplyAt(Rng.Range(0, Config.AD_WEIGHTS[^1]));
        return (supply, Watched >= Config.AWARD_WATCH_AD_COUNT && !IsPreciousTaken);
    }

    /// <summary>Marks the day's precious award as taken.</summary>
    public static ConfigHelper.ParsedAwardConfig TakePrecious()
    {
        Business.GetPreciousAward();
        return Precious;
    }
}
