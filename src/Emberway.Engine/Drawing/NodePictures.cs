using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// The pictures of the nodes that pose whole (<see cref="Node.PosesWhole"/>). Every frame a posed node's pieces are
/// painted again as though it stood at rest, so their print tells whether anything in it changed while it faded or
/// scaled whole. It is drawn from its picture whenever it is posed, and the picture is mended where its pieces changed,
/// as a frame is.
/// </summary>
/// <remarks>
/// A picture is made at the node's place within a pixel, and laid on whole pixels: where the node stands, it lands
/// where its pieces would have.
/// </remarks>
internal sealed class NodePictures : IDisposable
{
    // Room around the pieces for the antialiased edges that Skia may draw a little past their boxes.
    private const int Margin = 1;

    // A popup's panel is got ready a frame or two before it first shows, and in none of them drawn.
    private const int UnseenFrames = 4;

    // As many boxes of a picture are mended as of a frame drawn in part.
    private const int MostParts = 3;

    private static readonly SKRect Anywhere = new(-1e6f, -1e6f, 1e6f, 1e6f);

    private readonly Dictionary<Node, Kept> _kept = [];
    private readonly List<Kept> _once = [];
    private readonly SKRectI[] _parts = new SKRectI[MostParts];
    private bool _keeps = true;
    private int _frame;

    /// <summary>Of the last frame painted, the nodes laid as a picture of themselves.</summary>
    public int Posed { get; private set; }

    /// <summary>While a hidden node is painted to get it ready, the pictures that it will pose with are made.</summary>
    public bool IsWarming { get; set; }

    /// <param name="keeps">
    /// Whether a posing node's picture is kept from frame to frame; else it poses from a picture made for that frame
    /// alone, as a frame drawn to check the others against does.
    /// </param>
    public void Begin(bool keeps)
    {
        Posed = 0;
        _keeps = keeps;
        _once.ForEach(static kept => kept.Dispose());
        _once.Clear();
    }

    /// <summary>
    /// Lays the picture of the node at rest, faded and scaled as the node is now, where that is how it is drawn now;
    /// false where its pieces are to be painted. Faded whole, the node hides its own lower pieces, as a sheet would, and
    /// it looks so with kept pictures and without.
    /// </summary>
    /// <param name="parentMatrix">From the parent's space to the frame's pixels.</param>
    /// <param name="matrix">From the node's space to the frame's pixels.</param>
    public bool TryLay(Painter painter, Node node, Matrix3x2 parentMatrix, Matrix3x2 matrix, float alpha, bool grey)
    {
        // Only a picture laid upright can be laid on whole pixels. The rest matrix lacks the node's own scale.
        if (!node.PosesWhole || node.UnscaledMatrix * parentMatrix is not { M12: 0, M21: 0 } rest)
        {
            return false;
        }

        if (IsWarming && _keeps)
        {
            Update(painter, node, rest, grey, KeptFor(painter, node));
        }

        if (IsWarming || alpha >= 1 && node.Scale == Vector2.One || !Matrix3x2.Invert(rest, out var fromRest))
        {
            return false;
        }

        var kept = KeptFor(painter, node);
        if (!_keeps)
        {
            kept = new Kept(kept.Context);
            _once.Add(kept);
        }

        if (!Update(painter, node, rest, grey, kept))
        {
            return false;
        }

        var corner = Vector2.Round(new Vector2(rest.M31, rest.M32) - kept.Shift);
        painter.LayPixels(kept.Image!, Matrix3x2.CreateTranslation(corner) * fromRest * matrix, alpha);
        Posed++;
        return true;
    }

    /// <summary>Lets go of the pictures of the nodes that the last few frames did not paint.</summary>
    public void EndFrame()
    {
        foreach (var (node, kept) in _kept)
        {
            if (_frame - kept.Seen >= UnseenFrames)
            {
                _kept.Remove(node);
                kept.Dispose();
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var kept in _kept.Values)
        {
            kept.Dispose();
        }

        _kept.Clear();
        Begin(_keeps);
    }

    /// <summary>
    /// Brings the picture of the node at rest up to its pieces: where only some of them changed since the picture was
    /// last brought up, only the boxes around those are drawn again, each grown until it cuts no piece, as a frame's are.
    /// </summary>
    /// <returns>False where the pieces reach too far for a picture.</returns>
    private bool Update(Painter painter, Node node, Matrix3x2 rest, bool grey, Kept kept)
    {
        var phase = Phase(new Vector2(rest.M31, rest.M32));
        if (kept.Picture.Surface is { } surface && phase == kept.Phase)
        {
            var (print, reach) = Pose(painter, node, rest, kept.Shift, grey, kept.Pieces);
            if (print == kept.Print)
            {
                return true;
            }

            if (SKRect.Create(kept.Picture.Size).Contains(reach) && kept.Pieces.Changed(_parts) is var count)
            {
                // The snapshot goes first: drawing on a surface that a picture still shares would copy it whole.
                kept.Image!.Dispose();
                for (var i = 0; i < count; i++)
                {
                    kept.Pieces.Redraw(surface.Canvas, kept.Pieces.Enclose(_parts[i], isAlone: true));
                }

                (kept.Image, kept.Print) = (surface.Snapshot(), print);
                return true;
            }
        }

        var (_, around) = Pose(painter, node, rest, phase, grey, kept.Pieces);
        if (Frame(painter, around) is not var (corner, size))
        {
            // Brought up again from nothing once it fits: the pieces last painted are not the picture's.
            kept.Forget();
            return false;
        }

        var shift = phase - corner;
        var (made, _) = Pose(painter, node, rest, shift, grey, kept.Pieces);
        kept.Image?.Dispose();
        kept.Pieces.Redraw(kept.Picture.For(painter.Device, size).Canvas, SKRectI.Create(size));
        (kept.Image, kept.Print, kept.Shift, kept.Phase) = (kept.Picture.Surface!.Snapshot(), made, shift, phase);
        return true;
    }

    /// <summary>
    /// Paints the node's pieces at rest into its own list, with its corner moved to <paramref name="shift"/>, and matches
    /// them with the last.
    /// </summary>
    private static (ulong Print, SKRect Reach) Pose(Painter painter, Node node, Matrix3x2 rest, Vector2 shift, bool grey, DrawList pieces)
    {
        pieces.Begin(Anywhere);
        var frame = painter.PaintInto(pieces, shift - new Vector2(rest.M31, rest.M32));
        Renderer.PaintPieces(painter, node, rest with { M31 = shift.X, M32 = shift.Y }, 1, grey, pictures: null);
        painter.PaintInto(frame);
        pieces.Settle();
        pieces.Unplan();
        return pieces.Whole();
    }

    /// <summary>The corner and the size of a picture of pieces that reach so far, or null where there is none to make.</summary>
    /// <remarks>A picture larger than twice the frame would cost more memory than the calls that it saves.</remarks>
    private static (Vector2 Corner, SKSizeI Size)? Frame(Painter painter, SKRect reach)
    {
        var corner = new Vector2(MathF.Floor(reach.Left) - Margin, MathF.Floor(reach.Top) - Margin);
        var size = new SKSizeI((int)MathF.Ceiling(reach.Right - corner.X + Margin), (int)MathF.Ceiling(reach.Bottom - corner.Y + Margin));
        var most = 2 * painter.ScreenPixelsPerUnit * new Vector2(Screen.Width, Screen.Height);
        return reach.IsEmpty || size.Width > most.X || size.Height > most.Y ? null : (corner, size);
    }

    private static Vector2 Phase(Vector2 origin) => origin - new Vector2(MathF.Floor(origin.X), MathF.Floor(origin.Y));

    private Kept KeptFor(Painter painter, Node node)
    {
        var context = painter.Device?.Handle ?? 0;
        if (!_kept.TryGetValue(node, out var kept) || kept.Context != context)
        {
            kept?.Dispose();
            _kept[node] = kept = new Kept(context);
        }

        kept.Seen = _frame;
        return kept;
    }

    /// <summary>A node's picture, which its surface is mended on, and its pieces as the picture shows them.</summary>
    private sealed class Kept(nint context) : KeptPicture, IDisposable
    {
        public nint Context { get; } = context;
        public SKImage? Image { get; set; }
        public DrawList Pieces { get; } = new();

        /// <summary>Where the node's corner lies in the picture, and that within a pixel.</summary>
        public Vector2 Shift { get; set; }

        public Vector2 Phase { get; set; }

        /// <summary>Lets go of the picture, which is then made again from nothing.</summary>
        public void Forget()
        {
            Image?.Dispose();
            Picture.Dispose();
            (Image, Print) = (null, 0);
        }

        public void Dispose()
        {
            Forget();
            Pieces.Begin(SKRect.Empty);
        }
    }
}
