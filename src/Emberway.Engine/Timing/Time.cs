namespace Emberway.Engine.Timing;

/// <summary>Game time follows <see cref="Time.Scale"/>; real time does not.</summary>
public enum TimeBase
{
    Game,
    Real,
}

/// <summary>The current run's clocks.</summary>
public static class Time
{
    private static FrameClock Clock => Run.Current.Clock;

    /// <summary>How fast game time runs; 0 freezes it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static float Delta => Clock.Delta;
    public static float RealDelta => Clock.RealDelta;
    public static double Elapsed => Clock.Elapsed;
    public static double RealElapsed => Clock.RealElapsed;
    public static long Frame => Clock.Frame;

    public static TimeZoneInfo Zone => Run.Current.Options.WallClock.LocalTimeZone;
    public static DateTimeOffset UtcNow => Run.Current.Options.WallClock.GetUtcNow();

    /// <summary>What the device's clock shows.</summary>
    public static DateTime Now => Run.Current.Options.WallClock.GetLocalNow().DateTime;

    /// <summary>A mark of real time, which a clock set forward or back does not move; see <see cref="RealSince"/>.</summary>
    public static long RealStamp => Run.Current.Options.WallClock.GetTimestamp();

    /// <summary>The real time since <paramref name="stamp"/>, also the time that the machine slept.</summary>
    public static TimeSpan RealSince(long stamp) => Run.Current.Options.WallClock.GetElapsedTime(stamp);

    public static float DeltaOf(TimeBase timeBase) => timeBase == TimeBase.Game ? Delta : RealDelta;
}
