using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberway.Playtest.Driver;

/// <summary>
/// The programs that a playtest starts, which end with the playtest, also when that is stopped from outside: left
/// running, a game keeps a core busy for as long as its display lives, and every later measurement meets it.
/// </summary>
public static class ChildProcess
{
    private static readonly HashSet<Process> Living = [];

    // Held only so that the registrations live as long as the process.
#pragma warning disable IDE0052
    private static readonly PosixSignalRegistration[] Stops =
        [
            .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
                .Select(stop => PosixSignalRegistration.Create(stop, _ => EndAll())),
        ];
#pragma warning restore IDE0052

    static ChildProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) => EndAll();

    public static Process Start(ProcessStartInfo start)
    {
        var child = Process.Start(start) ?? throw new PlaytestException($"{start.FileName} did not start.");
        lock (Living)
        {
            Living.Add(child);
        }

        child.EnableRaisingEvents = true;
        child.Exited += (_, _) =>
        {
            lock (Living)
            {
                Living.Remove(child);
            }
        };
        return child;
    }

    private static void EndAll()
    {
        lock (Living)
        {
            foreach (var child in Living)
            {
                try
                {
                    child.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It has ended, and its object is gone with it.
                }
            }
        }
    }
}
