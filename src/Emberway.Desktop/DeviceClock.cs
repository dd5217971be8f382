using System.Runtime.InteropServices;

namespace Emberway.Desktop;

/// <summary>
/// The system's wall clock, with timestamps of real time that go on while the machine sleeps. The stopwatch's clock
/// stops then on Linux and macOS, and the wall clock can be set: only this one tells a sleep from a clock set forward.
/// </summary>
public sealed partial class DeviceClock : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;
    private const long NanosecondsPerSecond = 1_000_000_000;

    private static readonly int? SleepingClockId =
        OperatingSystem.IsLinux() ? LinuxBootTime : OperatingSystem.IsMacOS() ? MacMonotonic : null;

    public static DeviceClock Instance { get; } = new();

    public override long TimestampFrequency => NanosecondsPerSecond;

    // Elsewhere the system's tick count, which counts its sleeps, in milliseconds.
    public override long GetTimestamp() => SleepingClockId is { } clock && GetTime(clock, out var time) == 0
        ? time.Seconds * NanosecondsPerSecond + time.Nanoseconds
        : Environment.TickCount64 * (NanosecondsPerSecond / 1000);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
