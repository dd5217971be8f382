using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// Gets a hidden page ready in the frames before it shows. It paints the page into a list that is never played, which
/// asks for its pictures and sets its texts, until none is missing. On a graphics card, a few megabytes a frame, that
/// painting sends the page's pictures to the card, and its texts are drawn onto a pixel of their own, which sends them
/// too: the frame that shows the page then waits for none of them.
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
    private readonly KeptSurface _dot = new();
    private int _frames;

    public bool IsIdle => _nodes.Count == 0;

    public void Add(Node node)
    {
        if (!_nodes.Contains(node))
        {
            _nodes.Add(node);
        }
    }

    /// <summary>Paints the waiting nodes, and sends their next pictures and texts to the card.</summary>
    /// <param name="device">The card that the frame's painter sends pictures to, or null.</param>
    /// <param name="pictures">Makes the pictures that the nodes will pose with.</param>
    public void SendNext(GRContext? device, SKRect viewport, Matrix3x2 toPixels, NodePictures pictures)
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
        _painter.Begin(_list, viewport, waitForPictures: false, device, BytesPerFrame);
        pictures.IsWarming = true;
        foreach (var node in _nodes)
        {
            Renderer.Paint(_painter, node, (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toPixels, 1, grey: false, pictures);
        }

        pictures.IsWarming = false;

        // What is left in the processor's memory, the texts, the card's cache takes the first time it is drawn.
        var dot = device is not null ? _dot.For(device, new SKSizeI(1, 1)).Canvas : null;
        var bytes = BytesPerFrame - _painter.BytesToSend;
        var isDone = !_painter.LeftOut && !_painter.LeftOffDevice || ++_frames >= MostFrames;
        for (var i = 0; i < _list.Count && dot is not null; i++)
        {
            if (_list.ImageAt(i) is not { IsTextureBacked: false } image || _sent.Contains(image))
            {
                continue;
            }

            if (bytes >= BytesPerFrame)
            {
                isDone = false;
                break;
            }

            dot.DrawImage(image, Dot, Smooth);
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
        _dot.Dispose();
        _list.Begin(SKRect.Empty);
    }

    private void Forget()
    {
        _nodes.Clear();
        _sent.Clear();
        _frames = 0;
    }
}
