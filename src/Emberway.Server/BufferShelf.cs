namespace Emberway.Server;

/// <summary>
/// The buffers of posts that have ended, kept for the next, so that posts leave no large garbage behind: while posts
/// come, as many bytes of them as the posts may hold at once.
/// </summary>
internal sealed class BufferShelf(long mostBytes)
{
    private readonly Lock _lock = new();
    private readonly List<byte[]> _buffers = [];
    private long _bytes;

    /// <summary>The smallest buffer on the shelf that holds this much, or a new one.</summary>
    public byte[] Take(int atLeast)
    {
        lock (_lock)
        {
            var best = -1;
            for (var i = 0; i < _buffers.Count; i++)
            {
                if (_buffers[i].Length >= atLeast && (best < 0 || _buffers[i].Length < _buffers[best].Length))
                {
                    best = i;
                }
            }

            if (best >= 0)
            {
                var buffer = _buffers[best];
                _buffers.RemoveAt(best);
                _bytes -= buffer.Length;
                return buffer;
            }
        }

        return GC.AllocateUninitializedArray<byte>(atLeast);
    }

    /// <summary>A larger buffer with the old one's bytes; the old one goes on the shelf.</summary>
    public byte[] Grow(byte[] old, int size)
    {
        var grown = Take(size);
        old.CopyTo(grown, 0);
        Put(old);
        return grown;
    }

    /// <summary>The smallest make way for the larger when the shelf is full.</summary>
    public void Put(byte[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }

        lock (_lock)
        {
            _buffers.Add(buffer);
            _bytes += buffer.Length;
            while (_bytes > mostBytes)
            {
                var smallest = _buffers.MinBy(kept => kept.Length)!;
                _buffers.Remove(smallest);
                _bytes -= smallest.Length;
            }
        }
    }

    /// <summary>Lets all go but the largest, which the next post most likely fits.</summary>
    public void Clear(bool keepLargest = false)
    {
        lock (_lock)
        {
            var largest = _buffers.MaxBy(kept => kept.Length);
            _buffers.Clear();
            _bytes = 0;
            if (keepLargest && largest is not null)
            {
                _buffers.Add(largest);
                _bytes = largest.Length;
            }
        }
    }
}
