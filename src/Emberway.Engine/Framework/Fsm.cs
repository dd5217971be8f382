/*
 * Holds one instance of each state and passes calls to the current one. The constructor registers
 * the machine and initialises all states; until Start enters one, updates do nothing. Each change
 * leaves the old state before entering the new, and Shutdown leaves the current state, then
 * destroys all.
 */
namespace Emberway.Engine.Framework;

public abstract class FsmState<TOwner> : IReference
{
    protected internal virtual void OnInit(Fsm<TOwner> fsm) { }

    protected internal virtual void OnEnter(Fsm<TOwner> fsm) { }

    protected internal virtual void OnUpdate(Fsm<TOwner> fsm, float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(Fsm<TOwner> fsm, bool isShutdown) { }

    protected internal virtual void OnDestroy(Fsm<TOwner> fsm) { }

    public virtual void Clear() { }
}

/// <summary>A state machine that the run steps every frame. A state may change state from its enter or its update.</summary>
public sealed class Fsm<TOwner> : IModule
{
    private readonly FsmState<TOwner>[] _states;

    public Fsm(TOwner owner, params FsmState<TOwner>[] states)
    {
        (Owner, _states) = (owner, states);
        Modules.Add(this);
        Array.ForEach(states, state => state.OnInit(this));
    }

    public TOwner Owner { get; }
    public FsmState<TOwner>? CurrentState { get; private set; }

    public void Start<TState>() where TState : FsmState<TOwner> => ChangeState<TState>();

    public void ChangeState<TState>() where TState : FsmState<TOwner> => ChangeState(typeof(TState));

    public void ChangeState(Type stateType)
    {
        // Looked up before anything is left, so an unknown type throws with the current state
        // untouched. The first state that is of the type or derives from it wins.
        var next = _states.First(stateType.IsInstanceOfType);
        CurrentState?.OnLeave(this, isShutdown: false);
        // Set before OnEnter, so that a change made from there leaves the state just entered.
        CurrentState = next;
        next.OnEnter(this);
    }

    public void Shutdown()
    {
        CurrentState?.OnLeave(this, isShutdown: true);
        CurrentState = null;
        // Reaches states that were never entered too.
        Array.ForEach(_states, state => state.OnDestroy(this));
    }

    void IModule.Update(float elapseSeconds, float realElapseSeconds) =>
        CurrentState?.OnUpdate(this, elapseSeconds, realElapseSeconds);
}
