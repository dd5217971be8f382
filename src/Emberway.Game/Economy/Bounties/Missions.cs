using Mission = Emberway.Game.Data.BountyTaskSaveData.BountyTaskData;

namespace Emberway.Game.Economy;

/// <summary>The rules of the bounty board.</summary>
public static class Missions
{
    private static BountyTaskSaveData Board => BountyTaskSaveData.instance;

    public static IEnumerable<Mission> All => Board.Data.bountyTaskDict.Values;

    /// <summary>What a refresh is paid with: nothing once a day, then a radar if there is one, then gold.</summary>
    public static CurrencyType RefreshCurrency =>
        Board.Data.isFreeRefresh ? CurrencyType.Default
        : Holdings.Of(CurrencyType.Radar) >= 1 ? CurrencyType.Radar
        : CurrencyType.Bullion;

    /// <summary>Null once it has been claimed, or replaced by a refresh or by midnight.</summary>
    public static Mission? Find(int id) => Board.Data.bountyTaskDict.GetValueOrDefault(id);

    /// <summary>Finished, then unstarted, then running; within each the best first.</summary>
    public static IEnumerable<Mission> InBoardOrder() =>
        All.OrderBy(mission => mission.IsFinished ? 0 : mission.IsUnstarted ? 1 : 2)
            .ThenByDescending(mission => mission.Row.quality).ThenBy(mission => mission.id);

    public static bool TryRefresh()
    {
        var currency = RefreshCurrency;
        var (price, logLine) = currency == CurrencyType.Radar
            ? (1, "雷达不足")
            : (Config.BOUNTY_TASK_REFRESH_GOLD, Wallet.GoldShortLog);
        if (currency == CurrencyType.Default)
        {
            Board.UseFreeRefresh();
        }
        else if (!Wallet.TrySpend(currency, price, logLine: logLine))
        {
            return false;
        }

        Board.RefreshTask(false);
        return true;
    }

    /// <summary>Grants the finished ones among the missions, in one reward popup, and takes them off the board.</summary>
    /// <returns>How many were claimed.</returns>
    public static int Claim(IEnumerable<int> ids)
    {
        var finished = ids.Select(Find).OfType<Mission>().Where(mission => mission.IsFinished).ToList();
        if (finished.Count == 0)
        {
            Log.Info("没有可领取的奖励");
            return 0;
        }

        Rewards.Present(RewardsOf(finished));
        Board.RemoveTask(finished.ConvertAll(mission => mission.id));
        return finished.Count;
    }

    /// <summary>The board's button for all: claims them and puts out its dot.</summary>
    public static int ClaimAll(IEnumerable<int> ids)
    {
        var claimed = Claim(ids);
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.BountyTaskAward);
        return claimed;
    }

    /// <summary>Currencies, then bag items, then one piece of equipment for each entry. A bounty pays nothing else.</summary>
    public static IEnumerable<ConfigHelper.ParsedAwardConfig> RewardsOf(IEnumerable<Mission> missions) =>
        BountyTaskDataConfig.GetRewardsList(missions.Select(mission => mission.taskId))
            .Where(award => award.ItemType is ItemType.Currency or ItemType.BagItem or ItemType.Equip)
            .Select(award => award.ItemType == ItemType.Equip ? award with { Count = 1 } : award)
            .OrderBy(award => award.ItemType);

    extension(Mission mission)
    {
        public BountyTaskConfig Row => BountyTaskDataConfig.BountyTaskConfigDict[mission.taskId];
        public bool IsUnstarted => mission.state == BountyTaskSaveData.Waiting;
        public bool IsRunning => mission.state == BountyTaskSaveData.Running;
        public bool IsFinished => mission.state == BountyTaskSaveData.Finished;

        /// <summary>Running, and not merely waiting for the clock to notice that its end has passed.</summary>
        public bool HasTimeLeft => mission.IsRunning && mission.EndsAt > BountyTaskSaveData.Now;

        public long SecondsLeft =>
            mission.HasTimeLeft ? (mission.EndsAt - BountyTaskSaveData.Now).Ticks / TimeSpan.TicksPerSecond + 1 : 0;

        public int SpeedUpPrice =>
            (int)MathF.Ceiling(mission.SecondsLeft / 60f / Config.BOUNTY_TASK_SPEED_TIME) * Config.BOUNTY_TASK_SPEED_GOLD;
    }
}
