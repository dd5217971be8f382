using SkiaSharp;

namespace Emberway.Playtest.Tour;

/// <summary>A node as the screen shows it: its place in the paint order, its box and the box that masks it.</summary>
public sealed record Painted(Node Node, int Order, Rect Box, Rect? Mask, float Alpha)
{
    /// <summary>The view, popup or tip that it belongs to, if any.</summary>
    public UIBase? Screen { get; } = Node.Enclosing<UIBase>();
}

/// <summary>A line of a text as the screen shows it.</summary>
public sealed record Line(string Text, Rect Ink);

/// <summary>A text as the screen shows it, line by line.</summary>
public sealed record Seen(Label Label, Painted Paint, IReadOnlyList<Line> Lines)
{
    /// <summary>The ink of all its lines.</summary>
    public Rect Ink => Lines.Select(line => line.Ink).Aggregate(Union);

    public static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}

/// <summary>What a frame paints, in the order the renderer paints it, as far as the checks of texts need it.</summary>
public sealed class Sight
{
    private static readonly Rect ScreenBox = new(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);

    // A coarse picture tells a backdrop from a panel with see-through corners.
    private const float OpacityProbe = 0.05f;

    private const float OpaqueAlpha = 0.95f;

    // Half the side of the square at a text's middle that a panel must paint to hide it.
    private const float HollowProbe = 2;

    private const float SolidProbeSide = 64;

    private static readonly Dictionary<string, bool> Opaque = [];
    private static readonly Dictionary<string, bool[,]> Solid = [];

    private readonly List<Painted> _painted = [];

    public Sight(SceneTree scene)
    {
        var canvases = scene.Root.Descendants().Where(node => node.SortOrder is not null && node.ActiveInScene)
            .OrderBy(node => node.SortOrder).Prepend(scene.Root).ToList();

        // Canvases beneath one whose backdrop hides the screen are not painted at all.
        var lowest = canvases.FindLastIndex(canvas => canvas != scene.Root && HidesScreen(canvas, depth: 3));
        foreach (var canvas in canvases.Skip(Math.Max(lowest, 0)))
        {
            var alpha = 1f;
            for (var above = canvas.Parent; above is not null; above = above.Parent)
            {
                alpha *= above.Alpha;
            }

            Walk(canvas, alpha, null);
        }

        Texts = [.. _painted.Where(paint => paint.Node is Label { Text.Length: > 0 }).Select(Read).OfType<Seen>()];
    }

    /// <summary>In paint order.</summary>
    public IReadOnlyList<Painted> Painted => _painted;

    /// <summary>Every text that shows some of its letters, in paint order.</summary>
    public IReadOnlyList<Seen> Texts { get; }

    /// <summary>The upright box around a turned or mirrored rectangle.</summary>
    public static Rect WorldBox(Node node, Rect local) => Around(Corners(local).Select(node.ToWorld));

    private static IEnumerable<Vector2> Corners(Rect box) =>
        [box.Min, box.Max, new(box.X, box.Max.Y), new(box.Max.X, box.Y)];

    private static Rect Around(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return Rect.Between(list.Aggregate(Vector2.Min), list.Aggregate(Vector2.Max));
    }

    public static Rect? Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? new Rect(min, max - min) : null;
    }

    private static bool HidesScreen(Node node, int depth) =>
        node.Alpha >= 1 && (IsBackdrop(node) || (depth > 0 && !node.ClipsChildren
            && node.Children.Any(child => child is { Active: true, SortOrder: null } && HidesScreen(child, depth - 1))));

    private static bool IsBackdrop(Node node) =>
        node switch
        {
            Box box => box is { Color.A: >= 1, Radius: 0 },
            Image image => image is { Picture.Slice: null, FillAmount: >= 1, Fit: not ImageFit.Contain, Color.A: >= 1, Additive: false }
                && image is not ScrollingImage && IsOpaque(image.Picture),
            _ => false,
        } && Overlap(WorldBox(node, node.Rect), ScreenBox) == ScreenBox;

    /// <summary>Whether the picture of an image paints anything solid within a box of the world.</summary>
    public static bool PaintsWithin(Image image, Rect box)
    {
        if (image.Picture is not { } picture)
        {
            return false;
        }

        var mask = SolidOf(picture);
        var (rows, columns) = (mask.GetLength(0), mask.GetLength(1));
        var own = image.Rect;
        var local = Around(Corners(box).Select(image.ToLocal));
        var (low, high) = (local.Min - own.Min, local.Max - own.Min);
        var slice = picture.Slice ?? default;
        var (size, shown) = (picture.Size, own.Size);
        var (left, right) = (Along(Math.Min(low.X, high.X), shown.X, size.X, slice.Left, slice.Right),
            Along(Math.Max(low.X, high.X), shown.X, size.X, slice.Left, slice.Right));
        var (bottom, top) = (Along(Math.Min(low.Y, high.Y), shown.Y, size.Y, slice.Bottom, slice.Top),
            Along(Math.Max(low.Y, high.Y), shown.Y, size.Y, slice.Bottom, slice.Top));
        for (var row = (int)((1 - top) * (rows - 1)); row <= (int)((1 - bottom) * (rows - 1)); row++)
        {
            for (var column = (int)(left * (columns - 1)); column <= (int)(right * (columns - 1)); column++)
            {
                if (mask[row, column])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a figure, in the pose it shows, paints anything solid within a box of the world.</summary>
    public static bool PaintsWithin(Rig rig, Rect box)
    {
        foreach (var (picture, toNode) in rig.PosedParts())
        {
            if (!System.Numerics.Matrix3x2.Invert(toNode * rig.WorldMatrix, out var fromWorld)
                || Overlap(Around(Corners(box).Select(corner => Vector2.Transform(corner, fromWorld))), picture.View) is not { } part)
            {
                continue;
            }

            // The part's picture, like its mask, runs from its top left with y down.
            var (mask, view) = (SolidOf(picture), picture.View);
            var (rows, columns) = (mask.GetLength(0), mask.GetLength(1));
            for (var row = (int)((part.Y - view.Y) / view.Height * (rows - 1)); row <= (int)((part.Max.Y - view.Y) / view.Height * (rows - 1)); row++)
            {
                for (var column = (int)((part.X - view.X) / view.Width * (columns - 1));
                    column <= (int)((part.Max.X - view.X) / view.Width * (columns - 1)); column++)
                {
                    if (mask[row, column])
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>Whether an image or a figure paints anything solid within a box of the world; any other node paints its box.</summary>
    public static bool PaintsWithin(Node node, Rect box) => node switch
    {
        Image image => PaintsWithin(image, box),
        Rig rig => PaintsWithin(rig, box),
        _ => Overlap(WorldBox(node, node.Rect), box) is not null,
    };

    /// <summary>Where a point of the shown image lies on its picture, as a fraction; a sliced border keeps its size.</summary>
    private static float Along(float at, float shown, float size, float start, float end)
    {
        var onPicture = at < start ? at
            : at > shown - end ? size - (shown - at)
            : start + (at - start) * (size - start - end) / Math.Max(shown - start - end, 1);
        return Math.Clamp(onPicture / size, 0, 1);
    }

    // Pixels at least half covered, rows from the top, at a size where a marker's shape still shows.
    private static bool[,] SolidOf(Picture picture)
    {
        lock (Solid)
        {
            if (!Solid.TryGetValue(picture.Name, out var mask))
            {
                using var image = picture.Rasterise(SolidProbeSide / Math.Max(picture.Size.X, picture.Size.Y));
                using var bitmap = SKBitmap.FromImage(image);
                mask = new bool[bitmap.Height, bitmap.Width];
                for (var row = 0; row < bitmap.Height; row++)
                {
                    for (var column = 0; column < bitmap.Width; column++)
                    {
                        mask[row, column] = bitmap.GetPixel(column, row).Alpha >= byte.MaxValue / 2;
                    }
                }

                Solid[picture.Name] = mask;
            }

            return mask;
        }
    }

    private static bool IsOpaque(Picture picture)
    {
        lock (Opaque)
        {
            if (!Opaque.TryGetValue(picture.Name, out var isOpaque))
            {
                using var image = picture.Rasterise(OpacityProbe);
                using var bitmap = SKBitmap.FromImage(image);
                Opaque[picture.Name] = isOpaque = bitmap.Pixels.All(pixel => pixel.Alpha == byte.MaxValue);
            }

            return isOpaque;
        }
    }

    private void Walk(Node node, float alpha, Rect? mask)
    {
        alpha *= node.Alpha;
        if (alpha <= 0 || node.WorldMatrix.GetDeterminant() == 0)
        {
            return;
        }

        var box = WorldBox(node, node.Rect);
        _painted.Add(new Painted(node, _painted.Count, box, mask, alpha));
        var outside = mask;
        if (node.ClipsChildren)
        {
            var area = WorldBox(node, node.ClipArea);
            mask = mask is { } outer ? Overlap(outer, area) ?? default : area;
        }

        var children = node.Children.Where(child => child is { Active: true, SortOrder: null }).ToList();
        foreach (var child in children.Where(child => !(child.OverClip && node.ClipsChildren)))
        {
            Walk(child, alpha, mask);
        }

        foreach (var child in children.Where(child => child.OverClip && node.ClipsChildren))
        {
            Walk(child, alpha, outside);
        }
    }

    private Seen? Read(Painted paint)
    {
        var label = (Label)paint.Node;
        var visible = paint.Mask is { } mask ? Overlap(mask, ScreenBox) : ScreenBox;
        List<Line> lines = [.. label.Lines.Select(line => new Line(line.Text, WorldBox(label, line.Ink)))];
        return lines.Count > 0 && visible is { } area && lines.Any(line => Overlap(line.Ink, area) is not null)
            && !IsUnderPanel(paint, lines.Select(line => line.Ink).Aggregate(Seen.Union))
            ? new Seen(label, paint, lines)
            : null;
    }

    /// <summary>
    /// A popup's or a tip's panel hides the whole of a text or a picture beneath it; a frame, hollow where it lies, does not,
    /// and the guide's bubble covers what it lies on rather than taking its place.
    /// </summary>
    public bool IsUnderPanel(Painted text, Rect ink) => _painted.Skip(text.Order + 1).Any(later =>
        later is { Alpha: >= OpaqueAlpha, Node: Image { Picture: not null, Color.A: >= OpaqueAlpha, Additive: false }, Screen: not UIView_Guide }
        && !Placing.IsMarker(later.Node) && Overlap(later.Box, ink) == ink
        && PaintsWithin((Image)later.Node, new Rect(ink.Center - new Vector2(HollowProbe), new Vector2(2 * HollowProbe))));
}
