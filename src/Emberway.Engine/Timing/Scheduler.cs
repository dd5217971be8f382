namespace Emberway.Engine.Timing;

/// <summary>Something that the run moves on once a frame: a timer, a routine or a tween.</summary>
internal interface IScheduled
{
    bool IsActive { get; }

    void Tick();
}

internal sealed class Scheduler
{
    private readonly List<(IScheduled Item, long Frame)> _items = [];
    private readonly Queue<Action> _endOfFrame = new();

    public void Add(IScheduled item) => _items.Add((item, Time.Frame));

    public void AtEndOfFrame(Action action) => _endOfFrame.Enqueue(action);

    /// <summary>A snapshot, so the caller may stop what it finds.</summary>
    public List<T> Find<T>(Func<T, bool> match) where T : IScheduled
    {
        List<T> found = [];
        foreach (var (item, _) in _items)
        {
            if (item.IsActive && item is T candidate && match(candidate))
            {
                found.Add(candidate);
            }
        }

        return found;
    }

    public void Tick()
    {
        var frame = Time.Frame;
        for (var i = 0; i < _items.Count; i++)
        {
            // What began in this frame has not lived through the frame's time.
            var (item, began) = _items[i];
            if (began != frame && item.IsActive)
            {
                Guard.Call(static due => due.Tick(), item);
            }
        }

        _items.RemoveAll(static entry => !entry.Item.IsActive);
    }

    public void EndFrame()
    {
        // What is asked for now belongs to the next frame, or a routine that waits in a loop would never let this one end.
        for (var due = _endOfFrame.Count; due > 0; due--)
        {
            Guard.Call(_endOfFrame.Dequeue());
        }
    }
}
