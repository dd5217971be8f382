using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>
/// Where OpenGL draws on the processor, a swap costs a copy of the whole window and leaves the back buffer to be drawn
/// whole again. Instead the back buffer is never swapped: it keeps the last frame, a changed frame is drawn only where
/// it changed, and just those boxes are copied to the window. Only X11's software renderer offers the copy.
/// </summary>
internal sealed unsafe partial class KeptBackBuffer
{
    private const int GlRenderer = 0x1F01;

    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private readonly nint _display;
    private readonly nint _drawable;

    private KeptBackBuffer(nint display, nint drawable, nint copy)
    {
        (_display, _drawable) = (display, drawable);
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>For the current context, when it draws on the processor and can copy parts of its back buffer.</summary>
    public static KeptBackBuffer? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() is not "x11")
        {
            return null;
        }

        var glGetString = (delegate* unmanaged<int, byte*>)SDL_GL_GetProcAddress("glGetString");
        var display = ((delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay"))();
        var drawable = ((delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable"))();
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (glGetString is null || display == 0 || drawable == 0 || extensions is null)
        {
            return null;
        }

        var renderer = Marshal.PtrToStringUTF8((nint)glGetString(GlRenderer)) ?? "";
        var offered = Marshal.PtrToStringUTF8((nint)extensions(display, XDefaultScreen(display))) ?? "";
        var isSoftware = renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);

        // GLX gives an address for any name, so the offer is what tells whether the copy is there.
        return isSoftware && offered.Split(' ').Contains("GLX_MESA_copy_sub_buffer")
            ? new KeptBackBuffer(display, drawable, SDL_GL_GetProcAddress("glXCopySubBufferMESA"))
            : null;
    }

    /// <summary>Puts these boxes of the back buffer, given with y down, up in the window.</summary>
    public void Show(ReadOnlySpan<SKRectI> parts, SKSizeI pixels)
    {
        foreach (var part in parts)
        {
            var box = SKRectI.Intersect(part, SKRectI.Create(pixels));
            if (!box.IsEmpty)
            {
                _copy(_display, _drawable, box.Left, pixels.Height - box.Bottom, box.Width, box.Height);
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
