namespace Emberway.Game.Progression;

/// <summary>
/// The daily or the weekly tasks, with the activity chests that their points open. A new period rewrites the save's
/// records in place, so the tasks stay bound to them.
/// </summary>
public sealed class ActiveTaskService : TaskService<BaseActiveTask>
{
    private readonly List<int> _completeIds;

    public ActiveTaskService(string serviceName) : base(serviceName)
    {
        IsDaily = serviceName == TaskLocator.SERVICE_DAILY_TASK;
        _completeIds = IsDaily ? Save.dailyTaskCompletedIds : Save.weeklyTaskCompletedIds;
        BindAll(
            IsDaily ? Save.dailyTaskList : Save.weeklyTaskList,
            IsDaily ? TaskDataConfig.DailyTaskDict : TaskDataConfig.WeeklyTaskDict,
            row => TaskFactory.CreateActiveTask(this, row));
    }

    /// <summary>The tiers, lowest first. Both periods share them.</summary>
    public static List<ActiveAwardConfig> Chests => [.. TaskDataConfig.ActiveAwardDict.Values];

    public bool IsDaily { get; }
    public int Points => _tasks.Where(task => task.IsGotAward()).Sum(task => task.ActiveValue);
    public int OpenedChests => IsDaily ? Save.getDailyAwardCount : Save.getWeeklyAwardCount;

    /// <summary>A task to claim or a chest to open.</summary>
    public bool HasAwardWaiting =>
        _tasks.Exists(task => task.IsComplete() && !task.IsGotAward()) || Enumerable.Range(0, Chests.Count).Any(CanOpenChest);

    /// <summary>The coming midnight, or the coming Monday's.</summary>
    public DateTime NextReset => Time.Now.Date.AddDays(IsDaily ? 1 : 7 - ((int)Time.Now.DayOfWeek + 6) % 7);

    public bool IsGotAward(int id) => _completeIds.Contains(id);

    public override void GetAward(BaseTask task) => RecordClaim(_completeIds, task);

    public bool CanOpenChest(int tier) => tier >= OpenedChests && Points >= Chests[tier].activeValueLimit;

    public List<ConfigHelper.ParsedAwardConfig> ChestAwards(int tier) =>
        ConfigHelper.ParseAward(IsDaily ? Chests[tier].dailyAward : Chests[tier].weeklyAward);

    /// <summary>Opens every chest that has been reached, in one reward popup.</summary>
    public void OpenChests()
    {
        var tiers = Enumerable.Range(0, Chests.Count).Where(CanOpenChest).ToList();
        Rewards.Present(tiers.SelectMany(ChestAwards));
        if (IsDaily)
        {
            Save.getDailyAwardCount += tiers.Count;
        }
        else
        {
            Save.getWeeklyAwardCount += tiers.Count;
        }

        TaskSaveData.instance.SaveDelay(1);
    }
}
