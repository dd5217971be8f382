namespace Emberway.Desktop;

/// <summary>
/// Keeps frames to the display's rate by the clock, where no swap waits for the display. Each frame is due one period
/// after the last was due, so a wait that wakes a little early or late (a sleep counts whole milliseconds) moves no
/// later frame; a frame that ran over a whole period starts the beat again instead of hurrying the frames after it.
/// </summary>
public struct FrameClock
{
    private long _due;

    /// <summary>How long to wait, in stopwatch ticks, after a frame that started at <paramref name="start"/>.</summary>
    public long WaitAfter(long start, long now, long period)
    {
        _due = Math.Abs(start - _due) < period ? _due + period : start + period;
        return Math.Max(0, _due - now);
    }
}
