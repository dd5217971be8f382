/*
 * Stands in for a real service so that callers need no null check: most calls only log a line, and
 * lookups find nothing.
 */
namespace Emberway.Game.Progression;

/// <summary>What the locator answers for a name it does not know.</summary>
public sealed class NullTaskService : ITaskService
{
    public string GetName() => TaskLocator.SERVICE_NULL;

    public BaseTask? GetEntry(int id)
    {
        Complain();
        return null;
    }

    /// <summary>
    /// Reports no complete task, without logging.
    /// </summary>
    public int IsHaveComplete() => -1;

    public void UpdateValue(TaskType type, int add) => Complain();

    public void GetAward(BaseTask task) => Complain();

    public void Refresh() => Complain();

    public void SceneChange() { }

    private static void Complain() => Log.Info("服务为空");
}
