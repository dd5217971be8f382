namespace Emberway.Game.App;

public interface IRelease
{
    void Release();
}

/// <summary>An ordered list of handlers. Changes made during a broadcast count from the next one.</summary>
public abstract class FEventRegisterBase<THandler> where THandler : Delegate
{
    protected THandler? Handlers { get; private set; }

    public void AddEventHandler(THandler cb) => Handlers = (THandler)Delegate.Combine(Handlers, cb);

    /// <summary>Removes every copy of the handler.</summary>
    public void RemoveEventHandler(THandler cb) => Handlers = (THandler?)Delegate.RemoveAll(Handlers, cb);

    public IRelease Subscribe(THandler cb)
    {
        AddEventHandler(cb);
        return new HandlerRemover(this, cb);
    }

    /// <summary>
    /// Runs each handler on its own, so that a listener's error is logged and neither stops the listeners after it
    /// nor reaches the rule that broadcast, which may be halfway through a change. Held broadcasts wait for the hold.
    /// </summary>
    private protected void Broadcast<TArgs>(TArgs args, Action<THandler, TArgs> invoke)
    {
        if (BroadcastHold.Current is { } hold)
        {
            hold.Later(() => RunHandlers(args, invoke));
            return;
        }

        RunHandlers(args, invoke);
    }

    private void RunHandlers<TArgs>(TArgs args, Action<THandler, TArgs> invoke)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Handlers))
        {
            try
            {
                invoke(handler, args);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private sealed class HandlerRemover(FEventRegisterBase<THandler> _soruce, THandler _value) : IRelease
    {
        public void Release() => _soruce.RemoveEventHandler(_value);
    }
}
