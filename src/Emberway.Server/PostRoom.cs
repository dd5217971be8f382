namespace Emberway.Server;

/// <summary>
/// Memory for the posts in work, handed out whole and in the order asked for. A post asks for all that a step needs
/// before the step, and holds nothing while it waits, so that what is held always comes free.
/// </summary>
public sealed class PostRoom(long bytes)
{
    private readonly Lock _lock = new();
    private readonly LinkedList<Request> _line = new();
    private long _free = bytes;

    public long Bytes { get; } = bytes;

    public long Free
    {
        get
        {
            lock (_lock)
            {
                return _free;
            }
        }
    }

    public int Waiting
    {
        get
        {
            lock (_lock)
            {
                return _line.Count;
            }
        }
    }

    /// <summary>Waits until the room is free and every earlier request has had its own.</summary>
    /// <exception cref="ArgumentOutOfRangeException">More is asked for than there is.</exception>
    /// <exception cref="OperationCanceledException">The wait was called off; nothing is held.</exception>
    public async Task<Lease> Take(long wanted, CancellationToken cancel)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(wanted, Bytes);
        ArgumentOutOfRangeException.ThrowIfNegative(wanted);
        LinkedListNode<Request> place;
        lock (_lock)
        {
            if (_line.Count == 0 && _free >= wanted)
            {
                _free -= wanted;
                return new Lease(this, wanted);
            }

            place = _line.AddLast(new Request(wanted, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)));
        }

        await using (cancel.Register(() => Withdraw(place)))
        {
            await place.Value.Granted.Task;
        }

        return new Lease(this, wanted);
    }

    private void Withdraw(LinkedListNode<Request> place)
    {
        lock (_lock)
        {
            if (place.List is null)
            {
                return;
            }

            _line.Remove(place);
            place.Value.Granted.TrySetCanceled();
            GrantInOrder();
        }
    }

    private void Give(long bytes)
    {
        lock (_lock)
        {
            _free += bytes;
            GrantInOrder();
        }
    }

    private void Overdraw(long bytes)
    {
        lock (_lock)
        {
            _free -= bytes;
        }
    }

    // The first in line goes first, even when a smaller request behind it would fit: no size can be kept waiting.
    private void GrantInOrder()
    {
        while (_line.First is { } first && first.Value.Bytes <= _free)
        {
            _free -= first.Value.Bytes;
            _line.RemoveFirst();
            first.Value.Granted.TrySetResult();
        }
    }

    private sealed record Request(long Bytes, TaskCompletionSource Granted);

    /// <summary>Room held until it is disposed.</summary>
    public sealed class Lease(PostRoom room, long bytes) : IDisposable
    {
        public long Bytes { get; private set; } = bytes;

        /// <summary>
        /// Takes more at once, past the room's end if need be: for a copy that grew while its room was asked for. It
        /// happens only in that race, so it cannot add up.
        /// </summary>
        public void GrowTo(long bytes)
        {
            if (bytes > Bytes)
            {
                room.Overdraw(bytes - Bytes);
                Bytes = bytes;
            }
        }

        public void Dispose()
        {
            room.Give(Bytes);
            Bytes = 0;
        }
    }
}
