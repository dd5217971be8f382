namespace Emberway.Playtest.Tour;

/// <summary>Finds texts that the screen shows badly: broken at the wrong letter, cut, covered or crammed.</summary>
public static class Placing
{
    /// <summary>Letters that close what came before, and so may not begin a line.</summary>
    public const string Closing = "，。！？、；：）》」』】”’…,.!?;:)%";

    public const float Margin = 6;

    // Ink that grazes a mask or a marker by less than this is antialiasing, not a hidden letter.
    private const float Graze = 1.5f;

    // A picture larger than this is a panel or a scene, which texts lie on, not a marker that lies on texts.
    private const float LargestMarker = 160;

    /// <summary>The faults of a text on a screen that the picture is of.</summary>
    public static IEnumerable<string> FaultsOf(Seen text, Sight sight)
    {
        // A line of only spaces starts with nothing.
        if (text.Lines.Skip(1).Select(line => line.Text.TrimStart()).FirstOrDefault(line => line is [var first, ..] && Closing.Contains(first))
            is [var closing, ..])
        {
            yield return $"line starts with {closing}";
        }

        if (text.Lines.Skip(1).FirstOrDefault(line => IsOrphan(line.Text)) is { } orphan)
        {
            yield return $"orphan {orphan.Text.Trim()} on a line of its own";
        }

        if (text.Paint.Mask is { } mask && text.Lines.Any(line => IsCut(line.Ink, mask) && !IsScrolledPast(text, line.Ink, mask, sight)))
        {
            yield return "letters hidden by a mask";
        }

        if (CoverFault(text, sight) is { } covered)
        {
            yield return covered;
        }

        if (Plate(text) is var (plate, box) && !IsCaptionBelow(text.Ink, box) && Closest(text.Ink, box) is var gap and < Margin)
        {
            yield return $"{gap:0} from the edge of {plate.Path}";
        }
    }

    /// <summary>A screen beneath the one the picture is of is only checked for what the guide lays over it.</summary>
    public static string? CoverFault(Seen text, Sight sight, bool isBeneath = false) =>
        Cover(text, sight, isBeneath) is { } cover ? $"letters covered by {Describe(cover)}" : null;

    // One character and its closing marks, left alone at the end of a paragraph.
    private static bool IsOrphan(string line) =>
        line.Trim() is [var letter, .. var marks] && Wording.IsHan(letter) && marks.All(Closing.Contains);

    private static bool IsCut(Rect ink, Rect mask) =>
        Sight.Overlap(ink, mask) is { } seen && (seen.Width < ink.Width - Graze || seen.Height < ink.Height - Graze);

    /// <summary>
    /// A row may run past a list's edge while the list shows there that it goes on; any other edge of any other mask
    /// that cuts the letters still hides them.
    /// </summary>
    private static bool IsScrolledPast(Seen text, Rect ink, Rect mask, Sight sight)
    {
        var lists = Above(text.Label).OfType<ScrollView>().Select(list => (List: list, Box: Sight.WorldBox(list, list.ClipArea)));
        var edges = CutEdges(ink, mask).ToList();
        return edges.Count > 0 && edges.All(edge => lists.Any(shown => SignOn(shown.List, shown.Box, mask, edge) is { } sign
            && sight.Painted.Any(paint => paint.Node == sign)));
    }

    private enum Edge { Top, Bottom, Left, Right }

    private static IEnumerable<Node> Above(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            yield return above;
        }
    }

    // A list's sign lies over the row that it says goes on, which is cut there anyway. A loop: it is asked of
    // everything painted after each text.
    private static bool IsListSign(Node node)
    {
        for (var part = node; part is not null; part = part.Parent)
        {
            if (part.Parent is ScrollView list && (part == list.MoreBefore || part == list.MoreAfter))
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<Edge> CutEdges(Rect ink, Rect mask)
    {
        if (ink.Max.Y > mask.Max.Y + Graze)
        {
            yield return Edge.Top;
        }

        if (ink.Y < mask.Y - Graze)
        {
            yield return Edge.Bottom;
        }

        if (ink.X < mask.X - Graze)
        {
            yield return Edge.Left;
        }

        if (ink.Max.X > mask.Max.X + Graze)
        {
            yield return Edge.Right;
        }
    }

    /// <summary>The sign of the list on that edge, if the list's viewport is what cuts there.</summary>
    private static Node? SignOn(ScrollView list, Rect box, Rect mask, Edge edge) => (edge, list.IsVertical) switch
    {
        (Edge.Top, true) when Math.Abs(box.Max.Y - mask.Max.Y) <= Graze => list.MoreBefore,
        (Edge.Bottom, true) when Math.Abs(box.Y - mask.Y) <= Graze => list.MoreAfter,
        (Edge.Left, false) when Math.Abs(box.X - mask.X) <= Graze => list.MoreBefore,
        (Edge.Right, false) when Math.Abs(box.Max.X - mask.Max.X) <= Graze => list.MoreAfter,
        _ => null,
    };

    /// <summary>The first thing painted later that lies over its letters.</summary>
    private static Node? Cover(Seen text, Sight sight, bool isBeneath)
    {
        // A popup's markers over the dimmed screen beneath it are not in its way; the guide's are, as it points there.
        var covering = sight.Painted.Skip(text.Paint.Order + 1).Where(later =>
            (later.Screen is UIView_Guide || (!isBeneath && later.Screen == text.Paint.Screen)) && !IsListSign(later.Node));
        foreach (var later in covering)
        {
            var boxes = later.Node switch
            {
                Label label when sight.Texts.FirstOrDefault(seen => seen.Label == label) is { } seen =>
                    seen.Lines.Select(line => line.Ink),
                Image { Picture: not null } when IsMarker(later.Node) => [later.Box],
                ParticleEmitter emitter => emitter.Drawn.Select(particle => Sight.WorldBox(emitter, particle)),
                _ => [],
            };

            if (Covers(later, boxes, text))
            {
                return later.Node;
            }
        }

        return null;
    }

    // Loops, not queries: this runs for every text against everything painted after it, and the queries' garbage
    // brought collections into the frames that the benchmark times.
    private static bool Covers(Painted later, IEnumerable<Rect> boxes, Seen text)
    {
        foreach (var box in boxes)
        {
            // A frame covers only what lies under its border.
            if ((later.Mask is { } mask ? Sight.Overlap(box, mask) : box) is not { } visible)
            {
                continue;
            }

            for (var i = 0; i < text.Lines.Count; i++)
            {
                if (Sight.Overlap(text.Lines[i].Ink, visible) is { Width: > Graze, Height: > Graze } overlap
                    && (later.Node is not Image image || Sight.PaintsWithin(image, overlap)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Measured upright, as a turning marker is still a marker.</summary>
    public static bool IsMarker(Node node)
    {
        var scale = (node.ToWorld(Vector2.UnitX) - node.ToWorld(Vector2.Zero)).Length();
        var size = node.ActualSize * scale;
        return size.X is > 0 and <= LargestMarker && size.Y is > 0 and <= LargestMarker;
    }

    private static string Describe(Node node) => node switch
    {
        Label label => $"the text {label.Path} \"{label.Text}\"",
        ParticleEmitter => $"the effect {node.Parent?.Path}",
        _ => $"the marker {node.Path}",
    };

    /// <summary>The button or the picture that the text is written on.</summary>
    private static (Node Plate, Rect Box)? Plate(Seen text)
    {
        var centre = text.Ink.Center;
        for (var above = text.Label.Parent; above?.Parent is not null; above = above.Parent)
        {
            // A button without a picture is a touch area, whose edge is not seen.
            var isPlate = above is Image { Picture: not null } or Box { Color.A: > 0 };
            if (isPlate && Sight.WorldBox(above, above.Rect) is var box && box.Contains(centre) && !IsWholeScreen(box))
            {
                return (above, box);
            }
        }

        return null;
    }

    // A caption may lie across the lower edge of the plate that it names, as under the round buttons.
    private static bool IsCaptionBelow(Rect ink, Rect plate) => plate.Y - ink.Y > ink.Height / 3;

    private static bool IsWholeScreen(Rect box) => box.Width >= Screen.Width && box.Height >= Screen.Height;

    private static float Closest(Rect ink, Rect plate) =>
        new[] { ink.X - plate.X, plate.Max.X - ink.Max.X, ink.Y - plate.Y, plate.Max.Y - ink.Max.Y }.Min();
}
