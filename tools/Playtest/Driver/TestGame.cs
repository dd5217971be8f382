using System.Runtime.CompilerServices;
using Emberway.Host;

namespace Emberway.Playtest.Driver;

/// <summary>
/// The real game, host and server, without a window and on a virtual clock. An error in its log throws at the end of
/// the frame. Every call makes it the thread's current run, so the game's static views can be read in between.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameSeconds = 1f / 30;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 30);

    // Frames block on work in the thread pool, where the test runner's own threads may already fill every place.
    static TestGame()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);
    }

    /// <summary>A game before its first frame.</summary>
    public TestGame(GameSetup? setup = null)
    {
        Setup = setup ?? new GameSetup();
        DataFolder = (Setup.DataFolder is { } kept
            ? Directory.CreateDirectory(kept)
            : Directory.CreateTempSubdirectory("emberway-")).FullName;
        Clock = new VirtualClock(Setup.Start, Setup.Zone);
        Launch();
    }

    public static AssetLibrary Library { get; } = new(AssetLibrary.LocateFolder());

    public GameSetup Setup { get; }
    public string DataFolder { get; }
    public VirtualClock Clock { get; }
    public GameLog Log { get; } = new();

    /// <summary>The names of the assets that were asked for and do not exist.</summary>
    public SortedSet<string> MissedAssets { get; } = [];

    public Run Run
    {
        get
        {
            field.Enter();
            return field;
        }

        private set;
    } = null!;

    public DesktopHost Host
    {
        get
        {
            Run.Enter();
            return field;
        }

        private set;
    } = null!;

    public float Bullion
    {
        get
        {
            Run.Enter();
            return FrequentSaveData.instance.GetCurrency(CurrencyType.Bullion);
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The server must have read the clock before it moves, or a run would not repeat.
            Run.Background.Finish();
            Clock.Advance(FrameTime);
            (Setup.PlayFrame ?? (static run => run.Step(FrameSeconds)))(Run);
            Log.ThrowOnError();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.01f));

    public void WaitUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new PlaytestException($"Waited {seconds} s in vain for {what}. On screen: {string.Join(", ", ShowingViews)}.");
        }
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        Run.Enter();
        for (var frames = (int)(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Minimises the game for that long, and brings it back.</summary>
    public void Away(TimeSpan span)
    {
        Run.SetPaused(true);
        Run.Background.Finish();
        Clock.Advance(span);
        Run.SetPaused(false);
        Step();
    }

    /// <summary>Ends the game without warning and starts it again on the same data, up to its first screen.</summary>
    public void CrashAndRestart(TimeSpan downtime = default)
    {
        End();
        Clock.Advance(downtime);
        Launch();
        WaitForStart();
    }

    public void QuitAndRestart(TimeSpan downtime = default)
    {
        Run.Quit();
        CrashAndRestart(downtime);
    }

    public void Dispose()
    {
        End();
        if (Setup.DataFolder is null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        Log.ThrowOnError();
    }

    private void End()
    {
        Run.Background.Finish();
        Run.Dispose();
    }

    private void Launch()
    {
        var (language, region) = Setup.Language switch
        {
            "cn" => (SystemLanguage.ChineseSimplified, "CN"),
            "tw" => (SystemLanguage.ChineseTraditional, "TW"),
            _ => (SystemLanguage.English, "US"),
        };
        Run = new Run(new RunOptions
        {
            Library = Setup.Library ?? Library,
            DataFolder = DataFolder,
            Log = Log,
            WallClock = Clock,
            Seed = Setup.Seed,
            LookSeed = Setup.LookSeed,
            Language = language,
            Region = region,
            SettleBetweenFrames = true,
        });
        Run.Assets.Missed += name => MissedAssets.Add(name);
        Host = GameLauncher.Start(Run, new HostOptions { Debug = Setup.Debug, Server = Setup.Server });
    }
}
