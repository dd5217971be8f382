using Jump = Emberway.Game.UI.UIManager.JumpUIName;

namespace Emberway.Game.Progression;

/// <summary>Where every feature reports its progress, and the way back from a task to that feature.</summary>
public static class TaskUtils
{
    private static List<ITaskService> _services => TaskLocator.Cache.Listeners;

    /// <param name="add">Ignored by the main and seven-day tasks of the kinds that are read from the save.</param>
    public static void UpdateValueAllService(TaskType type, int add)
    {
        // The listeners are settled by the run's first report, so a run that began within the event counts on past its end.
        if (_services.Count == 0)
        {
            _services.AddRange([TaskLocator.Main, TaskLocator.Daily, TaskLocator.Weekly]);
            if (PackedDate.Decode(TaskSaveData.instance.Data.sevenTaskEndDate) > Time.Now)
            {
                _services.Add(TaskLocator.Seven);
            }
        }

        _services.ForEach(service => service.UpdateValue(type, add));
    }

    public static void UpdateValue(TaskType type, TaskSaveData.TaskData saveData, int add) => saveData.value = type switch
    {
        TaskType.CompleteLevel => BattleSaveData.instance.Data.levelId - 1,
        TaskType.PlayerLv => saveData.value,
        TaskType.HeroLv => BattleSaveData.instance.Data.heroPool.Select(hero => hero.level).DefaultIfEmpty().Max(),
        TaskType.CompleteChapter => BattleSaveData.instance.GetCompleteChapter(),
        TaskType.GetMoneyFromBooty => (int)TaskSaveData.instance.Data.moneyFromBooty,
        TaskType.UnlockHero => BattleSaveData.instance.Data.pictorials.Count,
        TaskType.LoginDays => TimerSaveData.instance.Times.LoginCount,
        TaskType.CompleteMaze => TaskSaveData.instance.Data.completeMazeCount,
        _ => saveData.value + add,
    };

    public static void JumpToUI(TaskType type)
    {
        if (PlaceOfWork(type) is { } place)
        {
            UIManager.GetInstance().JumpToUI(place);
        }
    }

    private static Jump? PlaceOfWork(TaskType type) => type switch
    {
        TaskType.Login or TaskType.PlayerLv or TaskType.LoginDays => null,

        // Once the campaign is won there is no next level to pick a team for.
        TaskType.BattleLevel when LevelDataConfig.LevelConfigDict.ContainsKey(Holdings.NextLevelId) => Jump.TeamConfig,
        TaskType.BattleLevel or TaskType.CompleteLevel or TaskType.CompleteChapter => Jump.Battle,
        TaskType.LvUpHero or TaskType.EnchantEquip or TaskType.HeroLv => Jump.Hero,
        TaskType.UpStarHero => Jump.UpStar,
        TaskType.QuickHangUp => Jump.QuickHangUp,
        TaskType.GetBooty or TaskType.GetMoneyFromBooty => Jump.GetBooty,
        TaskType.RecruitHero or TaskType.UnlockHero => Jump.Recruit,
        TaskType.Shopping => Jump.Shop,
        TaskType.AcceptBounty => Jump.Bounty,
        TaskType.BattleMaze or TaskType.CompleteMaze => Jump.Survival,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
