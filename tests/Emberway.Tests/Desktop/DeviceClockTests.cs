using System.Diagnostics;
using Emberway.Desktop;

namespace Emberway.Tests.Desktop;

public sealed class DeviceClockTests
{
    [Fact]
    public void Real_time_runs_with_the_stopwatch_while_the_machine_stays_awake()
    {
        var clock = DeviceClock.Instance;
        var (real, watch) = (clock.GetTimestamp(), Stopwatch.GetTimestamp());
        Thread.Sleep(50);
        var (realPassed, watchPassed) = (clock.GetElapsedTime(real), Stopwatch.GetElapsedTime(watch));

        // Whatever the load, both clocks see one span: a slip of units or a failed call would differ by far more.
        Assert.InRange(realPassed - watchPassed, TimeSpan.FromMilliseconds(-20), TimeSpan.FromMilliseconds(20));
        Assert.True(realPassed >= TimeSpan.FromMilliseconds(50), $"{realPassed.TotalMilliseconds} ms");
    }
}
