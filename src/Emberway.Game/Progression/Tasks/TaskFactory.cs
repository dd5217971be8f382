/*
 * Turns table rows into tasks of the matching family. A new task has no progress record yet, so it
 * must be bound through InitValue before its progress is read.
 */
namespace Emberway.Game.Progression;

public static class TaskFactory
{
    /// <summary>
    /// The award text is parsed here, once for each task, so screens and claims use the same list.
    /// </summary>
    public static BaseMainTask CreateMainTask(MainTaskService service, MainTaskConfig row) => new NormalMainTask
    {
        Service = service,
        ID = row.id,
        Des = row.des,
        Type = (TaskType)row.type,
        TargetValue = row.param,
        UnlockLimit = row.unlockLimit,
        AwardList = ConfigHelper.ParseAward(row.award),
    };

    public static BaseActiveTask CreateActiveTask(ActiveTaskService service, ActiveTaskConfig row) => new NormalActiveTask
    {
        Service = service,
        ID = row.id,
        Des = row.des,
        Type = (TaskType)row.type,
        TargetValue = row.param,
        UnlockLimit = row.unlockLimit,
        ActiveValue = row.activeValue,
    };

    /// <summary>
    /// No unlock level is set, so it stays 0 and any level above 0 unlocks the target.
    /// </summary>
    public static BaseSevenTask CreateSevenTask(SevenTaskService service, SevenDayTargetConfig row) => new NormalSevenTask
    {
        Service = service,
        ID = row.id,
        Des = row.des,
        Type = (TaskType)row.type,
        TargetValue = row.param,
        AwardGoldNum = row.awardGold,
    };
}
