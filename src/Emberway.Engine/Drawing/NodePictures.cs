using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pictures of the nodes that keep one (<see cref="Node.KeepsPicture"/>). Every frame a node's pieces are painted
/// again as though it stood where its picture was made, so their print tells whether anything in it changed while the
/// node moved whole; a change that has stood for a few frames makes the picture again, and until then the pieces are
/// painted one by one like any others.
/// </summary>
/// <remarks>
/// A picture is made at the node's place within a pixel, and laid on whole pixels: where the node stands, it lands
/// where its pieces would have. A node that moves by less than a pixel, as a board that shakes, lays it within half a
/// pixel of its place, and one that comes to rest there has it made again.
/// </remarks>
internal sealed class NodePictures : IDisposable
{
    // A change that comes every frame would make a picture every frame.
    private const int StillFrames = 2;

    // Room around the pieces for the antialiased edges that Skia may draw a little past their boxes.
    private const int Margin = 1;

    private static readonly SKRect Anywhere = new(-1e6f, -1e6f, 1e6f, 1e6f);

    private readonly Dictionary<Node, Kept> _kept = [];
    private readonly DrawList _pieces = new();
    private readonly List<Node> _unseen = [];

    /// <summary>Lays the node's picture, making it if its pieces stood still; false where they are to be painted one by one.</summary>
    /// <param name="matrix">From the node's space to the frame's pixels.</param>
    public bool TryLay(Painter painter, Node node, Matrix3x2 matrix, float alpha, bool grey)
    {
        // Only an upright node that is wholly opaque comes out as its pieces do: one faded whole hides its lower pieces.
        if (matrix is not { M12: 0, M21: 0 } || alpha < 1)
        {
            return false;
        }

        var context = painter.Device?.Handle ?? 0;
        if (!_kept.TryGetValue(node, out var kept) || kept.Context != context)
        {
            kept?.Dispose();
            _kept[node] = kept = new Kept(context);
        }

        var origin = new Vector2(matrix.M31, matrix.M32);
        var phase = origin - new Vector2(MathF.Floor(origin.X), MathF.Floor(origin.Y));
        var (isResting, isComplete) = (origin == kept.Origin, true);
        (kept.Origin, kept.IsSeen) = (origin, true);
        var (print, _) = Pieces(painter, node, matrix, kept.Image is null ? phase : kept.Shift, alpha, grey, ref isComplete);
        var isSame = kept.Image is not null && print == kept.Print;
        kept.Standing = isSame && phase != kept.Phase && isResting ? kept.Standing + 1
            : !isSame && print == kept.Candidate && isComplete ? kept.Standing + 1
            : 0;
        kept.Candidate = print;

        // Made again once the pieces changed and then stood, or once the node came to rest at another place within a pixel.
        if (kept.Standing >= StillFrames && print != kept.Refused)
        {
            isSame = Make(painter, node, matrix, phase, alpha, grey, kept) || isSame;
        }

        if (!isSame)
        {
            return false;
        }

        var corner = origin - kept.Shift;
        painter.LayPixels(kept.Image!, new SKPointI((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y)));
        return true;
    }

    /// <summary>Lets go of the pictures of the nodes that this frame did not paint.</summary>
    public void EndFrame()
    {
        foreach (var (node, kept) in _kept)
        {
            if (!kept.IsSeen)
            {
                _unseen.Add(node);
            }

            kept.IsSeen = false;
        }

        foreach (var node in _unseen)
        {
            _kept.Remove(node, out var kept);
            kept!.Dispose();
        }

        _unseen.Clear();
    }

    public void Dispose()
    {
        foreach (var kept in _kept.Values)
        {
            kept.Dispose();
        }

        _kept.Clear();
    }

    /// <summary>Paints the node's pieces into a list of their own, with the node's corner moved to <paramref name="shift"/>.</summary>
    /// <param name="isComplete">Turns false where a piece was left out or stood in for while its picture is being made.</param>
    private (ulong Print, SKRect Reach) Pieces(
        Painter painter, Node node, Matrix3x2 matrix, Vector2 shift, float alpha, bool grey, ref bool isComplete)
    {
        var leftOut = painter.LeftOut;
        painter.LeftOut = false;
        _pieces.Begin(Anywhere);
        var frame = painter.PaintInto(_pieces, keepsOffScreen: true);
        Renderer.PaintPieces(painter, node, matrix with { M31 = shift.X, M32 = shift.Y }, alpha, grey, pictures: null);
        painter.PaintInto(frame, keepsOffScreen: false);
        isComplete &= !painter.LeftOut;
        painter.LeftOut |= leftOut;
        return _pieces.Whole();
    }

    /// <returns>False where the pieces reach too far for a picture, which is then not tried again until they change.</returns>
    private bool Make(Painter painter, Node node, Matrix3x2 matrix, Vector2 phase, float alpha, bool grey, Kept kept)
    {
        var isComplete = true;
        var (_, reach) = Pieces(painter, node, matrix, phase, alpha, grey, ref isComplete);
        var corner = new Vector2(MathF.Floor(reach.Left) - Margin, MathF.Floor(reach.Top) - Margin);
        var (width, height) = (reach.Right - corner.X + Margin, reach.Bottom - corner.Y + Margin);

        // Pieces are painted wherever they lie, also far off the screen; a picture larger than twice the frame would
        // cost more memory than the calls that it saves.
        var most = 2 * painter.ScreenPixelsPerUnit * new Vector2(Screen.Width, Screen.Height);
        if (reach.IsEmpty || width > most.X || height > most.Y)
        {
            (kept.Refused, kept.Standing) = (kept.Candidate, 0);
            return false;
        }

        var shift = phase - corner;
        var (print, _) = Pieces(painter, node, matrix, shift, alpha, grey, ref isComplete);
        var size = new SKSizeI((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        using var surface = Offscreen.Create(painter.Device, size.Width, size.Height);
        surface.Canvas.Clear(SKColors.Transparent);
        _pieces.Play(surface.Canvas, 0, _pieces.Count);
        kept.Image?.Dispose();
        (kept.Image, kept.Print, kept.Shift, kept.Phase, kept.Standing) = (surface.Snapshot(), print, shift, phase, 0);
        return true;
    }

    private sealed class Kept(nint context) : IDisposable
    {
        public nint Context { get; } = context;
        public SKImage? Image { get; set; }

        /// <summary>Of the pieces that the picture shows.</summary>
        public ulong Print { get; set; }

        /// <summary>Where the node's corner lies in the picture, and that within a pixel.</summary>
        public Vector2 Shift { get; set; }

        public Vector2 Phase { get; set; }

        /// <summary>Where the node's corner lay in the last frame.</summary>
        public Vector2 Origin { get; set; } = new(float.NaN);

        /// <summary>The print of the pieces in the last frame, and for how many frames it has stood other than the picture's.</summary>
        public ulong Candidate { get; set; }

        public int Standing { get; set; }

        /// <summary>The print of pieces that reached too far for a picture.</summary>
        public ulong Refused { get; set; }

        public bool IsSeen { get; set; }

        public void Dispose() => Image?.Dispose();
    }
}
