using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// Gets a hidden page ready in the frames before it shows. It paints the page into a list that is never played, which
/// asks for its pictures and sets its texts, until none is missing. On a graphics card it also draws the page's images
/// onto a pixel of its own, a few megabytes a frame: a card draws an image from a texture made the first time, and its
/// cache lets go of those that other screens pushed out, so the road shown again after the hero and bag pages would
/// otherwise wait for all of its textures in the frame that shows it.
/// </summary>
internal sealed class Warmer : IDisposable
{
    // About what a processor's OpenGL sends in a few milliseconds.
    private const long BytesPerFrame = 8L << 20;

    // A picture that cannot be made is not waited for beyond this.
    private const int MostFrames = 120;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKRect Dot = SKRect.Create(1, 1);

    private readonly Painter _painter = new();
    private readonly DrawList _list = new();
    private readonly List<Node> _nodes = [];
    private readonly HashSet<SKImage> _sent = new(ReferenceEqualityComparer.Instance);
    private SKSurface? _surface;
    private nint _context;
    private int _frames;

    public bool IsIdle => _nodes.Count == 0;

    public void Add(Node node)
    {
        if (!_nodes.Contains(node))
        {
            _nodes.Add(node);
        }
    }

    /// <summary>Paints the waiting nodes, and sends their next images to the canvas's graphics card.</summary>
    /// <param name="paint">Paints a node and its shown children as if it were shown, under the matrix given.</param>
    public void SendNext(SKCanvas canvas, SKRect viewport, Matrix3x2 toPixels, Action<Painter, Node, Matrix3x2> paint)
    {
        // A node that shows by now sends its own images as it is drawn.
        _nodes.RemoveAll(static node => node.ActiveInScene || node.IsDestroyed);
        if (_nodes.Count == 0)
        {
            Forget();
            return;
        }

        // Painted again each frame, so that every image sent is one that the page holds now and that no cache has freed.
        _list.Begin(viewport);
        _painter.Begin(_list, viewport, waitForPictures: false);
        foreach (var node in _nodes)
        {
            paint(_painter, node, (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toPixels);
        }

        // A processor's canvas draws straight from the image and needs nothing sent.
        var dot = canvas.Context is { } gpu ? SurfaceOn(gpu).Canvas : null;
        var bytes = 0L;
        var isDone = !_painter.LeftOut || ++_frames >= MostFrames;
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list.ImageAt(i) is not { } image || _sent.Contains(image))
            {
                continue;
            }

            if (dot is not null && bytes >= BytesPerFrame)
            {
                isDone = false;
                break;
            }

            dot?.DrawImage(image, Dot, Smooth);
            _sent.Add(image);
            bytes += image.Info.BytesSize64;
        }

        _list.Begin(viewport);
        if (isDone)
        {
            Forget();
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _list.Begin(SKRect.Empty);
    }

    private void Forget()
    {
        _nodes.Clear();
        _sent.Clear();
        _frames = 0;
    }

    private SKSurface SurfaceOn(GRRecordingContext gpu)
    {
        if (_surface is null || _context != gpu.Handle)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(gpu, false, new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            _context = gpu.Handle;
        }

        return _surface;
    }
}
