namespace Emberway.Game.Match3;

/// <summary>Looks for a cascade; without one, the turn goes to the battle.</summary>
public sealed class CheckGemState : BoardState<CheckGemState>
{
    protected override void Advance(Fsm<Checkerboard> fsm)
    {
        var board = fsm.Owner;
        if (Timer < Config.MATCH_3_STEP_INTERVAL)
        {
            return;
        }

        if (board.CheckAllGems() == Checkerboard.MatchesFound)
        {
            fsm.ChangeState<MatchingState>();
            return;
        }

        // An enemy turn that is over at once has made its request already, and entering a step would overwrite it.
        var request = board.CurStateType;
        fsm.ChangeState<WaitAnimationState>();
        if (request != typeof(CheckGemState))
        {
            board.CurStateType = request;
        }
    }
}
