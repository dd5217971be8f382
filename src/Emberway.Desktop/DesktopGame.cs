using System.Diagnostics;
using System.Runtime.InteropServices;
using Emberway.Host;
using SDL;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>One run of the game in a window: turns the system's events into touches, pauses and frames.</summary>
public sealed unsafe class DesktopGame : IDisposable
{
    public const string FirstFrameLine = "The first frame is up.";
    public const string WithoutOpenGlLine = "OpenGL could not be used; the window draws on the processor.";
    public const string WindowGoneLine = "The window was destroyed from outside; the game is saved and ends.";
    public const string ScaleLine = "The window's display scale is ";
    public const string DisplayGoneLine = "The display went away; the game is saved and ends.";

    private const int DisplayGoneExitCode = 1;

    private const float LongestStep = 0.1f;
    private const int PausedWaitMs = 200;

    // No frame takes this long, so the machine has slept. Real time tells: a wall clock set forward is no sleep.
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    private readonly Stack<IDisposable> _owned = new();
    private readonly Speakers _speakers;
    private volatile bool _isQuitting;
    private readonly SpareTimeCollector _collector = new();
    private FrameClock _clock;

    public DesktopGame(LaunchOptions options)
    {
        try
        {
            var library = new AssetLibrary(AssetLibrary.LocateFolder());
            var preheated = Preheater.Start(library);
            var icon = Task.Run(() => library.Get<Picture>("UI/Places/window-icon")!.Rasterise(0.5f));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal));
            // A game that cannot run must say so before it opens a window that would only close again.
            var folder = Own(new DataFolder(options.DataFolder)).FullPath;
            var mechanisms = Mechanisms.FromEnvironment();
            Window = Own(new GameWindow(SaveAndEndWithoutDisplay, mechanisms.KeepsBackBuffer));
            var (language, region) = SystemLocale.Read(options.Language);
            Run = Own(new Run(new RunOptions
            {
                Library = library,
                DataFolder = folder,
                Log = Own(new FileLog(folder)),
                WallClock = DeviceClock.Instance,
                Seed = Random.Shared.Next(),
                Language = language,
                Region = region,
            }));
            mechanisms.Apply(Run);
            Log.Info(ScaleLine + Window.DisplayScale);
            if (!Window.DrawsWithOpenGl)
            {
                Log.Warning(WithoutOpenGlLine);
            }

            _speakers = Own(new Speakers(SoundManager.Current));
            Run.Background.When(icon, drawn => Window.SetIcon(drawn.Result));
            // Code left uncompiled only costs the first frames that run it, but a fault in the compiling is a bug.
            Run.Background.When(preheated, done =>
            {
                if (done.Exception?.InnerException is { } problem)
                {
                    Log.Error(problem);
                }
            });
            GameLauncher.Start(Run, new HostOptions { Debug = options.Debug, Server = options.Server });
        }
        catch (Exception problem)
        {
            Dispose();
            if (problem is IOException or UnauthorizedAccessException)
            {
                throw new CannotStartException(
                    $"Emberway cannot start: {problem.Message}",
                    $"余烬公路无法启动：{problem.Message}",
                    $"餘燼公路無法啟動：{problem.Message}");
            }

            throw;
        }
    }

    public GameWindow Window { get; }
    public Run Run { get; }

    public void PlayUntilQuit()
    {
        PlayFrame(0);
        Log.Info(FirstFrameLine);
        var (lastFrame, lastRealTime) = (Stopwatch.GetTimestamp(), DeviceClock.Instance.GetTimestamp());
        while (!_isQuitting)
        {
            HandleEvents();
            if (Window.IsGone)
            {
                Log.Warning(WindowGoneLine);
                break;
            }

            var (start, realTime) = (Stopwatch.GetTimestamp(), DeviceClock.Instance.GetTimestamp());
            if (!Run.IsPaused)
            {
                if (DeviceClock.Instance.GetElapsedTime(lastRealTime, realTime) > SleepGap)
                {
                    SetPaused(true);
                    SetPaused(false);
                }

                PlayFrame(Math.Min(LongestStep, (float)Stopwatch.GetElapsedTime(lastFrame, start).TotalSeconds));
                Pace(start);
            }

            (lastFrame, lastRealTime) = (start, realTime);
        }

        Run.Quit();
    }

    public void PlayFrame(float seconds)
    {
        Run.Step(seconds);
        Window.TakesText = Run.Pointer.WantsText;
        Window.KeepsScreenAwake = Run.KeepScreenAwake;
        Window.Show(Run);
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var owned))
        {
            owned.Dispose();
        }
    }

    private T Own<T>(T resource) where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }

    // Xlib calls this on the main thread from inside a call to X, between two steps of the game, so the records are
    // whole; the process must end before it returns, as Xlib would end it then without a word.
    private void SaveAndEndWithoutDisplay()
    {
        // After the game quit, as while the window closes, there is nothing left to save.
        var hadQuit = Run is null || Run.HasQuit;
        if (!hadQuit)
        {
            Run!.Enter();
            Log.Warning(DisplayGoneLine);
            Run.Quit();
        }

        while (_owned.TryPop(out var owned))
        {
            if (owned != Window)
            {
                owned.Dispose();
            }
        }

        if (!hadQuit)
        {
            Console.Error.WriteLine(DisplayGoneLine);
        }

        Environment.Exit(hadQuit ? 0 : DisplayGoneExitCode);
    }

    private void QuitOnSignal(PosixSignalContext signal) => signal.Cancel = _isQuitting = true;

    // A swap that waits for the display paces the frames itself, and only most of a frame is slept here. Without one,
    // the clock keeps them to the display's rate; sleeping most of each frame drew a twentieth more than it showed.
    private void Pace(long frameStart)
    {
        var (now, period) = (Stopwatch.GetTimestamp(), Window.FrameTime);
        var ticks = (long)(period.TotalSeconds * Stopwatch.Frequency);
        var spare = Window.IsHeldForDisplay
            ? period * 0.95 - Stopwatch.GetElapsedTime(frameStart, now)
            : Stopwatch.GetElapsedTime(0, _clock.WaitAfter(frameStart, now, ticks));
        if (_collector.CollectIfDue(spare))
        {
            spare -= Stopwatch.GetElapsedTime(now);
        }

        if (spare > TimeSpan.Zero)
        {
            Thread.Sleep(spare);
        }
    }

    private void SetPaused(bool paused)
    {
        Run.SetPaused(paused);
        _speakers.SetPaused(paused);
    }

    private void HandleEvents()
    {
        SDL_Event e;
        for (bool any = Run.IsPaused ? SDL_WaitEventTimeout(&e, PausedWaitMs) : SDL_PollEvent(&e); any; any = SDL_PollEvent(&e))
        {
            Handle(e);
        }
    }

    private void Handle(SDL_Event e)
    {
        var pointer = Run.Pointer;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _isQuitting = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Window.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Window.Invalidate();
                Log.Info(ScaleLine + Window.DisplayScale);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointer.Down(Window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointer.Up(Window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                pointer.Move(Window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(Window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                pointer.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_BACKSPACE or SDL_Keycode.SDLK_RETURN:
                pointer.Type(e.key.key == SDL_Keycode.SDLK_BACKSPACE ? "\b" : "\n");
                break;
        }
    }
}
