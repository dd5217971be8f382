/*
 * Draws into an offscreen OpenGL framebuffer, built by raw calls and wrapped in a Skia surface. A
 * caller gets it from TryCreate, draws on Surface, calls CopyToWindow and then swaps. Skia
 * remembers the OpenGL state it last set, so each run of raw calls here ends in ResetContext;
 * without it Skia would draw with stale bindings. The context behind skia must be current
 * throughout, Dispose included, and the size stays fixed for the object's life.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace Emberway.Desktop;

/// <summary>
/// An OpenGL framebuffer that keeps the last frame, so that a frame draws only what changed, and then goes to the
/// window in one blit. Skia drawing a surface onto another would copy it twice, once on the next write into it.
/// </summary>
internal sealed unsafe class KeptFrame : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint ColorAttachment = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    private readonly GRContext _skia;
    private readonly SKSizeI _size;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _stencil;
    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    private KeptFrame(GRContext skia, SKSizeI size, int stencilBits)
    {
        (_skia, _size) = (skia, size);
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindFramebuffer");
        _blitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)SDL_GL_GetProcAddress("glBlitFramebuffer");
        var genFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenFramebuffers");
        var genRenderbuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenRenderbuffers");
        var bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindRenderbuffer");
        var storage = (delegate* unmanaged<uint, uint, int, int, void>)SDL_GL_GetProcAddress("glRenderbufferStorage");
        var attach = (delegate* unmanaged<uint, uint, uint, uint, void>)SDL_GL_GetProcAddress("glFramebufferRenderbuffer");

        // OpenGL writes the new names through pointers, and a local's address can be taken without
        // pinning, unlike a field's.
        uint framebuffer, color, stencil;
        genFramebuffers(1, &framebuffer);
        genRenderbuffers(1, &color);
        genRenderbuffers(1, &stencil);
        (_framebuffer, _color, _stencil) = (framebuffer, color, stencil);
        bindRenderbuffer(Renderbuffer, color);
        storage(Renderbuffer, Rgba8, size.Width, size.Height);
        bindRenderbuffer(Renderbuffer, stencil);
        storage(Renderbuffer, Depth24Stencil8, size.Width, size.Height);
        _bindFramebuffer(Framebuffer, framebuffer);
        attach(Framebuffer, ColorAttachment, Renderbuffer, color);
        attach(Framebuffer, DepthStencilAttachment, Renderbuffer, stencil);
        skia.ResetContext();

        // Skia only borrows the framebuffer by its number, so Dispose must delete it. BottomLeft
        // matches OpenGL, whose first row is the lowest, so the later blit needs no flip.
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, stencilBits, new GRGlFramebufferInfo(framebuffer, Rgba8));
        Surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>
    /// Null only when Skia refuses the target; TryCreate discards such a frame, so its callers find
    /// this set.
    /// </summary>
    public SKSurface? Surface { get; }

    /// <summary>Null where the driver offers no framebuffers to draw in.</summary>
    public static KeptFrame? TryCreate(GRContext skia, SKSizeI size, int stencilBits)
    {
        // Asked first because the constructor calls through these addresses, and a call through
        // null would crash the process.
        if (SDL_GL_GetProcAddress("glBlitFramebuffer") == 0 || SDL_GL_GetProcAddress("glGenFramebuffers") == 0)
        {
            return null;
        }

        var kept = new KeptFrame(skia, size, stencilBits);
        if (kept.Surface is null)
        {
            // The constructor has already made the framebuffer and both renderbuffers, which the
            // garbage collector would not delete.
            kept.Dispose();
            return null;
        }

        return kept;
    }

    /// <summary>Copies the frame onto the window's own framebuffer, which then only needs swapping.</summary>
    public void CopyToWindow()
    {
        // Skia queues its drawing; unflushed, the blit would copy the frame without the latest
        // changes.
        _skia.Flush();
        _bindFramebuffer(ReadFramebuffer, _framebuffer);
        _bindFramebuffer(DrawFramebuffer, 0);
        // Framebuffer 0 is the window's. Both rectangles are equal, say 0, 0 to 800, 600, so
        // pixels go one to one and Nearest loses nothing.
        _blitFramebuffer(0, 0, _size.Width, _size.Height, 0, 0, _size.Width, _size.Height, ColorBufferBit, Nearest);
        _bindFramebuffer(Framebuffer, 0);
        _skia.ResetContext();
    }

    public void Dispose()
    {
        // The surface goes first, while the framebuffer it draws into still exists.
        Surface?.Dispose();
        var deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteFramebuffers");
        var deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteRenderbuffers");
        var (framebuffer, color, stencil) = (_framebuffer, _color, _stencil);
        deleteFramebuffers(1, &framebuffer);
        deleteRenderbuffers(1, &color);
        deleteRenderbuffers(1, &stencil);
        _skia.ResetContext();
    }
}
