using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The canvas as it stood after the first calls of a frame, while those calls stay the same from frame to frame: the
/// backdrop, a screen under a popup, the board's frame and wells. A frame that begins with the same calls copies it
/// and plays only the rest. Blending is not associative in eight bits, so only a beginning can be kept this way and
/// come out the same to the last bit.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private SKImage? _image;
    private SKSizeI _size;
    private nint _context;
    private SKRect _viewport;
    private ulong _print;

    /// <summary>The calls it holds, from the first.</summary>
    public int Length { get; private set; }

    public long Bytes => _surface is null ? 0 : 4L * _size.Width * _size.Height;

    public bool Fits(DrawList list, SKCanvas canvas, SKSizeI pixels, SKRect viewport) =>
        _image is not null && Length <= list.Count && viewport == _viewport && IsFor(canvas, pixels) && list.PrintOf(0, Length) == _print;

    /// <summary>Plays the calls it lacks up to <paramref name="length"/>, starting afresh unless it fits.</summary>
    public void Grow(DrawList list, SKCanvas canvas, SKSizeI pixels, SKRect viewport, int length, SKColor clear)
    {
        if (!Fits(list, canvas, pixels, viewport))
        {
            Drop();
            if (!IsFor(canvas, pixels))
            {
                _surface?.Dispose();
                _size = pixels;
                _context = canvas.Context?.Handle ?? 0;
                var info = new SKImageInfo(_size.Width, _size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
                _surface = canvas.Context is { } gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
            }

            _surface!.Canvas.Clear(clear);
            _viewport = viewport;
        }

        _image?.Dispose();
        var layer = _surface!.Canvas;
        var saved = layer.Save();
        layer.ClipRect(viewport);
        list.Play(layer, Length, length);
        layer.RestoreToCount(saved);
        (Length, _print, _image) = (length, list.PrintOf(0, length), _surface.Snapshot());
    }

    public void DrawOn(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default, _copy);
    }

    /// <summary>Forgets the calls; the surface stays for the next beginning.</summary>
    public void Drop()
    {
        _image?.Dispose();
        (_image, Length) = (null, 0);
    }

    public void Dispose()
    {
        Drop();
        _surface?.Dispose();
        _surface = null;
        _copy.Dispose();
    }

    private bool IsFor(SKCanvas canvas, SKSizeI pixels) =>
        _surface is not null && pixels == _size && (canvas.Context?.Handle ?? 0) == _context;
}
