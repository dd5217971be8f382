using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>The native window. It letterboxes the game's screen and draws it at the display's true resolution.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Emberway";
    private const int RoomForTitleBar = 64;
    private const float UsualRefreshRate = 60;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* _window;
    private readonly XErrors? _errors;
    private IWindowSurface _surface;
    private readonly Func<bool, SKCanvas?> _canvasFor;
    private Run? _shown;
    private SKSizeI _shownPixels;
    private readonly bool _keepsBackBuffer;

    /// <param name="displayLost">Called when the display went away, as the last thing before the process ends.</param>
    /// <param name="keepsBackBuffer">Off, a frame drawn on the processor is swapped whole, to measure what keeping it saves.</param>
    public GameWindow(Action? displayLost = null, bool keepsBackBuffer = true)
    {
        _keepsBackBuffer = keepsBackBuffer;
        Server.NativeHeap.KeepSmall();
        Server.NativeHeap.KeepRoomForFrames();
        SoftwareOpenGl.Tune();

        // Trying Wayland where there is none makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Left to itself SDL falls back to a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new CannotStartException(
                "Emberway needs a display, and none could be opened.",
                "余烬公路需要显示器，但无法打开任何显示器。",
                "餘燼公路需要顯示器，但無法打開任何顯示器。");
        }

        SDL_Rect room;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Min(Screen.Height, room.h - RoomForTitleBar)
            : Screen.Height;
        var width = height * Screen.Width / Screen.Height;

        _errors = XErrors.Watch(displayLost ?? (() => { }));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, OpenGlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window is not null && OpenGlSurface.TryCreate(_window, _keepsBackBuffer) is { } accelerated)
        {
            _surface = accelerated;
        }
        else
        {
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Title, width, height, Flags);
            _surface = _window is not null
                ? DrawOnProcessor(_window)
                : throw new CannotStartException(
                    $"No window could be opened: {SDL_GetError()}.",
                    $"无法打开窗口：{SDL_GetError()}。",
                    $"無法打開視窗：{SDL_GetError()}。");
        }

        if (_errors is not null)
        {
            // What X refused while OpenGL was tried only meant drawing on the processor.
            _errors.Follow(_window);
            _errors.Sync();
            _errors.TakeNew();
        }

        _canvasFor = keeps => _surface.CanvasFor(keeps);
        SDL_SetWindowMinimumSize(_window, Screen.Width / 4, Screen.Height / 4);
        SDL_EnableScreenSaver();
    }

    /// <summary>False where the window draws on the processor, OpenGL being missing or broken.</summary>
    public bool DrawsWithOpenGl => _surface is OpenGlSurface;

    public TimeSpan FrameTime
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate));
        }
    }

    /// <summary>The window was destroyed under the game: nothing more can be shown, and the game should end.</summary>
    public bool IsGone => _errors?.IsWindowGone ?? false;

    /// <summary>
    /// How much larger than usual the system would draw for this display. The game's screen fills the window whatever
    /// it is, and only its pixels count: on X11 the scale changes no size, and the pixel density stays 1.
    /// </summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(_window);

    /// <summary>Whether putting up the last frame waited for the display, which then set the pace by itself.</summary>
    public bool IsHeldForDisplay { get; private set; }

    public bool TakesText
    {
        set => _ = value == SDL_TextInputActive(_window) || (value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window));
    }

    public bool KeepsScreenAwake
    {
        set => _ = value != SDL_ScreenSaverEnabled() || (value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver());
    }

    /// <summary>Where the game's screen lies in the window, in pixels.</summary>
    public SKRect Viewport => SKRect.Create(Pixels).AspectFit(new SKSize(Screen.Width, Screen.Height));

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public void SetIcon(SKImage icon)
    {
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        icon.ReadPixels(new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul),
            surface->pixels, surface->pitch);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>From the mouse's coordinates to the game's screen space.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var (viewport, density) = (Viewport, SDL_GetWindowPixelDensity(_window));
        return new Vector2(x * density - viewport.Left, viewport.Bottom - y * density) * (Screen.Width / viewport.Width);
    }

    /// <summary>
    /// Draws what changed in the run's frame and puts it up. A frame that is the last one again is neither drawn nor
    /// swapped: the window keeps its picture, and an idle game costs the processor next to nothing.
    /// </summary>
    /// <param name="mayKeepLast">False draws the whole frame, to time it.</param>
    /// <returns>Whether the frame was drawn.</returns>
    public bool Show(Run run, bool mayKeepLast = true)
    {
        var pixels = Pixels;
        if (IsGone)
        {
            return false;
        }

        // X refused part of the last frame, as when the window changed size under it: what it shows is unknown.
        var (refused, refusal) = _errors?.TakeNew() ?? (0, null);
        if (refused > 0)
        {
            Log.Warning($"{refusal}; the frame is drawn again whole.");
            _surface.Refit();
            _shown = null;
        }

        if (!_surface.Fit(pixels))
        {
            ReplaceLostSurface();
        }

        // What the window shows is some other run's, or lost.
        var isKept = mayKeepLast && run == _shown && pixels == _shownPixels;
        (_shown, _shownPixels) = (run, pixels);
        IsHeldForDisplay = false;
        if (!run.Draw(_canvasFor, Viewport, mayKeepLast: isKept))
        {
            return false;
        }

        IsHeldForDisplay = _surface.Present(run.DrawnParts);
        return true;
    }

    /// <summary>Draws the last frame again whole, with nothing copied from kept pixels, to check a frame against.</summary>
    public void ShowAgainAfresh(Run run)
    {
        run.DrawAgainAfresh(_canvasFor(false)!);
        IsHeldForDisplay = _surface.Present([SKRectI.Create(_shownPixels)]);
    }

    /// <summary>The pixels of the last frame drawn, for checking them; null before the first.</summary>
    /// <param name="into">
    /// Filled where it is as large as the window's pixels: a check of frame after frame that asked for new ones made the
    /// process's peak of memory with them.
    /// </param>
    public byte[]? ReadPixels(byte[]? into = null)
    {
        var info = new SKImageInfo(_shownPixels.Width, _shownPixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = into?.Length == info.BytesSize ? into : new byte[info.BytesSize];
        fixed (byte* first = bytes)
        {
            using var map = new SKPixmap(info, (nint)first);
            return _surface.ReadPixels(map) ? bytes : null;
        }
    }

    /// <summary>
    /// What the textures that the window's drawing keeps take, on a graphics card or in its driver's memory, and of them
    /// those in Skia's own cache. Slow: every texture is listed.
    /// </summary>
    public (long All, long Cached) TextureBytes => _surface.TextureBytes;

    /// <summary>The system lost the window's picture, as when something covered it; the next frame is drawn whatever it is.</summary>
    public void Invalidate() => _shown = null;

    // A context can be lost with its device, and the next one may be lost as well: the processor is the last resort.
    private void ReplaceLostSurface()
    {
        var wasOpenGl = _surface is OpenGlSurface;
        _surface.Dispose();
        _surface = wasOpenGl && OpenGlSurface.TryCreate(_window, _keepsBackBuffer) is { } again ? again : DrawOnProcessor(_window);
        _shown = null;
        Log.Warning(_surface is OpenGlSurface
            ? "The OpenGL context was lost; the window draws with a new one."
            : "The OpenGL context was lost; the window draws on the processor.");
        if (!_surface.Fit(Pixels))
        {
            throw new InvalidOperationException("The window can no longer be drawn.");
        }
    }

    private static SoftwareSurface DrawOnProcessor(SDL_Window* window)
    {
        // SDL would try OpenGL again to show the pixels, closing and reopening the window. X11 can do without.
        if (SDL_GetCurrentVideoDriver() is "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        return new SoftwareSurface(window);
    }

    /// <summary>Frames are no longer held back for the display, so that they can be timed.</summary>
    public void StopPacing() => SDL_GL_SetSwapInterval(0);

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        // A window destroyed under the game is refused again here, and must be answered before X's own handler is back.
        _errors?.Dispose();
        SDL_Quit();
    }
}
