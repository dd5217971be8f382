/*
 * Gives seven-day targets their gold amount and passes claims to their service, which also knows
 * which IDs have been claimed.
 */
namespace Emberway.Game.Progression;

/// <summary>A target of the seven-day event.</summary>
public abstract class BaseSevenTask : BaseTask
{
    public required int AwardGoldNum { get; init; }
    public required SevenTaskService Service { get; init; }

    public bool IsGotAward() => Service.IsGotAward(ID);
}

public sealed class NormalSevenTask : BaseSevenTask
{
    public override void GetAward() => Service.GetAward(this);
}
