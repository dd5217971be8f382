/*
 * Gives events of zero to six arguments a typed way to call their handlers. A call to
 * BroadCastEvent goes to the protected _BroadCastEvent, which packs the arguments into one value
 * and passes it with a small invoker to Broadcast in FEventRegisterBase. That base keeps the
 * handlers, isolates their errors and delays the call while a BroadcastHold is open. Code given
 * only the FEventRegister type can subscribe but has no public way to broadcast.
 */
namespace Emberway.Game.App;

// One register and one event for each number of arguments. Only who holds the event itself can broadcast it.

public abstract class FEventRegister : FEventRegisterBase<Action>
{
    /// <summary>
    /// Broadcast needs an argument value, so 0 fills the place and the invoker ignores it.
    /// </summary>
    protected void _BroadCastEvent() => Broadcast(0, static (handler, _) => handler());
}

/// <summary>
/// Sealed and thin: it only makes the protected broadcast public.
/// </summary>
public sealed class FEvent : FEventRegister
{
    public void BroadCastEvent() => _BroadCastEvent();
}

public abstract class FEventRegister<T1> : FEventRegisterBase<Action<T1>>
{
    /// <summary>
    /// The static lambda captures nothing; the argument travels beside it, so a direct broadcast
    /// needs no closure.
    /// </summary>
    protected void _BroadCastEvent(T1 a1) => Broadcast(a1, static (handler, a) => handler(a));
}

public sealed class FEvent<T1> : FEventRegister<T1>
{
    public void BroadCastEvent(T1 a1) => _BroadCastEvent(a1);
}

public abstract class FEventRegister<T1, T2> : FEventRegisterBase<Action<T1, T2>>
{
    /// <summary>
    /// The tuple copies the arguments when the event is broadcast. If a hold delays it, handlers
    /// still get those values, though an object passed by reference may have changed meanwhile.
    /// </summary>
    protected void _BroadCastEvent(T1 a1, T2 a2) =>
        Broadcast((a1, a2), static (handler, a) => handler(a.Item1, a.Item2));
}

public sealed class FEvent<T1, T2> : FEventRegister<T1, T2>
{
    public void BroadCastEvent(T1 a1, T2 a2) => _BroadCastEvent(a1, a2);
}

public abstract class FEventRegister<T1, T2, T3> : FEventRegisterBase<Action<T1, T2, T3>>
{
    /// <summary>
    /// Tuple items must be unpacked in the order they were packed, because arguments of the same
    /// type could be swapped without a compile error.
    /// </summary>
    protected void _BroadCastEvent(T1 a1, T2 a2, T3 a3) =>
        Broadcast((a1, a2, a3), static (handler, a) => handler(a.Item1, a.Item2, a.Item3));
}

public sealed class FEvent<T1, T2, T3> : FEventRegister<T1, T2, T3>
{
    public void BroadCastEvent(T1 a1, T2 a2, T3 a3) => _BroadCastEvent(a1, a2, a3);
}

public abstract class FEventRegister<T1, T2, T3, T4> : FEventRegisterBase<Action<T1, T2, T3, T4>>
{
    protected void _BroadCastEvent(T1 a1, T2 a2, T3 a3, T4 a4) =>
        Broadcast((a1, a2, a3, a4), static (handler, a) => handler(a.Item1, a.Item2, a.Item3, a.Item4));
}

public sealed class FEvent<T1, T2, T3, T4> : FEventRegister<T1, T2, T3, T4>
{
    public void BroadCastEvent(T1 a1, T2 a2, T3 a3, T4 a4) => _BroadCastEvent(a1, a2, a3, a4);
}

public abstract class FEventRegister<T1, T2, T3, T4, T5> : FEventRegisterBase<Action<T1, T2, T3, T4, T5>>
{
    protected void _BroadCastEvent(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) =>
        Broadcast((a1, a2, a3, a4, a5), static (handler, a) => handler(a.Item1, a.Item2, a.Item3, a.Item4, a.Item5));
}

public sealed class FEvent<T1, T2, T3, T4, T5> : FEventRegister<T1, T2, T3, T4, T5>
{
    public void BroadCastEvent(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => _BroadCastEvent(a1, a2, a3, a4, a5);
}

public abstract class FEventRegister<T1, T2, T3, T4, T5, T6> : FEventRegisterBase<Action<T1, T2, T3, T4, T5, T6>>
{
    protected void _BroadCastEvent(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) =>
        Broadcast((a1, a2, a3, a4, a5, a6), static (handler, a) => handler(a.Item1, a.Item2, a.Item3, a.Item4, a.Item5, a.Item6));
}

public sealed class FEvent<T1, T2, T3, T4, T5, T6> : FEventRegister<T1, T2, T3, T4, T5, T6>
{
    public void BroadCastEvent(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => _BroadCastEvent(a1, a2, a3, a4, a5, a6);
}
