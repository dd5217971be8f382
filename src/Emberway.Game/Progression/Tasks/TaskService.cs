/*
 * Holds one family's tasks and passes reported progress to those of the matching type. Subclasses
 * fill the list through Bind or BindAll, which tie a task to its saved record. When a task's own
 * UpdateValue returns true, a quiet period starts, and the ticker sends a single update event once
 * it has run out. A claim skips that wait and broadcasts at once.
 */
namespace Emberway.Game.Progression;

/// <summary>What the task families share: finding a task, counting progress and announcing a burst of it once.</summary>
public abstract class TaskService<TTask> : ITaskService where TTask : BaseTask
{
    private const float TickSeconds = 0.1f;
    private const float QuietSeconds = 0.5f;

    private readonly string _serviceName;
    private bool _isReadyDelay;
    private float _delayTimer;

    protected TaskService(string serviceName)
    {
        _serviceName = serviceName;
        Ticker.Every(TickSeconds, AnnounceWhenQuiet, TimeBase.Real);
    }

    /// <summary>In the order of their progress records.</summary>
    public IReadOnlyList<TTask> Tasks => _tasks;

    protected static TaskSaveData.SaveData Save => TaskSaveData.instance.Data;

    protected List<TTask> _tasks { get; } = [];

    public string GetName() => _serviceName;

    public TTask? GetEntry(int id)
    {
        var task = _tasks.Find(task => task.ID == id);
        if (task is null)
        {
            Log.Error("当前任务里没有此ID：" + id);
        }

        return task;
    }

    BaseTask? ITaskService.GetEntry(int id) => GetEntry(id);

    /// <summary>
    /// Gives a position in the list, not a task ID, and -1 when none is complete; 0 therefore means
    /// that the first task is.
    /// </summary>
    public int IsHaveComplete() => _tasks.FindIndex(task => task.IsComplete());

    public void UpdateValue(TaskType type, int add)
    {
        foreach (var task in _tasks)
        {
            // Each accepted report restarts the full wait, so a steady stream of progress holds
            // the event back until it pauses.
            if (task.Type == type && task.UpdateValue(add))
            {
                (_isReadyDelay, _delayTimer) = (true, QuietSeconds);
            }
        }
    }

    public abstract void GetAward(BaseTask task);

    protected static void RecordClaim(List<int> claimedIds, BaseTask task)
    {
        // The ID is in the list before the event goes out, so handlers already see the claim.
        claimedIds.Add(task.ID);
        TaskSaveData.instance.SaveDelay(1);
        EventManager.OnUpdateTask.BroadCastEvent();
    }

    protected void Bind(TTask task, TaskSaveData.TaskData record)
    {
        _tasks.Add(task);
        task.InitValue(record);
    }

    /// <summary>Gives a task to every record that has none yet.</summary>
    protected void BindAll<TRow>(
        List<TaskSaveData.TaskData> records, IReadOnlyDictionary<int, TRow> table, Func<TRow, TTask> create)
    {
        // The filter is evaluated as the loop runs, so a repeated record ID is skipped once its
        // first task is in the list. A later call binds only what is still missing.
        foreach (var record in records.Where(record => !_tasks.Exists(task => task.ID == record.id)))
        {
            if (table.TryGetValue(record.id, out var row))
            {
                Bind(create(row), record);
            }
            else
            {
                Log.Error($"任务{record.id}找不见");
            }
        }
    }

    private void AnnounceWhenQuiet()
    {
        if (!_isReadyDelay)
        {
            return;
        }

        // At 0.1 a tick, the 0.5 seconds take about five ticks to run down, and the event goes out
        // on the tick after that.
        if (_delayTimer > 0)
        {
            _delayTimer -= TickSeconds;
            return;
        }

        Log.Info("延迟发送事件");
        (_isReadyDelay, _delayTimer) = (false, 0);
        // Sent after the flag is reset, so progress that a handler reports starts a new wait
        // instead of being wiped.
        EventManager.OnUpdateTask.BroadCastEvent();
    }
}
