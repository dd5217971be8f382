using System.Globalization;
using SkiaSharp;

namespace Emberway.Engine;

/// <summary>
/// One life of the game. Everything that lasts for a run hangs off this object, so throwing it away is all the
/// resetting there is. The static classes of the engine and the game are views of <see cref="Current"/>.
/// </summary>
public sealed class Run : IDisposable
{
    [ThreadStatic]
    private static Run? _current;

    private readonly Dictionary<Type, object> _states = [];
    private readonly Renderer _renderer;

    // One delegate for all frames drawn on a given canvas, so that a frame allocates nothing.
    private readonly Func<bool, SKCanvas?> _givenCanvas;
    private SKCanvas? _given;

    public Run(RunOptions options)
    {
        Options = options;
        Random = new Chance(options.Seed);
        LookRandom = new Chance(options.LookSeed ?? ~options.Seed);
        Enter();
        Assets = new AssetStore(options.Library);
        Scene = new SceneTree();
        _renderer = new Renderer(Scene);
        _givenCanvas = _ => _given;
        Pointer = new Pointer(Scene);
    }

    public static Run Current => _current ?? throw new InvalidOperationException("No run is current on this thread.");

    /// <summary>Whether the thread is in a run; plain objects such as events are also used outside one.</summary>
    public static bool HasCurrent => _current is not null;

    public RunOptions Options { get; }
    public AssetStore Assets { get; }
    public SceneTree Scene { get; }
    public Pointer Pointer { get; }
    public BackgroundWork Background { get; } = new();

    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Asks the platform not to let the display sleep.</summary>
    public bool KeepScreenAwake { get; set; }

    internal Chance Random { get; }
    internal Chance LookRandom { get; }
    internal FrameClock Clock { get; } = new();
    internal Scheduler Scheduler { get; } = new();

    /// <summary>Raised with true on pause and false on resume, after the nodes have been told.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    /// <summary>The last thing in a frame, when the game's state is one consistent moment.</summary>
    public event Action? FrameEnded;

    /// <summary>The current run's one <typeparamref name="T"/>, made on first use. This is where "static" state lives.</summary>
    public static T State<T>() where T : class, new()
    {
        var states = Current._states;
        if (!states.TryGetValue(typeof(T), out var state))
        {
            states[typeof(T)] = state = new T();
        }

        return (T)state;
    }

    /// <summary>A service that the platform handed in through <see cref="Provide"/>.</summary>
    public static T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The run was given no {typeof(T).Name}.");

    public static T? FindService<T>() where T : class => (T?)Current._states.GetValueOrDefault(typeof(T));

    public void Provide<T>(T service) where T : class => _states[typeof(T)] = service;

    /// <summary>Makes this the calling thread's run.</summary>
    public void Enter()
    {
        _current = this;
        if (!ReferenceEquals(CultureInfo.CurrentCulture, CultureInfo.InvariantCulture))
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    /// <summary>Plays one frame that took <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        Enter();
        if (IsPaused || HasQuit)
        {
            return;
        }

        Clock.Advance(realSeconds);
        Background.Deliver(wait: Options.SettleBetweenFrames);
        Assets.Deliver();
        Pointer.Deliver();
        State<Modules>().Update();
        Scene.Update();
        Scheduler.Tick();
        Scene.LateUpdate();
        Scene.SettleLayout();
        Scheduler.EndFrame();
        Guard.Raise(FrameEnded);
    }

    /// <summary>
    /// Keeps the canvas as it stood after the unchanged first calls of the last frames, and copies it in place of
    /// them. Off, every frame is drawn from nothing, which must come out the same to the last bit.
    /// </summary>
    public bool KeepsStillLayer
    {
        get => _renderer.KeepsStillLayer;
        set => _renderer.KeepsStillLayer = value;
    }

    /// <summary>Which of the ways of sparing drawing a frame uses, while it keeps the still layer; to measure each.</summary>
    public Savings Savings
    {
        get => _renderer.Savings;
        set => _renderer.Savings = value;
    }

    /// <summary>Of the last frame that was drawn, the drawing calls that were copied from the still layer.</summary>
    public int CallsFromStillLayer => _renderer.CallsFromLayer;

    /// <summary>Of the last frame drawn, the share of the still layer that was drawn again, from nothing or in part.</summary>
    public float StillLayerDrawnShare => _renderer.LayerDrawnShare;

    /// <summary>Of the last frame that was drawn, the share of the canvas that was drawn again.</summary>
    public float DrawnShare => _renderer.DrawnShare;

    /// <summary>Of the last frame that was drawn, the share of the canvas where the still layer was copied.</summary>
    public float StillLayerCopiedShare => _renderer.LayerCopiedShare;

    /// <summary>Of the last frame that was drawn, the share of the canvas that calls were left out of under opaque ones.</summary>
    public float HiddenShare => _renderer.HiddenShare;

    /// <summary>Of the last frame that was drawn, the groups laid from their pictures, and the nodes posed from theirs.</summary>
    public (int Groups, int Poses) LaidWhole => _renderer.LaidWhole;

    /// <summary>Draws the last frame again as it was drawn, but with nothing copied from kept pixels.</summary>
    public void DrawAgainAfresh(SKCanvas canvas)
    {
        Enter();
        _renderer.DrawAgainAfresh(canvas);
    }

    /// <summary>Of the last frame that was drawn, the boxes of the canvas that were drawn, with y down.</summary>
    public ReadOnlySpan<SKRectI> DrawnParts => _renderer.DrawnParts;

    /// <summary>
    /// Gets a hidden node ready to be shown soon: its pictures and texts are made and sent ahead, over a few frames. A run
    /// that is not shown in a window has nothing to get ready.
    /// </summary>
    public void Warm(Node node)
    {
        if (IsInWindow)
        {
            _renderer.Warm(node);
        }
    }

    /// <summary>Whether the run has been drawn in a window, where what is about to show can be got ready.</summary>
    public bool IsInWindow => Assets.WindowScale is not null;

    /// <summary>Whether nodes given to <see cref="Warm"/> are still being got ready.</summary>
    public bool IsWarming => _renderer.IsWarming;

    /// <summary>Draws the scene so that the screen fills <paramref name="viewport"/>, given in pixels.</summary>
    /// <param name="mayKeepLast">
    /// The canvas still shows this run's last frame: when the frame would be the same again, nothing is drawn.
    /// </param>
    /// <returns>Whether anything was drawn.</returns>
    public bool Draw(SKCanvas canvas, SKRect viewport, bool waitForPictures = false, bool mayKeepLast = false)
    {
        _given = canvas;
        try
        {
            return Draw(_givenCanvas, viewport, waitForPictures, mayKeepLast);
        }
        finally
        {
            _given = null;
        }
    }

    /// <summary>Draws what changed, on a canvas that keeps its pixels, or the whole frame on another.</summary>
    /// <param name="canvasFor">Given true, a canvas that keeps its pixels, or null; given false, any.</param>
    public bool Draw(Func<bool, SKCanvas?> canvasFor, SKRect viewport, bool waitForPictures = false, bool mayKeepLast = false)
    {
        Enter();
        Scene.SettleLayout();
        Assets.WindowScale = waitForPictures ? Assets.WindowScale : viewport.Width / Screen.Width;
        return _renderer.Draw(canvasFor, viewport, waitForPictures, mayKeepLast);
    }

    public void SetPaused(bool paused)
    {
        Enter();
        if (paused == IsPaused || HasQuit)
        {
            return;
        }

        IsPaused = paused;
        Scene.Broadcast(node => node.NotifyPause(paused));
        Guard.Raise(PauseChanged, paused);
    }

    public void Quit()
    {
        Enter();
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        Scene.Broadcast(node => node.NotifyQuit());
        Guard.Raise(Quitting);
    }

    /// <summary>
    /// Frees what the run holds outside the managed heap. The game is told nothing: without a <see cref="Quit"/>
    /// this is a crash.
    /// </summary>
    public void Dispose()
    {
        Enter();
        HasQuit = true;
        foreach (var state in _states.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
        {
            state.Dispose();
        }

        _states.Clear();
        _renderer.Dispose();
        _current = null;
    }
}
