/*
 * Fills the save's open list from the task table, one row for each kind, and binds tasks to those
 * records. A claim removes the task and runs the same refill, which opens the next of its kind.
 */
namespace Emberway.Game.Progression;

/// <summary>Keeps one task of each kind open: the first of the table that is not claimed yet.</summary>
public sealed class MainTaskService : TaskService<BaseMainTask>
{
    public MainTaskService() : base(TaskLocator.SERVICE_MAIN_TASK) => RefreshTasks();

    public override void GetAward(BaseTask task)
    {
        var claimed = (BaseMainTask)task;
        Rewards.Present(claimed.AwardList);
        // Must precede RefreshTasks, which would otherwise open the same row again.
        Save.mainTaskCompletedIds.Add(claimed.ID);
        Save.mainTaskList.RemoveAll(record => record.id == claimed.ID);
        _tasks.Remove(claimed);
        RefreshTasks();
        TaskSaveData.instance.SaveDelay(1);
    }

    private void RefreshTasks()
    {
        var table = TaskDataConfig.MainTaskDict;
        var openKinds = Save.mainTaskList.Where(record => table.ContainsKey(record.id))
            .Select(record => table[record.id].type).ToHashSet();
        foreach (var row in table.Values)
        {
            // Add returns false for a kind already open. With rows 1 and 2 of one kind and 1
            // claimed, only 2 is added.
            if (!Save.mainTaskCompletedIds.Contains(row.id) && openKinds.Add(row.type))
            {
                Save.mainTaskList.Add(new TaskSaveData.TaskData { id = row.id });
            }
        }

        BindAll(Save.mainTaskList, table, row => TaskFactory.CreateMainTask(this, row));
    }
}
