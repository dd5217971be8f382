using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>
/// Where OpenGL's driver is missing or broken, X answers the attempt to make a context with an error, and Xlib's own
/// handler ends the process over it. While the window is made, an error only means that it draws on the processor.
/// </summary>
internal sealed unsafe partial class XErrors : IDisposable
{
    private readonly delegate* unmanaged<nint, nint, int> _previous;
    private readonly Func<nint> _window;

    private XErrors(Func<nint> window)
    {
        _window = window;
        _previous = XSetErrorHandler(&Ignore);
    }

    /// <summary>Ignores X's errors until disposed, when X has answered everything sent to the window's display.</summary>
    public static IDisposable? IgnoredUntilAnswered(Func<nint> window) =>
        OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() is "x11" ? new XErrors(window) : null;

    public void Dispose()
    {
        var window = (SDL_Window*)_window();
        var display = window is null
            ? 0
            : (nint)SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display != 0)
        {
            XSync(display, 0);
        }

        XSetErrorHandler(_previous);
    }

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
