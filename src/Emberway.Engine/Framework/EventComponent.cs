namespace Emberway.Engine.Framework;

/// <summary>A pooled event record. It goes back to the pool after delivery, so a handler must not keep it.</summary>
public abstract class GameEventArgs : IReference
{
    /// <summary>The <c>EventId</c> of this record's type.</summary>
    public int Id => GameEventIds.Of(GetType());

    public abstract void Clear();
}

/// <summary>Gives every type of game event a number of its own.</summary>
public static class GameEventIds
{
    extension<T>(T) where T : GameEventArgs
    {
        public static int EventId => Of(typeof(T));
    }

    // A token is unique within an assembly, and the game declares all of its events in one.
    internal static int Of(Type eventType) => eventType.MetadataToken;
}

/// <summary>Game events, told apart by their type and delivered in order at the next update.</summary>
public sealed class EventComponent : FrameworkComponent
{
    private readonly Dictionary<Type, Delegate?> _handlers = [];
    private readonly Queue<Action> _queue = new();

    public void Subscribe<T>(Action<T> handler) where T : GameEventArgs =>
        _handlers[typeof(T)] = Delegate.Combine(_handlers.GetValueOrDefault(typeof(T)), handler);

    public void Unsubscribe<T>(Action<T> handler) where T : GameEventArgs =>
        _handlers[typeof(T)] = Delegate.Remove(_handlers.GetValueOrDefault(typeof(T)), handler);

    public void Fire<T>(T gameEvent) where T : GameEventArgs => _queue.Enqueue(() =>
    {
        Guard.Raise((Action<T>?)_handlers.GetValueOrDefault(typeof(T)), gameEvent);
        ReferencePool.Release(gameEvent);
    });

    protected override void Update()
    {
        // An event that a handler fires waits for the next update, like any other.
        for (var due = _queue.Count; due > 0; due--)
        {
            Guard.Call(_queue.Dequeue());
        }
    }
}
