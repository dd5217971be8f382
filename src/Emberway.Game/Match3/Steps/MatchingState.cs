/*
 * Waits one step interval, starts the elimination routine, then moves on to the refill once the
 * manager raises IsCanSupply.
 */
namespace Emberway.Game.Match3;

/// <summary>Runs the elimination and waits for its end.</summary>
public sealed class MatchingState : BoardState<MatchingState>
{
    private bool _isStartEliminate;

    public override void Clear() => (Timer, _isStartEliminate) = (0, false);

    protected override void Advance(Fsm<Checkerboard> fsm)
    {
        var manager = Match3Manager.GetInstance();
        if (_isStartEliminate && manager.IsCanSupply)
        {
            fsm.ChangeState<SupplyGemState>();
            // Lowered once used, or the next elimination would count as ended right after its
            // start.
            manager.IsCanSupply = false;
        }
        else if (!_isStartEliminate && Timer >= Config.MATCH_3_STEP_INTERVAL)
        {
            manager.StartEliminateGems();
            _isStartEliminate = true;
        }
    }
}
