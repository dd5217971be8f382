namespace Emberway.Game.Data;

/// <summary>A privilege level.</summary>
public sealed record ReturnGiftConfig
{
    public int level { get; init; }
    public string name { get; init; } = "";
    public string dialog { get; init; } = "";

    /// <summary>The total payment at which the player rises above this level.</summary>
    public int upgradeValue { get; init; }

    public int hookIncome { get; init; }

    /// <summary>Hours of idle income that can accrue.</summary>
    public int hookDuration { get; init; }

    public int quickHookTime { get; init; }
    public int normalShopRefreshTime { get; init; }
    public int adventureShopRefreshTime { get; init; }
    public int heroShopRefreshTime { get; init; }
    public int speedUp { get; init; }
    public int giftPrice { get; init; }
    public int giftOriginPrice { get; init; }
    public string giftAward { get; init; } = "";
}

public sealed class ReturnGiftDataConfig()
    : KeyedTable<ReturnGiftDataConfig, int, ReturnGiftConfig>("returnGiftDataConfig", row => row.level)
{
    public static OrderedDictionary<int, ReturnGiftConfig> ReturnGiftConfigDict => Rows;

    public static int GetCurLevel() => GetCurLevelConfig().level;

    /// <summary>The first level that the player's total payment has not outgrown.</summary>
    public static ReturnGiftConfig GetCurLevelConfig()
    {
        var payment = BusinessSaveData.instance.GetPayment();
        var levels = ReturnGiftConfigDict.Values;
        return levels.FirstOrDefault(row => row.upgradeValue > payment) ?? levels.Last();
    }
}
