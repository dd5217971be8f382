using System.Diagnostics;

namespace Emberway.Server;

/// <summary>
/// The pace at which a caller must send or take bytes: all of them within the patience, never more than the grace
/// behind. A caller that keeps it holds its room no longer than the game would wait; one that does not is cut off.
/// Real time, whatever clock the game runs on: it is the network's pace.
/// </summary>
internal readonly record struct Pace(long Total, TimeSpan Patience, TimeSpan Grace)
{
    private const int Slice = 64 << 10;

    private readonly long _start = Stopwatch.GetTimestamp();

    /// <summary>Reads until the body ends, growing the buffer up to the most that the body may hold.</summary>
    /// <returns>The body's length.</returns>
    /// <exception cref="OperationCanceledException">The caller fell behind.</exception>
    public async Task<int> Read(Stream body, Func<int, byte[]> grow, byte[] buffer)
    {
        var done = 0;
        while (true)
        {
            if (done == buffer.Length)
            {
                if (done >= Total)
                {
                    // A body may hold no more: its length said so, or the server's limit on bodies cuts it off.
                    return done;
                }

                buffer = grow((int)Math.Min(Total, Math.Max(2L * done, Slice)));
            }

            using var late = new CancellationTokenSource(Left(done));
            var read = await body.ReadAsync(buffer.AsMemory(done), late.Token);
            if (read == 0)
            {
                return done;
            }

            done += read;
        }
    }

    /// <exception cref="OperationCanceledException">The caller fell behind.</exception>
    public async Task Write(Stream output, ReadOnlyMemory<byte> bytes, long before)
    {
        for (var done = 0; done < bytes.Length; done += Slice)
        {
            using var late = new CancellationTokenSource(Left(before + done));
            await output.WriteAsync(bytes[done..Math.Min(bytes.Length, done + Slice)], late.Token);
        }
    }

    /// <summary>How long the caller has to get past <paramref name="done"/> bytes.</summary>
    private TimeSpan Left(long done)
    {
        var due = Grace + (Total == 0 ? TimeSpan.Zero : Patience * ((double)done / Total));
        var left = due - Stopwatch.GetElapsedTime(_start);
        return left > TimeSpan.Zero ? left : TimeSpan.FromTicks(1);
    }
}
