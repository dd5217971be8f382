using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>Where a frame is drawn and how it gets to the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Makes the canvas as large as the window, in pixels, before a frame is drawn.</summary>
    /// <returns>False where it can no longer be drawn, as when the OpenGL context was lost.</returns>
    bool Fit(SKSizeI pixels);

    /// <summary>What the window shows is unknown: the next fit starts from nothing, as for a window of a new size.</summary>
    void Refit();

    /// <param name="keeps">
    /// The canvas must still show the last frame drawn on such a canvas, so that only changes need drawing; null where
    /// no canvas keeps its pixels.
    /// </param>
    SKCanvas? CanvasFor(bool keeps);

    /// <param name="parts">The boxes of the canvas that were drawn, with y down.</param>
    /// <returns>Whether putting them up waited for the display's next refresh.</returns>
    bool Present(ReadOnlySpan<SKRectI> parts);

    /// <summary>What the canvas shows now.</summary>
    bool ReadPixels(SKPixmap into);

    /// <summary>What the card's textures and buffers take, and of them those that Skia's cache may let go.</summary>
    (long All, long Cached) TextureBytes { get; }
}

internal sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia, KeptBackBuffer? kept)
    : IWindowSurface
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    // Pictures hold textures of their own; this cache keeps the texts' and those that drawing borrows for a while. At
    // 24 MB it was always full, mostly of whole-screen surfaces that screens gone by had let go; the texts take 3.
    private const long TextureBudget = 8 << 20;

    private readonly Rehearsal _rehearsal = new();
    private SKSurface? _surface;
    private SKSizeI _size;
    private bool _holdsLast;
    private bool _mustRefit;

    public static OpenGlSurface? TryCreate(SDL_Window* window, bool keepsBackBuffer)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // GLX hands out an address for any name, and Skia would then call EGL functions that are not there.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        skia.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        return new OpenGlSurface(window, context, skia, keepsBackBuffer ? KeptBackBuffer.TryCreate() : null);
    }

    public bool Fit(SKSizeI pixels)
    {
        if (skia.IsAbandoned)
        {
            return false;
        }

        if (_surface is not null && pixels == _size && !_mustRefit)
        {
            return true;
        }

        // Mesa's renderer on the processor learns the window's size only at a swap. Until then the back buffer that it
        // keeps stays at the old size, and X ends the game over a box of the new size copied out of it.
        if (_surface is not null && kept is not null)
        {
            SDL_GL_SwapWindow(window);
        }

        _surface?.Dispose();
        using var target =
            new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        (_size, _holdsLast, _mustRefit) = (pixels, false, false);
        return _surface is not null;
    }

    public void Refit() => _mustRefit = true;

    public SKCanvas? CanvasFor(bool keeps)
    {
        if (_surface is null)
        {
            return null;
        }

        if (!_rehearsal.IsOver)
        {
            _rehearsal.PaintNext(_surface.Canvas);
            skia.Flush();
            _holdsLast = false;
        }

        // After a swap the window's buffer holds an older frame, or nothing. A framebuffer of its own that kept the last
        // frame, drawn again only where it changed and blitted to the window, measured no cheaper with OpenGL on the
        // processor than drawing every frame whole; a back buffer that is never swapped needs no such blit.
        return !keeps || (_holdsLast && kept is not null) ? _surface.Canvas : null;
    }

    public bool Present(ReadOnlySpan<SKRectI> parts)
    {
        skia.Flush();
        if (kept is not null)
        {
            kept.Show(parts, _size);
            _holdsLast = true;
            return false;
        }

        SDL_GL_SwapWindow(window);
        int interval;
        return SDL_GL_GetSwapInterval(&interval) && interval != 0;
    }

    public bool ReadPixels(SKPixmap into) => _surface?.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0) ?? false;

    public (long All, long Cached) TextureBytes
    {
        get
        {
            using var sizes = new TextureSizes();
            skia.DumpMemoryStatistics(sizes);
            skia.GetResourceCacheUsage(out _, out var cached);
            return (sizes.Bytes, cached);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

/// <summary>Draws on the CPU, for a machine without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SDL_Surface* _pixels;

    public bool Fit(SKSizeI pixels)
    {
        if (_surface is null || pixels != new SKSizeI(_pixels->w, _pixels->h))
        {
            Dispose();
            _pixels = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = _pixels is null
                ? null
                : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888), _pixels->pixels, _pixels->pitch);
        }

        return _surface is not null;
    }

    // SDL makes the window's own pixels anew when next asked for them, at the size that X gives the window then.
    public void Refit() => SDL_DestroyWindowSurface(window);

    public SKCanvas? CanvasFor(bool keeps) => _surface?.Canvas;

    public bool Present(ReadOnlySpan<SKRectI> parts)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown is null || _pixels is null)
        {
            return false;
        }

        Span<SDL_Rect> boxes = stackalloc SDL_Rect[parts.Length];
        var count = 0;
        foreach (var part in parts)
        {
            // A part may reach a pixel past the window's edge, and X ends the game over a box that does not lie inside.
            var inside = SKRectI.Intersect(part, SKRectI.Create(Math.Min(_pixels->w, shown->w), Math.Min(_pixels->h, shown->h)));
            if (inside.IsEmpty)
            {
                continue;
            }

            boxes[count] = new SDL_Rect { x = inside.Left, y = inside.Top, w = inside.Width, h = inside.Height };
            fixed (SDL_Rect* box = &boxes[count++])
            {
                SDL_BlitSurface(_pixels, box, shown, box);
            }
        }

        fixed (SDL_Rect* first = boxes)
        {
            SDL_UpdateWindowSurfaceRects(window, first, count);
        }

        return false;
    }

    public bool ReadPixels(SKPixmap into) => _surface?.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0) ?? false;

    public (long All, long Cached) TextureBytes => default;

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
        _surface = null;
        _pixels = null;
    }
}
