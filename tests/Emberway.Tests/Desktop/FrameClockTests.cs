using Emberway.Desktop;

namespace Emberway.Tests.Desktop;

public sealed class FrameClockTests
{
    private const long Period = 1000;

    // Frames that take `work` and waits that wake `oversleep` late, or early, for ten seconds of a 60 Hz display.
    [Theory]
    [InlineData(100, 0)]
    [InlineData(300, 30)]
    [InlineData(900, 90)]
    [InlineData(300, -40)]
    public void Frames_keep_to_the_display_rate_though_each_wait_wakes_late_or_early(long work, long oversleep)
    {
        var (clock, now, frames) = (new FrameClock(), 0L, 0);
        while (now < 600 * Period)
        {
            var start = now;
            now += work;
            now += clock.WaitAfter(start, now, Period) + oversleep;
            frames++;
        }

        Assert.InRange(frames, 599, 601);
    }

    [Fact]
    public void A_frame_that_runs_long_starts_the_beat_again_instead_of_hurrying_the_next()
    {
        var clock = new FrameClock();
        Assert.Equal(Period - 100, clock.WaitAfter(0, 100, Period));

        // Due at 1000, it starts then and takes three periods.
        Assert.Equal(0, clock.WaitAfter(Period, 4 * Period, Period));

        var late = 4 * Period;
        Assert.Equal(Period - 100, clock.WaitAfter(late, late + 100, Period));
    }
}
