namespace Emberway.Game.Economy;

/// <summary>The newcomers' event: tasks open day by day, each claimed one is a point, and points open chests.</summary>
public static class TargetEvent
{
    public static DateTime End => PackedDate.Decode(Saved.sevenTaskEndDate);
    public static bool IsOver => Time.Now.Date >= End;
    public static int Points => Saved.sevenTaskCompletedIds.Count;
    public static int TiersClaimed => Saved.getSevenAwardCount;
    public static List<SvenDayTargetAwardConfig> Tiers => SevenDayTargetDataConfig.SvenDayTargetAwardConfigList;

    /// <summary>From 0. The event outlasts its last new day, which then stays current.</summary>
    public static int CurrentDayIndex => Math.Clamp(DaysPassed, 0, Config.SEVEN_TARGET_COUNT - 1);

    /// <summary>A task of an open day to claim, or a tier.</summary>
    public static bool HasAwardWaiting =>
        !IsOver
        && (SevenDayTargetDataConfig.SevenDayTargetConfigList.Exists(task => task.day <= DaysPassed + 1 && IsClaimable(task))
            || Tiers.Skip(TiersClaimed).Any(tier => tier.targetValue <= Points));

    private static int DaysPassed => (Time.Now.Date - End.AddDays(-Config.SEVEN_TARGET_DAY)).Days;

    private static TaskSaveData.SaveData Saved => TaskSaveData.instance.Data;

    public static BaseTask EntryOf(SevenDayTargetConfig task) => TaskLocator.Seven.GetEntry(task.id)!;

    public static bool IsClaimed(SevenDayTargetConfig task) => Saved.sevenTaskCompletedIds.Contains(task.id);

    public static bool IsClaimable(SevenDayTargetConfig task) => !IsClaimed(task) && EntryOf(task).IsComplete();

    /// <summary>What can be claimed comes first, what has been claimed last.</summary>
    public static List<SevenDayTargetConfig> TasksOf(int dayIndex)
    {
        var tasks = SevenDayTargetDataConfig.SevenDayTargetConfigList.FindAll(task => task.day == dayIndex + 1);
        return [.. tasks.Where(IsClaimable).Reverse(), .. tasks.Where(task => !IsClaimable(task)).OrderBy(IsClaimed)];
    }

    public static ConfigHelper.ParsedAwardConfig AwardOf(SevenDayTargetConfig task) =>
        new(ItemType.Currency, (int)CurrencyType.Bullion, task.awardGold);

    public static ConfigHelper.ParsedAwardConfig AwardOf(SvenDayTargetAwardConfig tier) =>
        ConfigHelper.ParseAward(tier.award)[0];

    public static bool TryClaim(SevenDayTargetConfig task)
    {
        if (!IsClaimable(task))
        {
            return false;
        }

        Saved.sevenTaskCompletedIds.Add(task.id);
        TaskSaveData.instance.SaveDelay(1);
        return true;
    }

    /// <summary>Marks every reached tier as claimed.</summary>
    /// <returns>The awards of those that were not yet.</returns>
    public static List<ConfigHelper.ParsedAwardConfig> ClaimTiers()
    {
        var awards = Tiers.TakeWhile(tier => tier.targetValue <= Points).Skip(TiersClaimed).Select(AwardOf).ToList();
        Saved.getSevenAwardCount += awards.Count;
        TaskSaveData.instance.SaveDelay(1);
        return awards;
    }
}
