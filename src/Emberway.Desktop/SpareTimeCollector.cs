namespace Emberway.Desktop;

/// <summary>
/// Runs the young collection in the time that a frame leaves before the next is due, before the allocations of some
/// later frame set it off in the middle of that frame. A young collection pauses every thread for one to several
/// milliseconds, most of it spent on the objects that wait for their finalizers, which parsing drawings leaves by the
/// thousand; in a frame that is already busy, that makes it late.
/// </summary>
/// <param name="read">The young collections so far, and the bytes that all threads have allocated.</param>
/// <param name="collect">Runs a young collection.</param>
public sealed class SpareTimeCollector(Func<(int Collections, long Allocated)> read, Action collect)
{
    /// <summary>A young collection takes up to a few milliseconds; with less to spare, the next frame would be late.</summary>
    public static readonly TimeSpan Room = TimeSpan.FromMilliseconds(6);

    // Early enough that a frame's allocations, and those of the threads that rasterise beside it, rarely reach the
    // runtime's own trigger first; late enough that it collects not much more often than the runtime would.
    private const double ShareOfBudget = 0.6;

    private (int Collections, long Allocated) _last = read();

    // The bytes between two collections, as the runtime set them when it last collected by itself; it sizes its budget
    // from what survives, so this is learned anew each time.
    private long _budget;

    public SpareTimeCollector()
        : this(static () => (GC.CollectionCount(0), GC.GetTotalAllocatedBytes()),
            static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true))
    {
    }

    /// <summary>The collections run here.</summary>
    public int Collected { get; private set; }

    /// <summary>Collects now if the runtime is due to before long, and if the time to spare has room for it.</summary>
    /// <returns>Whether it collected.</returns>
    public bool CollectIfDue(TimeSpan spare)
    {
        var now = read();
        if (now.Collections != _last.Collections)
        {
            // The runtime collected by itself since the last call, somewhere between then and now.
            (_budget, _last) = (now.Allocated - _last.Allocated, now);
            return false;
        }

        if (spare < Room || _budget <= 0 || now.Allocated - _last.Allocated < ShareOfBudget * _budget)
        {
            return false;
        }

        collect();
        Collected++;
        _last = read();
        return true;
    }
}
