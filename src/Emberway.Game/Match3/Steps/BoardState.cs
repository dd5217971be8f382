namespace Emberway.Game.Match3;

/// <summary>A step of the board. Others never change the step themselves: they write a request, which it follows.</summary>
public abstract class BoardState<TSelf> : FsmState<Checkerboard> where TSelf : BoardState<TSelf>, new()
{
    /// <summary>Game seconds since the step was entered.</summary>
    protected float Timer { get; set; }

    public static TSelf Create() => ReferencePool.Acquire<TSelf>();

    public override void Clear() => Timer = 0;

    protected override void OnEnter(Fsm<Checkerboard> fsm)
    {
        Clear();
        fsm.Owner.CurStateType = typeof(TSelf);
    }

    protected override void OnUpdate(Fsm<Checkerboard> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (fsm.Owner.CurStateType != typeof(TSelf))
        {
            fsm.ChangeState(fsm.Owner.CurStateType);
            return;
        }

        Timer += elapseSeconds;
        Advance(fsm);
    }

    /// <summary>Runs in each frame in which no other step is requested.</summary>
    protected virtual void Advance(Fsm<Checkerboard> fsm) { }
}
