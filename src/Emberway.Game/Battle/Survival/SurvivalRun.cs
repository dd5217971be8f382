namespace Emberway.Game.Battle;

/// <summary>The moves of today's survival run: what a cell pays and what entering it does to the record.</summary>
public static class SurvivalRun
{
    private const float SafeHouseHealing = 0.2f;
    private const int AreaEntrance = 1;

    /// <summary>Tells one day's run from the next; empty between midnight and the next start.</summary>
    public static string Stamp => Record.Data.startTime;

    /// <summary>Midnight has ended the run that the last survival fight belongs to.</summary>
    public static bool IsFightOutdated => Run.State<Fight>().Stamp is { } stamp && stamp != Stamp;

    private static SurvivalSaveData Record => SurvivalSaveData.instance;

    public static void BeginFight() => Run.State<Fight>().Stamp = Stamp;

    /// <summary>Opening the map starts the day's run, unless one is under way.</summary>
    public static void Open() => Record.StartSurvival();

    /// <summary>Where the player goes from the present layer.</summary>
    /// <returns>Null while the present area goes on; the first layer of the next area; or 0 after the last layer.</returns>
    public static int? NextArea()
    {
        var current = Record.GetCurLayerId();
        if (!SurvivalDataConfig.SurvivalConfigDict.TryGetValue(current + 1, out var next))
        {
            return 0;
        }

        return next.areaId > SurvivalDataConfig.SurvivalConfigDict[current].areaId ? next.id : null;
    }

    /// <summary>Steps into the entrance of a new area, unless midnight has ended the run that offered it.</summary>
    public static bool EnterArea(int layerId, string run)
    {
        if (run != Stamp)
        {
            return false;
        }

        Record.SetPath(layerId, AreaEntrance);
        return true;
    }

    /// <summary>The cell is on the layer after the player's, and the player's cell leads to it.</summary>
    public static bool CanEnter(int layerId, int gridIdx)
    {
        var current = Record.GetCurLayerId();
        return layerId == current + 1
            && SurvivalDataConfig.GetParsedSurvivalConfig(current, Record.Data.path[current]).NextLayerGridIdx.Contains(gridIdx);
    }

    /// <summary>What a fight or a chest of the layer pays, in whole numbers.</summary>
    public static IEnumerable<ConfigHelper.ParsedAwardConfig> RewardRows(int layerId) =>
        Rewards(layerId).Select(reward =>
            new ConfigHelper.ParsedAwardConfig(ItemType.Currency, (int)reward.Currency, (int)reward.Amount));

    public static void RecordVictory(int layerId, int gridIdx, int gridId)
    {
        if (!IsFightOutdated && !Record.SetPath(layerId, gridIdx))
        {
            Record.ProduceSupply(gridId);
        }
    }

    public static void OpenChest(int layerId, int gridIdx)
    {
        foreach (var (currency, amount) in Rewards(layerId))
        {
            AwardUtil.GetAward(currency, amount, true);
        }

        Record.SetPath(layerId, gridIdx);
        Record.ProduceSupply((int)SurvivalCellKind.Chest);
    }

    public static void RestAt(int layerId, int gridIdx)
    {
        Record.SetPath(layerId, gridIdx);
        foreach (var hero in Record.Data.battledHeros.Where(hero => hero.hpPercent > 0))
        {
            hero.hpPercent = Math.Min(hero.hpPercent + SafeHouseHealing, 1);
        }
    }

    /// <summary>Keeps one supply of the offer and drops the rest.</summary>
    public static void TakeSupply(SurvivalSaveData.SupplyData offer)
    {
        if (Record.Data.supplies.Find(supply => supply.id == offer.id) is { } owned)
        {
            owned.level = offer.level;
        }
        else
        {
            Record.Data.supplies.Add(offer);
        }

        Record.Data.willGetSupplies.Clear();
        Record.SaveDelay();
    }

    private static (CurrencyType Currency, float Amount)[] Rewards(int layerId)
    {
        var layer = SurvivalDataConfig.SurvivalConfigDict[layerId];
        return
        [
            (CurrencyType.ExchangeCurrency, layer.coinEarn),
            (CurrencyType.Money, Record.Data.startMoneyEarnPerMinute * layer.moneyEarnTime),
            (CurrencyType.HeroExp, layer.expEarnTime * Record.Data.startExpEarnPerMinete),
        ];
    }

    private sealed class Fight
    {
        public string? Stamp { get; set; }
    }
}
