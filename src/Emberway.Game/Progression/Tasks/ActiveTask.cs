namespace Emberway.Game.Progression;

/// <summary>A daily or weekly task, claimed for activity points.</summary>
public abstract class BaseActiveTask : BaseTask
{
    public required int ActiveValue { get; init; }
    public required ActiveTaskService Service { get; init; }

    public bool IsGotAward() => Service.IsGotAward(ID);
}

public sealed class NormalActiveTask : BaseActiveTask
{
    public override void GetAward() => Service.GetAward(this);

    // A period starts from nothing, so it cannot read the save's lifetime totals as the other families do.
    protected override void Count(int add) => saveData.value += add;
}
