namespace Emberway.Engine.Framework;

/// <summary>A phase of the application's life.</summary>
public abstract class ProcedureBase : FsmState<ProcedureComponent>;

/// <summary>Runs the procedures as a state machine, beginning with <typeparamref name="TEntry"/>.</summary>
public sealed class ProcedureComponent<TEntry>(params ProcedureBase[] procedures) : ProcedureComponent(procedures)
    where TEntry : ProcedureBase
{
    protected override void Start() => Machine.Start<TEntry>();
}

public abstract class ProcedureComponent : FrameworkComponent
{
    protected ProcedureComponent(ProcedureBase[] procedures) =>
        (Name, Machine) = (nameof(ProcedureComponent), new(this, procedures));

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)Machine.CurrentState;

    protected Fsm<ProcedureComponent> Machine { get; }
}
