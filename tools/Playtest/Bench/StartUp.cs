using System.Diagnostics;
using Emberway.Desktop;

namespace Emberway.Playtest.Bench;

/// <summary>Starts the game's own executable and watches its log.</summary>
internal static class StartUp
{
    private const int Starts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The best of a few starts: the others have only met a busier machine.</summary>
    public static (long FirstFrameMs, long PlayableMs) Measure(Func<GameSetup, TestGame> prepare)
    {
        var folder = Directory.CreateTempSubdirectory("emberway-");
        try
        {
            using (var game = prepare(new GameSetup { DataFolder = folder.FullName, Start = DateTimeOffset.UtcNow }))
            {
                game.Run.Quit();
            }

            var starts = Enumerable.Range(0, Starts).Select(_ => StartOnce(folder.FullName)).ToList();
            return (starts.Min(start => start.FirstFrameMs), starts.Min(start => start.PlayableMs));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (long FirstFrameMs, long PlayableMs) StartOnce(string folder)
    {
        using var file =
            new FileStream(Path.Combine(folder, FileLog.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var log = new StreamReader(file);
        var clock = Stopwatch.StartNew();
        var program = Path.Combine(AppContext.BaseDirectory, "Emberway.Desktop");
        using var game =
            Process.Start(new ProcessStartInfo(program, ["--data", folder, "--lang", "en"]) { RedirectStandardError = true })!;
        game.BeginErrorReadLine();
        try
        {
            return (TimeOf(DesktopGame.FirstFrameLine), TimeOf(LaunchScene.RemovedLine));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        long TimeOf(string wanted)
        {
            for (var line = log.ReadLine(); line?.Contains(wanted) != true; line = log.ReadLine())
            {
                if (game.HasExited || clock.Elapsed > Patience)
                {
                    throw new PlaytestException($"The game never logged \"{wanted}\"");
                }

                Thread.Sleep(line is null ? 5 : 0);
            }

            return clock.ElapsedMilliseconds;
        }
    }
}
