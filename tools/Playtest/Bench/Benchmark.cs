using System.Diagnostics;
using System.Runtime;
using Emberway.Desktop;
using Emberway.Playtest.Tour;

namespace Emberway.Playtest.Bench;

/// <summary>Times the game in a real window, on a late save. A frame is the game's step, the drawing and the swap.</summary>
public sealed partial class Benchmark : IDisposable
{
    private const int LateLevel = 195;
    private const int Battles = 50;
    private const int WatchedBattles = 5;
    private const int StillFrames = 120;
    private const int CheckedFrames = 30;
    private const int LoadingFrames = 60;
    private const int FramesPerGlimpse = 15;
    private const int CompiledNamed = 6;

    private readonly Mechanisms _mechanisms;
    private readonly GameWindow _window;
    private readonly List<Frame> _frames = [];
    private readonly Dictionary<string, Opening> _openings = [];
    private readonly HashSet<string> _opened = [];
    private readonly List<double> _bare = [];
    private readonly SpareTimeCollector _collector = new();
    private readonly List<double> _collections = [];
    private readonly Action<string> _progress;
    private readonly MemoryWatch _memory;
    private CompileCensus? _census;
    private int _tourFrames;
    private bool _isCollecting;

    /// <param name="mechanisms">What to turn off, here and in the executable that it starts.</param>
    public Benchmark(Action<string> progress, Mechanisms mechanisms)
    {
        _mechanisms = mechanisms;
        _window = new GameWindow(keepsBackBuffer: mechanisms.KeepsBackBuffer);
        _window.StopPacing();
        _memory = new MemoryWatch(_window, TestGame.Library.Rasters);
        _progress = line =>
        {
            _memory.Phase = line;
            progress(line);
        };
    }

    /// <param name="only">The one area of the tour to visit, or null for all.</param>
    public Figures Run(string? only)
    {
        _progress($"Starting the executable; the window is {_window.Viewport.Width:0} x {_window.Viewport.Height:0}"
            + (_mechanisms.Off == Savings.None && _mechanisms.KeepsBackBuffer ? "" : $", without {_mechanisms}"));
        var (firstFrameMs, playableMs, idleCores) = StartUp.Measure(LateGame, _mechanisms);
        _progress($"Idle on the main view, the executable keeps {idleCores} cores busy");

        // The openings come first, while no screen's code has run yet; those that grow with the save open on the late one.
        // Here the game loads in a fraction of the time it takes in its window, where its code is compiled before the
        // first screen answers; a player never taps while it is.
        Preheater.Start(TestGame.Library).Wait();
        // From here on the frames should compile nothing; the census lists what they still do.
        _census = new CompileCensus();
        if (only is null || only.Equals(LateSaveArea, StringComparison.OrdinalIgnoreCase))
        {
            OpenOnLateSave();
        }

        var tour = GrandTour.Visit(new Tourist("en", folder: null) { PlayFrame = PlayOpeningFrame }, only, _progress);
        // A leg that broke off opened only the screens before its fault, and would leave the slowest openings unmeasured.
        if (tour.BrokenOff.ToList() is [_, ..] brokenOff)
        {
            throw new InvalidOperationException("The tour broke off: " + string.Join("; ", brokenOff));
        }

        var slowest = _openings.OrderByDescending(opening => opening.Value.Ms).ToList();
        _progress("Slowest to open: " + Listed(slowest.Take(12)));
        _progress("Longest compiling as they opened: " + Listed(_openings.Where(opening => opening.Value.CompilingMs >= 0.5)
            .OrderByDescending(opening => opening.Value.CompilingMs).Take(CompiledNamed)));

        var isWatched = false;
        using var game = LateGame(new GameSetup { PlayFrame = run => Measure(run, () => isWatched) });
        isWatched = true;
        game.Wait(seconds: 2);
        var idle = FramesOf(() => game.Step(StillFrames));
        var idleMs = Percentile(idle.Select(frame => frame.Ms), 50);
        _progress($"An idle frame takes {idleMs} ms and draws {Percentile(idle.Select(frame => (double)frame.Share), 50):P0} of the screen");
        NoteIdle("battle", idle);
        var amiss = PartsAmiss(game);
        _progress("An idle page allocates and steps: " + string.Join(", ", _idlePages.Select(page =>
            $"{page.Key} {page.Value.Bytes} bytes {page.Value.StepMs} ms")));

        List<double> battle = [];
        List<double> speeds = [];
        for (var fought = 0; fought < Battles; fought++)
        {
            isWatched = fought < WatchedBattles;
            EnterBusiestBattle(game, speed: isWatched ? 4 : 1);
            var clock = Stopwatch.StartNew();
            var frames = FramesOf(() => game.FightToTheEnd());
            if (isWatched)
            {
                battle.AddRange(frames.Select(frame => frame.Ms));
                TimeBareFrames();
            }
            else
            {
                speeds.Add(frames.Count * TestGame.FrameSeconds / clock.Elapsed.TotalSeconds);
            }

            LeaveResult(game);
            if (fought % 10 == 0)
            {
                var managed = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
                _progress($"Battle {fought + 1} of {Battles}: {frames.Count} frames, {Environment.WorkingSet >> 20} MB, {managed} of them managed");
            }
        }

        _progress(_collections.Count == 0 ? "Between frames, no young collection ran"
            : $"Between frames, {_collections.Count} young collections ran: median {Percentile(_collections, 50)} ms, "
                + $"90th percentile {Percentile(_collections, 90)} ms, longest {Percentile(_collections, 100)} ms");
        var compiled = _census.End();
        _progress($"After warming, {compiled.Count} methods were compiled on the frame's thread in its frames"
            + (compiled.Count == 0 ? "" : ": " + string.Join(", ", compiled.Take(CompiledNamed).Select(method => method.Short))));
        _progress($"At the peak, {_memory.Peak}; it came after \"{Clause(_memory.PeakPhase)}\"");
        using var process = Process.GetCurrentProcess();
        return new Figures(
            Percentile(_bare, 50),
            idleMs,
            Percentile(battle, 50),
            Percentile(battle, 99),
            Math.Round(slowest[0].Value.Ms, 2),
            _idlePages.Values.Max(page => page.Bytes),
            process.PeakWorkingSet64 >> 20,
            idleCores,
            amiss,
            firstFrameMs,
            playableMs,
            (long)Percentile(speeds, 50));
    }

    public void Dispose() => _window.Dispose();

    // A line's first clause names its step; the rest lists what it measured.
    private static string Clause(string line) => line.Split([':', ';'])[0];

    /// <summary>The whole frame, and the game's step in it; the rest is drawing. A collection pauses either.</summary>
    /// <param name="Share">Of the screen, what was drawn again.</param>
    /// <param name="CompilingMs">Of the frame, what compiling code that ran for the first time took.</param>
    private readonly record struct Frame(double Ms, double StepMs, long Bytes, int Collections, float Share, double CompilingMs);

    /// <summary>
    /// The worst frame of an opening, split into step and drawing, the longest step of any of its frames, and the
    /// collections and the compiling in all of them.
    /// </summary>
    private readonly record struct Opening(double Ms, double StepMs, double LongestStepMs, int Collections, double CompilingMs)
    {
        public Opening With(Frame frame)
        {
            var (longest, collections) = (Math.Max(LongestStepMs, frame.StepMs), Collections + frame.Collections);
            var compiling = CompilingMs + frame.CompilingMs;
            return frame.Ms > Ms
                ? new Opening(frame.Ms, frame.StepMs, longest, collections, compiling)
                : this with { LongestStepMs = longest, Collections = collections, CompilingMs = compiling };
        }

        public override string ToString() =>
            $"{Ms:0} ms (step {StepMs:0}, longest step {LongestStepMs:0}{(Collections > 0 ? $", {Collections} GC" : "")}"
            + $"{(CompilingMs >= 0.5 ? $", compiling {CompilingMs:0}" : "")})";
    }

    private static TestGame LateGame(GameSetup setup) =>
        TestGame.AtMainView(LateLevel, prepare: () => PreparedSaves.Veteran(heroLevel: LateLevel, equipment: 2000), setup: setup);

    private static void EnterBusiestBattle(TestGame game, int speed)
    {
        var save = BattleSaveData.instance.Data;
        (save.levelId, save.IsAutoBattle, save.BattleTimeScale) = (LateLevel, true, speed);
        game.StartNextLevel();
    }

    private static void LeaveResult(TestGame game)
    {
        game.WaitFor(UIConst.UIPopup_Settlement);
        DismissOffer(game);
        game.Tap("UIPopup_Settlement/backButton");
        game.WaitFor(UIConst.UIVIEW_Main);
        DismissOffer(game);
    }

    private static void DismissOffer(TestGame game)
    {
        game.Wait(seconds: 1);
        if (game.IsShowing(UIConst.UIPopup_SuperGift))
        {
            game.Tap("UIPopup_SuperGift/closeBtn");
        }
    }

    private static IEnumerable<string> ViewsThatAre(Visibility state) =>
        Presenter.Visible.Where(shown => shown.State == state).Select(shown => shown.Node.Name);

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return Math.Round(sorted[(sorted.Count - 1) * percent / 100], 2);
    }

    private List<Frame> FramesOf(Action play)
    {
        _frames.Clear();
        _isCollecting = true;
        play();
        _isCollecting = false;
        return [.. _frames];
    }

    // Between openings few frames are drawn, or the tour's fights and waits would take long on a software renderer. A
    // screen that is getting ready to show is drawn, as in a window, which is where it gets ready.
    private void PlayOpeningFrame(Run run)
    {
        if (!_isCollecting)
        {
            _frames.Clear();
        }

        var frame = Measure(run, () => _isOnLateSave || _tourFrames++ < LoadingFrames || _tourFrames % FramesPerGlimpse == 0
            || FirstOpenings().Any() || run.IsWarming);
        foreach (var name in FirstOpenings())
        {
            _openings[name] = _openings.GetValueOrDefault(name).With(frame);
        }

        _opened.UnionWith(ViewsThatAre(Visibility.Shown));
        _sinceTap = _sinceTap.With(frame);
    }

    private static string Listed(IEnumerable<KeyValuePair<string, Opening>> openings) =>
        string.Join(", ", openings.Select(opening => $"{opening.Key} {opening.Value}"));

    private IEnumerable<string> FirstOpenings() => ViewsThatAre(Visibility.Showing).Where(name => !_opened.Contains(name));

    /// <param name="isDrawn">
    /// Whether the frame goes to the window, where it is drawn only if it changed, unless it <paramref name="mustDraw"/>.
    /// </param>
    private Frame Measure(Run run, Func<bool> isDrawn, bool mustDraw = false)
    {
        var (start, bytes, collections) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
        var (compiling, tally) = (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
        run.Step(TestGame.FrameSeconds);
        _mechanisms.Apply(run);
        var stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var isShown = isDrawn();
        var share = isShown && _window.Show(run, mayKeepLast: !mustDraw) ? run.DrawnShare : 0;
        var (end, tallyEnd) = (Stopwatch.GetTimestamp(), JitInfo.GetCompiledMethodCount(currentThread: true));
        var frame = new Frame(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, stepMs,
            GC.GetAllocatedBytesForCurrentThread() - bytes, GC.CollectionCount(0) - collections, share,
            (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds);
        _frames.Add(frame);
        _census?.InFrame(start, end, tallyEnd - tally);
        _memory.Look();

        // Where the window would wait for the next frame. Only after frames that are drawn: the others stand for time
        // that the bench skips through, and collecting in them as well would only slow its headless battles.
        if (isShown)
        {
            var spare = TimeSpan.FromSeconds(TestGame.FrameSeconds) - Stopwatch.GetElapsedTime(start);
            var before = Stopwatch.GetTimestamp();
            if (_collector.CollectIfDue(spare))
            {
                _collections.Add(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
            }
        }

        return frame;
    }

    /// <summary>Draws frames of the idle view where they changed, as the window does, and then each one afresh.</summary>
    private int PartsAmiss(TestGame game)
    {
        var (amiss, bytes, shades) = (0, 0, 0);
        byte[]? inPart = null, afresh = null;
        for (var frame = 0; frame < CheckedFrames; frame++)
        {
            game.Step(1);
            inPart = _window.ReadPixels(inPart);
            _window.ShowAgainAfresh(game.Run);
            afresh = _window.ReadPixels(afresh);
            if (inPart is null || afresh is null)
            {
                amiss++;
                continue;
            }

            var (wrong, most) = (0, 0);
            for (var i = 0; i < inPart.Length; i++)
            {
                (wrong, most) = inPart[i] == afresh[i] ? (wrong, most) : (wrong + 1, Math.Max(most, Math.Abs(inPart[i] - afresh[i])));
            }

            (amiss, bytes, shades) = wrong == 0 ? (amiss, bytes, shades) : (amiss + 1, bytes + wrong, Math.Max(shades, most));
        }

        _progress($"Of {CheckedFrames} frames drawn in part from kept pixels, {amiss} differ from the same frames played afresh"
            + (amiss > 0 ? $": {bytes} bytes, by at most {shades}" : ""));
        return amiss;
    }

    // Taken between the battles, so that both meet the machine in the same mood.
    private void TimeBareFrames()
    {
        using var run = new Run(new RunOptions { Library = TestGame.Library, DataFolder = Path.GetTempPath(), Log = new GameLog() });
        run.Scene.Root.Add(new Image("picture", "Battle/BackGrounds/city-sky").Fill());
        _mechanisms.Apply(run);
        do
        {
            _window.Show(run, mayKeepLast: false);
        }
        while (TestGame.Library.Rasters.IsBusy);

        // The same picture again would not be drawn at all; the bare frame is the cost of drawing one.
        for (var frame = 0; frame < StillFrames; frame++)
        {
            Measure(run, static () => true, mustDraw: true);
            _bare.Add(_frames[^1].Ms);
        }
    }
}
