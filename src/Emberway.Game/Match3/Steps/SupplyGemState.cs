/*
 * Waits one step interval, refills the board, then waits out the seconds that SupplyGems returned
 * before the next cascade check.
 */
namespace Emberway.Game.Match3;

/// <summary>Refills the board and waits for the new gems to set out.</summary>
public sealed class SupplyGemState : BoardState<SupplyGemState>
{
    private float _duration;

    public override void Clear() => (Timer, _duration) = (0, 0);

    protected override void OnUpdate(Fsm<Checkerboard> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Tested ahead of the base update, so the end of the battle overrides a pending request.
        if (BattleManager.GetInstance().IsGaming)
        {
            base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        }
        else
        {
            fsm.ChangeState<IdleState>();
        }
    }

    protected override void Advance(Fsm<Checkerboard> fsm)
    {
        if (Timer >= Config.MATCH_3_STEP_INTERVAL && _duration == 0)
        {
            _duration = fsm.Owner.SupplyGems();
        }

        // A returned duration of 0 passes here in the same frame.
        if (Timer >= Config.MATCH_3_STEP_INTERVAL + _duration)
        {
            fsm.ChangeState<CheckGemState>();
        }
    }
}
