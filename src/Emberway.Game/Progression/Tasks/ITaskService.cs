namespace Emberway.Game.Progression;

/// <summary>Serves one family of tasks. A claim is not checked here: the screens offer it only when it is due.</summary>
public interface ITaskService
{
    string GetName();

    BaseTask? GetEntry(int id);

    /// <returns>The position of the first complete task, or -1.</returns>
    int IsHaveComplete();

    void UpdateValue(TaskType type, int add);

    void GetAward(BaseTask task);
}
