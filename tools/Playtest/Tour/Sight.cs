using SkiaSharp;

namespace Emberway.Playtest.Tour;

/// <summary>A node as the screen shows it: its place in the paint order, its box and the box that masks it.</summary>
internal sealed record Painted(Node Node, int Order, Rect Box, Rect? Mask, float Alpha)
{
    /// <summary>The view, popup or tip that it belongs to, if any.</summary>
    public UIBase? Screen { get; } = Node.Enclosing<UIBase>();
}

/// <summary>A line of a text as the screen shows it.</summary>
internal sealed record Line(string Text, Rect Ink);

/// <summary>A text as the screen shows it, line by line.</summary>
internal sealed record Seen(Label Label, Painted Paint, IReadOnlyList<Line> Lines)
{
    /// <summary>The ink of all its lines.</summary>
    public Rect Ink => Lines.Select(line => line.Ink).Aggregate(Union);

    public static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}

/// <summary>What a frame paints, in the order the renderer paints it, as far as the checks of texts need it.</summary>
internal sealed class Sight
{
    private static readonly Rect ScreenBox = new(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);

    // A coarse picture tells a backdrop from a panel with see-through corners.
    private const float OpacityProbe = 0.05f;

    private const float OpaqueAlpha = 0.95f;

    private static readonly Dictionary<string, bool> Opaque = [];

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

    public static Rect WorldBox(Node node, Rect local) => Rect.Between(node.ToWorld(local.Min), node.ToWorld(local.Max));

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
        if (node.ClipsChildren)
        {
            mask = mask is { } outer ? Overlap(outer, box) ?? default : box;
        }

        foreach (var child in node.Children.Where(child => child is { Active: true, SortOrder: null }))
        {
            Walk(child, alpha, mask);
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

    /// <summary>A popup's or a tip's panel hides the whole of a text beneath it.</summary>
    private bool IsUnderPanel(Painted text, Rect ink) => _painted.Skip(text.Order + 1).Any(later =>
        later is { Alpha: >= OpaqueAlpha, Node: Image { Picture: not null, Color.A: >= OpaqueAlpha, Additive: false } }
        && !Placing.IsMarker(later.Box) && Overlap(later.Box, ink) == ink);
}
