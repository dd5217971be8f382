namespace Emberway.Playtest.Driver;

/// <summary>
/// A wall clock that moves only when it is told to, and the real time that passes with it. The server reads it from its
/// own threads.
/// </summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private long _utcTicks = start.UtcTicks;
    private long _realTicks;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _utcTicks), TimeSpan.Zero);

    /// <summary>Real time, which the player cannot set.</summary>
    public override long GetTimestamp() => Interlocked.Read(ref _realTicks);

    /// <summary>Time passes. A span back only sets the clock back, since real time never runs backward.</summary>
    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref _realTicks, Math.Max(0, span.Ticks));
        Move(span);
    }

    /// <summary>The device's clock is set forward or back, and no real time passes.</summary>
    public void Move(TimeSpan span) => Interlocked.Add(ref _utcTicks, span.Ticks);
}
