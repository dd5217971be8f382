using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// Gets a hidden page ready in the frames before it shows. It paints the page into a list that is never played, which
/// asks for its pictures and sets its texts, until none is missing. On a graphics card that painting also sends the
/// page's pictures and texts to the card, a few megabytes a frame, so that the frame that shows the page waits for none.
/// </summary>
internal sealed class Warmer : IDisposable
{
    // About what a processor's OpenGL sends in a few milliseconds.
    private const long BytesPerFrame = 8L << 20;

    // A picture that cannot be made is not waited for beyond this.
    private const int MostFrames = 120;

    private readonly Painter _painter = new();
    private readonly DrawList _list = new();
    private readonly List<Node> _nodes = [];
    private int _frames;

    public bool IsIdle => _nodes.Count == 0;

    public void Add(Node node)
    {
        if (!_nodes.Contains(node))
        {
            _nodes.Add(node);
        }
    }

    /// <summary>Paints the waiting nodes, which sends their next pictures and texts to the card.</summary>
    /// <param name="device">The card that the frame's painter sends to, or null.</param>
    /// <param name="paint">Paints a node and its shown children as if it were shown, under the matrix given.</param>
    public void SendNext(GRContext? device, SKRect viewport, Matrix3x2 toPixels, Action<Painter, Node, Matrix3x2> paint)
    {
        // A node that shows by now sends its own pictures as it is drawn.
        _nodes.RemoveAll(static node => node.ActiveInScene || node.IsDestroyed);
        if (_nodes.Count == 0)
        {
            Forget();
            return;
        }

        // Painted again each frame, so that what is sent is what the page holds now.
        _list.Begin(viewport);
        _painter.Begin(_list, viewport, waitForPictures: false, device, BytesPerFrame);
        foreach (var node in _nodes)
        {
            paint(_painter, node, (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toPixels);
        }

        _list.Begin(viewport);
        if (!_painter.LeftOut && !_painter.LeftOffDevice || ++_frames >= MostFrames)
        {
            Forget();
        }
    }

    public void Dispose() => _list.Begin(SKRect.Empty);

    private void Forget()
    {
        _nodes.Clear();
        _frames = 0;
    }
}
