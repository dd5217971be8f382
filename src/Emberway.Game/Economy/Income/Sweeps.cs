namespace Emberway.Game.Economy;

/// <summary>Two hours of idle income at once, for a video or for gold.</summary>
internal static class Sweeps
{
    public static int AdSweepsLeft => Config.AD_INCOME_COUNT - Income.Data.atOnceIncomeAdTimes;
    public static int AdCooldown => TimerSaveData.instance.Times.AdIncomeCdTime;
    public static int GoldSweepsADay => ReturnGiftDataConfig.GetCurLevelConfig().quickHookTime;
    public static int GoldSweepsLeft => GoldSweepsADay - Income.Data.atOnceIncomeGoldTimes;

    /// <summary>Nothing for the day's first, then more each time.</summary>
    public static int GoldPrice =>
        Config.INCOME_AT_ONCE_COST[Math.Min(Income.Data.atOnceIncomeGoldTimes, Config.INCOME_AT_ONCE_COST.Length - 1)];

    /// <summary>There is no income until the first level is won.</summary>
    public static bool YieldAnything => Income.GetCurrencyDict().Count > 0;

    private static IncomeSaveData Income => IncomeSaveData.instance;

    public static void GetAward(bool isAd)
    {
        Income.AddAtOnceIncomeTimes(isAd);
        var rewards = new UIPopup_Reward.RewardsUIData();
        foreach (var (currency, amount) in Income.GetCurrencyDict(Config.INCOME_AT_ONCE_TIME))
        {
            rewards.AddReward(ItemType.Currency, currency, amount);
        }

        Income.GetEquipList(Config.INCOME_AT_ONCE_TIME).ForEach(id => rewards.AddReward(ItemType.Equip, id, 1));
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
        TaskUtils.UpdateValueAllService(TaskType.QuickHangUp, 1);
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.FreeHangUp);
    }
}
