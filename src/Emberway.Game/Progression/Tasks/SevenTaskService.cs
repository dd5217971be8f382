namespace Emberway.Game.Progression;

public sealed class SevenTaskService : TaskService<BaseSevenTask>
{
    private readonly List<int> _completeIds = Save.sevenTaskCompletedIds;

    public SevenTaskService() : base(TaskLocator.SERVICE_SEVEN_TASK)
    {
        // Paired by position: the save's list is longer than the table and holds ids twice.
        foreach (var (row, record) in SevenDayTargetDataConfig.SevenDayTargetConfigList.Zip(Save.sevenTaskList))
        {
            Bind(TaskFactory.CreateSevenTask(this, row), record);
        }
    }

    public bool IsGotAward(int id) => _completeIds.Contains(id);

    public override void GetAward(BaseTask task) => RecordClaim(_completeIds, task);
}
