using System.Numerics;
using SkiaSharp;

namespace Emberway.Engine.Drawing;

/// <summary>
/// Walks the scene canvas by canvas and lets each node paint itself into the frame's list of calls. On a canvas that
/// still shows the last frame only the pixels that the changed calls touch are drawn again, and a frame whose calls
/// are all the same is not drawn at all. The unchanged beginning of a frame is copied from a <see cref="StillLayer"/>.
/// </summary>
internal sealed class Renderer(SceneTree scene) : IDisposable
{
    // A backdrop lies near the top of its canvas; looking deeper would only cost time.
    private const int BackdropDepth = 3;

    internal static readonly SKColor Letterbox = new(0x12, 0x0d, 0x1c);

    private readonly Painter _painter = new();
    private readonly DrawList _list = new();
    private readonly StillLayer _layer = new();
    private readonly GroupPictures _groups = new();
    private readonly NodePictures _pictures = new();
    private readonly Warmer _warmer = new();
    // The groups' pictures together hold at most this many windows of pixels.
    private const int GroupRoom = 2;

    private SKRect _lastViewport;
    // A few boxes keep apart changes at opposite ends of the screen, such as a countdown and a moving figure.
    private const int MostParts = 3;

    private readonly SKRectI[] _parts = new SKRectI[MostParts];
    private int _drawnCount;
    private SKCanvas? _lastCanvas;
    private GRContext? _device;

    /// <summary>Copies unchanged beginnings of frames; without, every call is played every frame.</summary>
    public bool KeepsStillLayer { get; set; } = true;

    /// <summary>The savings in use while <see cref="KeepsStillLayer"/>; off, none is.</summary>
    public Savings Savings { get; set; } = Savings.All;

    /// <summary>Of the last frame that was drawn, the calls that were copied rather than played.</summary>
    public int CallsFromLayer { get; private set; }

    /// <summary>Of the last frame that was drawn, the share of the still layer that was drawn again.</summary>
    public float LayerDrawnShare { get; private set; }

    /// <summary>Of the last frame that was drawn, the share of the screen that was drawn.</summary>
    public float DrawnShare { get; private set; }

    /// <summary>Of the last frame that was drawn, the share of the canvas where the still layer was copied.</summary>
    public float LayerCopiedShare { get; private set; }

    /// <summary>
    /// Of the last frame that was drawn, the share of the canvas that calls played over the layer were left out of,
    /// under what a later call paints opaque.
    /// </summary>
    public float HiddenShare { get; private set; }

    /// <summary>Of the last frame that was drawn, the groups laid from their pictures, and the nodes posed from theirs.</summary>
    public (int Groups, int Poses) LaidWhole => (_groups.Laid, _pictures.Posed);

    /// <summary>Of the last frame that was drawn, the boxes of the canvas that were drawn.</summary>
    public ReadOnlySpan<SKRectI> DrawnParts => _parts.AsSpan(0, _drawnCount);

    /// <param name="canvasFor">
    /// Given true, a canvas that keeps what was drawn on it, for a frame that draws only what changed, or null where
    /// there is none; given false, any canvas that the whole frame can be drawn on.
    /// </param>
    /// <param name="mayKeepLast">The screen still shows the last frame that this drew, so what did not change stays.</param>
    /// <returns>Whether it drew.</returns>
    public bool Draw(Func<bool, SKCanvas?> canvasFor, SKRect viewport, bool waitForPictures, bool mayKeepLast)
    {
        _list.Begin(viewport);
        // Known from the frame before; without one, the canvas that this frame can be drawn on tells.
        var device = _device = _device is { Handle: not 0, IsAbandoned: false } ? _device : canvasFor(false)?.Context as GRContext;
        var scale = viewport.Width / Screen.Width;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, viewport.MidX, viewport.MidY);
        Record(viewport, toPixels, waitForPictures, device);

        var screen = SKRectI.Ceiling(viewport, outwards: true);
        int? changed = mayKeepLast && viewport == _lastViewport ? _list.Changed(_parts) : null;
        var facts = new FrameFacts(changed, Area(_parts.AsSpan(0, changed ?? 0), screen), _list.IsInPlace, Area(screen));
        var draws = CarryOut(facts, canvasFor, viewport, screen);
        _warmer.SendNext(device, viewport, toPixels, _pictures);
        _lastViewport = viewport;
        Run.Current.Assets.Library.Rasters.EndFrame(isOnlyUser: !waitForPictures);
        return draws;
    }

    /// <summary>Lets every canvas's nodes paint into the frame's list of calls, and matches them with the last frame's.</summary>
    private void Record(SKRect viewport, Matrix3x2 toPixels, bool waitForPictures, GRContext? device)
    {
        _painter.Begin(_list, viewport, waitForPictures, device);
        _pictures.Begin(keeps: Uses(Savings.Poses));
        var layers = scene.CanvasesInPaintOrder();
        for (var i = LowestVisible(layers, toPixels); i < layers.Count; i++)
        {
            var (matrix, alpha, grey) = Inherited(layers[i]);
            Paint(_painter, layers[i], matrix * toPixels, alpha, grey, _pictures);
        }

        // A frame drawn without them, to check the others against, keeps them for the next.
        if (KeepsStillLayer)
        {
            _pictures.EndFrame();
        }

        _list.Settle();
    }

    /// <summary>
    /// Draws what the plan asks for, on the kept canvas where it may still draw boxes: the facts learnt on the way, the
    /// canvas and the calls regrouped, can only turn the boxes into the whole canvas.
    /// </summary>
    /// <returns>Whether it drew.</returns>
    private bool CarryOut(FrameFacts facts, Func<bool, SKCanvas?> canvasFor, SKRect viewport, SKRectI screen)
    {
        if (facts.Plan() == FrameDraw.Nothing)
        {
            _list.KeepPlan();
            return false;
        }

        // Calls that paint nothing may come or go; the plan is then made again, though no pixel needs drawing.
        _list.Unplan();
        // A large change is drawn whole, and straight where it is shown.
        var kept = facts.Plan() == FrameDraw.Boxes ? canvasFor(true) : null;
        var canvas = kept ?? canvasFor(false)!;
        facts = facts with { IsLastCanvas = kept is not null && canvas == _lastCanvas };
        var whole = canvas.DeviceClipBounds;
        var fromLayer = CallsFromLayer = Uses(Savings.StillLayer) ? _layer.Fit(_list, canvas, whole.Size, viewport, Uses(Savings.Mending)) : 0;
        LayerDrawnShare = Uses(Savings.StillLayer) ? _layer.DrawnAnew : 0;
        if (Uses(Savings.Groups))
        {
            _list.GatherGroups(StillLayer.StillFrames, screen, (long)(GroupRoom * Area(whole)));
            _groups.Pixels = whole.Size;
            _groups.Choose(_list, canvas);
        }

        var count = _list.Regrouped(_parts, facts.Plan() == FrameDraw.Boxes ? facts.Changed!.Value : 0);
        var inBoxes = (facts with { RegroupedArea = Area(_parts.AsSpan(0, count), screen) }).Plan() == FrameDraw.Boxes;
        var parts = inBoxes ? Enclosed(_parts.AsSpan(0, count)) : Whole(whole);

        // The parts stay in their array until the next frame that is drawn.
        (DrawnShare, _drawnCount) = (Area(parts, whole) / Area(whole), parts.Length);
        var copied = 0L;
        _list.HiddenPixels = 0;
        foreach (var part in parts)
        {
            var saved = canvas.Save();
            canvas.ClipRect(part);
            if (fromLayer > 0)
            {
                copied += _layer.DrawOn(canvas, _list.Around(part, Uses(Savings.Hiding) ? _list.Hiders(part) : []));
            }
            else
            {
                canvas.Clear(Letterbox);
            }

            canvas.ClipRect(viewport);
            _list.PlayLayer(canvas, inLayer: false, inBoxes ? part : null, Uses(Savings.Groups) ? _groups : null, hides: Uses(Savings.Hiding));
            canvas.RestoreToCount(saved);
        }

        LayerCopiedShare = copied / Area(whole);
        HiddenShare = _list.HiddenPixels / Area(whole);

        // The canvas itself may be gone by the next frame; the card it draws on stays while the window does.
        (_lastCanvas, _device) = (canvas, canvas.Context as GRContext);
        _groups.EndFrame();
        return true;
    }

    /// <summary>
    /// Draws the last frame again as it was drawn, but with every call played afresh, the still layer's and the groups'
    /// alike; a frame drawn from kept pixels must come out the same.
    /// </summary>
    public void DrawAgainAfresh(SKCanvas canvas)
    {
        var saved = canvas.Save();
        canvas.Clear(Letterbox);
        canvas.ClipRect(_lastViewport);
        _list.PlayLayer(canvas, inLayer: true);
        _groups.DrawsAfresh = true;
        _list.PlayLayer(canvas, inLayer: false, groups: KeepsStillLayer ? _groups : null);
        _groups.DrawsAfresh = false;
        canvas.RestoreToCount(saved);
    }

    /// <summary>Gets a node that is hidden now ready to be shown over the next frames, so that showing it waits on nothing.</summary>
    public void Warm(Node node) => _warmer.Add(node);

    public bool IsWarming => !_warmer.IsIdle;

    public void Dispose()
    {
        _layer.Dispose();
        _groups.Dispose();
        _pictures.Dispose();
        _warmer.Dispose();
    }

    private bool Uses(Savings saving) => KeepsStillLayer && (Savings & saving) == saving;

    private static float Area(SKRectI box) => (float)box.Width * box.Height;

    private static float Area(ReadOnlySpan<SKRectI> parts, SKRectI within)
    {
        var area = 0f;
        foreach (var part in parts)
        {
            area += Area(SKRectI.Intersect(part, within));
        }

        return area;
    }

    private Span<SKRectI> Whole(SKRectI whole)
    {
        _parts[0] = whole;
        return _parts.AsSpan(0, 1);
    }

    /// <summary>Grows each part over the calls it cuts and joins those that then meet, until no call is cut.</summary>
    private Span<SKRectI> Enclosed(Span<SKRectI> parts)
    {
        Span<SKRectI> grown = stackalloc SKRectI[MostParts];
        for (var isSettled = false; !isSettled;)
        {
            var count = 0;
            foreach (var part in parts)
            {
                count = DrawList.Join(grown, count, _list.Enclose(part));
            }

            isSettled = grown[..count].SequenceEqual(parts);
            grown[..count].CopyTo(_parts);
            parts = _parts.AsSpan(0, count);
        }

        return parts;
    }

    private static (Matrix3x2 Matrix, float Alpha, bool Grey) Inherited(Node layer)
    {
        var (alpha, grey) = (1f, false);
        for (var above = layer.Parent; above is not null; above = above.Parent)
        {
            (alpha, grey) = (alpha * above.Alpha, grey || above.Grey);
        }

        return (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity, alpha, grey);
    }

    /// <summary>Canvases under one with an opaque backdrop cannot be seen.</summary>
    private int LowestVisible(List<Node> layers, Matrix3x2 toPixels)
    {
        for (var i = layers.Count - 1; i > 0; i--)
        {
            if (Inherited(layers[i]) is (var matrix, >= 1, _) && HasBackdrop(layers[i], matrix * toPixels, BackdropDepth))
            {
                return i;
            }
        }

        return 0;
    }

    private bool HasBackdrop(Node node, Matrix3x2 parentMatrix, int depth)
    {
        var matrix = _painter.Matrix = node.LocalMatrix * parentMatrix;
        var isOpaque = node.Alpha >= 1;
        var found = isOpaque && node.HidesScreen(_painter);
        for (var i = 0; isOpaque && !found && depth > 0 && !node.ClipsChildren && i < node.Children.Count; i++)
        {
            found = node.Children[i] is { Active: true, SortOrder: null } child && HasBackdrop(child, matrix, depth - 1);
        }

        return found;
    }

    internal static void Paint(Painter painter, Node node, Matrix3x2 parentMatrix, float alpha, bool grey, NodePictures? pictures)
    {
        (alpha, grey) = (alpha * node.Alpha, grey || node.Grey);
        if (alpha <= 0)
        {
            return;
        }

        var matrix = node.LocalMatrix * parentMatrix;
        if (pictures?.TryLay(painter, node, parentMatrix, matrix, alpha, grey) != true)
        {
            PaintPieces(painter, node, matrix, alpha, grey, pictures);
        }
    }

    /// <summary>Paints the node and all below it, each on its own.</summary>
    internal static void PaintPieces(Painter painter, Node node, Matrix3x2 matrix, float alpha, bool grey, NodePictures? pictures)
    {
        (painter.Matrix, painter.Alpha, painter.Grey) = (matrix, Math.Min(alpha, 1), grey);
        try
        {
            node.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        if (node.ClipsChildren)
        {
            painter.Matrix = matrix;
            painter.PushClip(node.ClipArea);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, SortOrder: null } child && !(child.OverClip && node.ClipsChildren))
            {
                Paint(painter, child, matrix, alpha, grey, pictures);
            }
        }

        if (node.ClipsChildren)
        {
            painter.PopClip();
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i] is { Active: true, SortOrder: null, OverClip: true } child)
                {
                    Paint(painter, child, matrix, alpha, grey, pictures);
                }
            }
        }
    }
}
