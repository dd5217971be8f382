namespace Emberway.Game.Progression;

/// <summary>
/// What the player can read while the guide shows: the lines of every text of every screen beneath the guide, the
/// dimmed ones beneath a popup included, as far as no panel painted later hides them whole.
/// </summary>
public static class Readable
{
    // A picture larger than this is a panel that texts lie on; a smaller one is a marker beside them.
    private const float LargestMarker = 160;
    private const float OpaqueAlpha = 0.95f;

    /// <summary>The ink of each line, in world space, of the texts that <paramref name="counts"/> accepts.</summary>
    public static List<Rect> Lines(Func<Label, bool> counts) => [.. Seen(counts).SelectMany(text => text.Lines)];

    /// <summary>The box of each text that shows some of its lines, in world space.</summary>
    public static List<Rect> Boxes(Func<Label, bool> counts) => [.. Seen(counts).Select(text => text.Box)];

    /// <summary>
    /// The pictures that tell something, in world space: a hero's or an enemy's figure, as the boxes of its parts, and
    /// the icon of a hero, an item, a skill or a reward; none that a panel painted later hides.
    /// </summary>
    public static List<List<Rect>> Pictures(Func<Node, bool> counts)
    {
        var (painted, panels) = Paint();
        var pictures = new List<List<Rect>>();
        foreach (var (order, (node, box, _)) in painted.Index())
        {
            var parts = !counts(node) ? null : node switch
            {
                Rig { Data.Name: var name } rig when name.StartsWith(Figures, StringComparison.Ordinal) => PartsOf(rig, waitForPictures: true),
                Image { Picture.Name: var name } when TellingPictures.Any(name.StartsWith) => [box],
                _ => null,
            };
            if (parts is { Count: > 0 } && !panels.Any(panel => panel.Order > order && Encloses(panel.Box, parts.Aggregate(Union))))
            {
                pictures.Add(parts);
            }
        }

        return pictures;
    }

    /// <summary>
    /// The box of each part that a figure paints in the pose it shows, in world space; the whole drawing's box while
    /// its parts are not cut yet, as before it is first drawn.
    /// </summary>
    public static List<Rect> PartsOf(Rig rig, bool waitForPictures = false) => rig.PosedParts(waitForPictures) is { Count: > 0 } parts
        ? [.. parts.Select(part => Around(rig.WorldMatrix, part.ToNode, part.Picture.View))]
        : [Around(rig, rig.Bounds)];

    private const string Figures = "Battle/RoleStands/";

    private static readonly string[] TellingPictures = ["UI/Icons/", Figures, "Battle/HeroCard/", "Battle/RoleHeadIcons/",
        "UI/Images/ItemIcons/", "UI/Images/Equipment/", "UI/Images/SkillIcons/", "UI/Images/Currency/"];

    private static (List<(Node Node, Rect Box, float Alpha)> Painted, List<(int Order, Rect Box)> Panels) Paint()
    {
        var painted = new List<(Node Node, Rect Box, float Alpha)>();
        var root = Run.Current.Scene.Root;
        var canvases = root.Descendants().Where(node => node.SortOrder is not null && node.ActiveInScene)
            .OrderBy(node => node.SortOrder).Prepend(root);
        foreach (var canvas in canvases)
        {
            Walk(canvas, AlphaAbove(canvas), painted);
        }

        var panels = painted.Index().Where(paint => IsPanel(paint.Item.Node, paint.Item.Box, paint.Item.Alpha))
            .Select(paint => (Order: paint.Index, paint.Item.Box)).ToList();
        return (painted, panels);
    }

    private static List<(Rect Box, List<Rect> Lines)> Seen(Func<Label, bool> counts)
    {
        var (painted, panels) = Paint();
        var texts = new List<(Rect, List<Rect>)>();
        foreach (var (order, (node, box, _)) in painted.Index())
        {
            if (node is Label { Text: not "" } label && counts(label))
            {
                var lines = label.Lines.Select(line => Around(label, line.Ink))
                    .Where(line => !panels.Any(panel => panel.Order > order && Encloses(panel.Box, line))).ToList();
                if (lines.Count > 0)
                {
                    texts.Add((box, lines));
                }
            }
        }

        return texts;
    }

    /// <summary>How much of a box lies over the given lines or controls.</summary>
    public static float Covered(Rect place, IEnumerable<Rect> things) => things.Sum(thing => Overlap(place, thing));

    public static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y));

    private static void Walk(Node node, float alpha, List<(Node, Rect, float)> painted)
    {
        // The guide's own bubble hides nothing of what it is placed over.
        alpha *= node.Alpha;
        if (alpha <= 0 || node.WorldMatrix.GetDeterminant() == 0 || node is UIView_Guide)
        {
            return;
        }

        painted.Add((node, Around(node, node.Rect), alpha));
        foreach (var child in node.Children.Where(child => child is { Active: true, SortOrder: null }))
        {
            Walk(child, alpha, painted);
        }
    }

    private static float AlphaAbove(Node canvas)
    {
        var alpha = 1f;
        for (var above = canvas.Parent; above is not null; above = above.Parent)
        {
            alpha *= above.Alpha;
        }

        return alpha;
    }

    // The ring around what the guide points at is a frame: the words inside it still show.
    private static bool IsPanel(Node node, Rect box, float alpha) =>
        node is Image { Picture: not null, Additive: false } image and not UIView_Guide.HoleRim
        && image.Color.A >= OpaqueAlpha && alpha >= OpaqueAlpha
        && (box.Width > LargestMarker || box.Height > LargestMarker);

    private static bool Encloses(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    private static Rect Around(System.Numerics.Matrix3x2 toWorld, System.Numerics.Matrix3x2 toNode, Rect local)
    {
        var matrix = toNode * toWorld;
        Vector2[] corners = [Vector2.Transform(local.Min, matrix), Vector2.Transform(local.Max, matrix),
            Vector2.Transform(new(local.X, local.Max.Y), matrix), Vector2.Transform(new(local.Max.X, local.Y), matrix)];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The upright box around a local rectangle of a node that may be turned.</summary>
    public static Rect Around(Node node, Rect local)
    {
        Vector2[] corners = [node.ToWorld(local.Min), node.ToWorld(local.Max),
            node.ToWorld(new(local.X, local.Max.Y)), node.ToWorld(new(local.Max.X, local.Y))];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
