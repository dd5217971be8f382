/*
 * Binds main tasks to their service, which pays out and replaces a claimed task.
 */
namespace Emberway.Game.Progression;

/// <summary>A step of a story line, claimed for items.</summary>
public abstract class BaseMainTask : BaseTask
{
    public required List<ConfigHelper.ParsedAwardConfig> AwardList { get; init; }
    public required MainTaskService Service { get; init; }
}

public sealed class NormalMainTask : BaseMainTask
{
    public override void GetAward()
    {
        Service.GetAward(this);
        // Comes after the claim, because the claim changes which tasks are open.
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.MainTask);
    }
}
