/*
 * Opens the player's turn if a move exists, and repeats a hint while the turn lasts. Leaving the
 * step stops the hint and drops the selection.
 */
namespace Emberway.Game.Match3;

/// <summary>The player's turn. A board without a move is shuffled instead.</summary>
public sealed class WaitInputState : BoardState<WaitInputState>
{
    private const float HintInterval = 5;

    protected override void OnEnter(Fsm<Checkerboard> fsm)
    {
        var board = fsm.Owner;
        if (board.IsHaveCanEliminate())
        {
            board.ResetCombo();
            base.OnEnter(fsm);
        }
        else
        {
            board.Shuffle();
            // The base entry is skipped here; the refill step's own entry sets CurStateType.
            fsm.ChangeState<SupplyGemState>();
        }
    }

    protected override void Advance(Fsm<Checkerboard> fsm)
    {
        if (Timer > HintInterval)
        {
            Timer = 0;
            fsm.Owner.HintGem();
        }
    }

    protected override void OnLeave(Fsm<Checkerboard> fsm, bool isShutdown)
    {
        fsm.Owner.StopHintGem();
        Match3Manager.GetInstance().DropSelection();
    }
}
