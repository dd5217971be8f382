/*
 * Measures how long the executable takes to draw its first frame and become playable, and how much
 * processor time it uses when idle. Measure prepares a save in a temporary folder, then has
 * StartOnce launch the executable on it several times, one after another. StartOnce follows the
 * log that the child writes there, and ends the child before it returns.
 */
using System.Diagnostics;
using Emberway.Desktop;

namespace Emberway.Playtest.Bench;

/// <summary>Starts the game's own executable and watches its log.</summary>
internal static class StartUp
{
    private const int Starts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The main view's own entrance has played out by then.
    private static readonly TimeSpan IdleAfter = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan IdleFor = TimeSpan.FromSeconds(6);

    /// <summary>
    /// The best of a few starts: the others have only met a busier machine. The last one then stays idle on the main
    /// view, and the cores that the whole process keeps busy are counted, with OpenGL drawn on the processor.
    /// </summary>
    public static (long FirstFrameMs, long PlayableMs, double IdleCores) Measure(Func<GameSetup, TestGame> prepare, Mechanisms mechanisms)
    {
        var folder = Directory.CreateTempSubdirectory("emberway-");
        try
        {
            // This game uses the folder that the executable gets as --data, so it is disposed of
            // before the first start.
            using (var game = prepare(new GameSetup { DataFolder = folder.FullName, Start = DateTimeOffset.UtcNow }))
            {
                game.Run.Quit();
            }

            // The list makes each start run just once. The two minima may come from different
            // starts: 900/3000 and 1000/2800 ms give 900 and 2800. Only the last start measures
            // idle cores; the others return 0.
            var starts = Enumerable.Range(0, Starts).Select(start => StartOnce(folder.FullName, start == Starts - 1, mechanisms)).ToList();
            return (starts.Min(start => start.FirstFrameMs), starts.Min(start => start.PlayableMs), starts[^1].IdleCores);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (long FirstFrameMs, long PlayableMs, double IdleCores) StartOnce(string folder, bool staysIdle, Mechanisms mechanisms)
    {
        // Creating the file empties the previous start's log, whose lines would otherwise match at
        // once. Sharing it lets the child write while this reads.
        using var file =
            new FileStream(Path.Combine(folder, FileLog.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var log = new StreamReader(file);
        var clock = Stopwatch.StartNew();
        var program = Path.Combine(AppContext.BaseDirectory, "Emberway.Desktop");
        var start = new ProcessStartInfo(program, ["--data", folder, "--lang", "en"]) { RedirectStandardError = true };
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment[Mechanisms.Variable] = mechanisms.ToString();
        using var game = ChildProcess.Start(start);
        // Drains the redirected stream; a full pipe would block the child.
        game.BeginErrorReadLine();
        try
        {
            // Both calls read on through one log, so the order matters: a line already passed is
            // not found again.
            var (firstFrameMs, playableMs) = (TimeOf(DesktopGame.FirstFrameLine), TimeOf(LaunchScene.RemovedLine));
            return (firstFrameMs, playableMs, staysIdle ? IdleCores() : 0);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        double IdleCores()
        {
            Thread.Sleep(IdleAfter);
            var (busy, clock) = (game.TotalProcessorTime, Stopwatch.StartNew());
            Thread.Sleep(IdleFor);
            // Process keeps the values it has read, so without this the difference would be zero.
            // 3 s of processor time over 6 s gives 0.5.
            game.Refresh();
            return Math.Round((game.TotalProcessorTime - busy) / clock.Elapsed, 2);
        }

        long TimeOf(string wanted)
        {
            for (var line = log.ReadLine(); line?.Contains(wanted) != true; line = log.ReadLine())
            {
                // The clock runs from before the launch, so both waits share this patience.
                if (game.HasExited || clock.Elapsed > Patience)
                {
                    throw new PlaytestException($"The game never logged \"{wanted}\"");
                }

                // Null means the log's end for now, so it is polled again after a pause.
                Thread.Sleep(line is null ? 5 : 0);
            }

            return clock.ElapsedMilliseconds;
        }
    }
}
