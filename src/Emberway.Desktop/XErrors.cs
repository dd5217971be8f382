using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>
/// Xlib's own handlers end the process over any error X answers, and over a display that goes away, before the game
/// could save. Here an error is counted instead: where the OpenGL driver is missing it only means that the window draws
/// on the processor; where the window changed size under a frame, that the frame must be drawn again whole; and where
/// it names the window, or the window is destroyed, that the window is gone. A lost display is handed to the game,
/// which saves before the process ends.
/// </summary>
internal sealed unsafe partial class XErrors : IDisposable
{
    private const int DestroyNotify = 17;
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    // X calls its handlers without a word of context, so what they learn is kept here, for the one window of the process.
    private static nint _display;
    private static ulong _window;
    private static int _count;
    private static int _windowGone;
    private static int _displayGone;
    private static string? _last;
    private static Action? _displayLost;

    private readonly delegate* unmanaged<nint, nint, int> _previous;
    private readonly delegate* unmanaged<nint, int> _previousFatal;

    private XErrors(Action displayLost)
    {
        _displayLost = displayLost;
        _previous = XSetErrorHandler(&Counted);
        _previousFatal = XSetIOErrorHandler(&DisplayWentAway);
    }

    /// <summary>Counts X's errors until disposed; null where the window is not on X.</summary>
    /// <param name="displayLost">Called once when the display went away; the process ends when it returns.</param>
    public static XErrors? Watch(Action displayLost) =>
        OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() is "x11" ? new XErrors(displayLost) : null;

    /// <summary>Errors answered since the last call.</summary>
    public (int Count, string? Last) TakeNew()
    {
        var count = Interlocked.Exchange(ref _count, 0);
        return (count, count == 0 ? null : _last);
    }

    /// <summary>The window was destroyed under the game, or X no longer knows it.</summary>
    public bool IsWindowGone => Volatile.Read(ref _windowGone) != 0;

    /// <summary>Follows this window from now on: only its own loss is the window's loss.</summary>
    public void Follow(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        _display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        _window = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        SDL_SetX11EventHook(&Seen, 0);
    }

    /// <summary>Waits until X has answered everything sent to the window's display.</summary>
    public void Sync()
    {
        if (_display != 0 && Volatile.Read(ref _displayGone) == 0)
        {
            XSync(_display, 0);
        }
    }

    public void Dispose()
    {
        Sync();
        SDL_SetX11EventHook(null, 0);
        XSetErrorHandler(_previous);
        XSetIOErrorHandler(_previousFatal);
        (_display, _window, _displayLost) = (0, 0, null);
    }

    [UnmanagedCallersOnly]
    private static int Counted(nint display, nint error)
    {
        var e = (XErrorEvent*)error;
        if (e->ErrorCode is BadWindow or BadDrawable && e->ResourceId == _window && _window != 0)
        {
            Volatile.Write(ref _windowGone, 1);
        }

        // The id is the resource, or for a bad value the value.
        _last = $"X refused request {e->RequestCode}.{e->MinorCode} with error {e->ErrorCode} about 0x{e->ResourceId:x}";
        Interlocked.Increment(ref _count);
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int DisplayWentAway(nint display)
    {
        // Nothing more may be asked of this display; Xlib ends the process when this returns.
        if (Interlocked.Exchange(ref _displayGone, 1) == 0)
        {
            _displayLost?.Invoke();
        }

        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Seen(nint userData, nint xEvent)
    {
        if (*(int*)xEvent == DestroyNotify && ((XDestroyWindowEvent*)xEvent)->Window == _window && _window != 0)
        {
            Volatile.Write(ref _windowGone, 1);
        }

        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XDestroyWindowEvent
    {
        public int Type;
        public ulong Serial;
        public int SendEvent;
        public nint Display;
        public ulong Event;
        public ulong Window;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, int> XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
