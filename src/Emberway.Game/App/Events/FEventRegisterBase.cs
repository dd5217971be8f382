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

    private sealed class HandlerRemover(FEventRegisterBase<THandler> _soruce, THandler _value) : IRelease
    {
        public void Release() => _soruce.RemoveEventHandler(_value);
    }
}
