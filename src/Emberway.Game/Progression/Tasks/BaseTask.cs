namespace Emberway.Game.Progression;

/// <summary>A row of a task table, bound to its progress record in the save, which it changes in place.</summary>
public abstract class BaseTask
{
    public required int ID { get; init; }
    public required string Des { get; init; }
    public required TaskType Type { get; init; }
    public required int TargetValue { get; init; }

    /// <summary>The level to pass before the screens list the task. It counts progress all the same.</summary>
    public int UnlockLimit { get; init; }

    public TaskSaveData.TaskData saveData { get; private set; } = null!;
    public int CurValue => saveData.value;
    public bool IsUnlocked => UnlockLimit < BattleSaveData.instance.Data.levelId;

    public void InitValue(TaskSaveData.TaskData data)
    {
        saveData = data;
        UpdateValue(0);
    }

    public bool IsComplete() => CurValue >= TargetValue;

    /// <returns>Whether the stored progress changed.</returns>
    public bool UpdateValue(int add)
    {
        var before = CurValue;
        Count(add);
        saveData.value = Math.Clamp(CurValue, 0, TargetValue);
        return CurValue != before;
    }

    public void GoToTarget() => TaskUtils.JumpToUI(Type);

    public abstract void GetAward();

    protected virtual void Count(int add) => TaskUtils.UpdateValue(Type, saveData, add);
}
