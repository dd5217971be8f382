namespace Emberway.Playtest.Tour;

/// <summary>Finds a list whose backdrop lets a picture beneath it show through between the rows.</summary>
public static class Backdrops
{
    private const float OpaqueAlpha = 0.95f;

    /// <param name="shown">The paint order of the screen that the picture is of; lists beneath it had their own.</param>
    public static IEnumerable<string> SeeThrough(Sight sight, int shown)
    {
        foreach (var list in sight.Painted.Where(paint => paint.Node is ScrollView && paint.Order >= shown))
        {
            var clip = Sight.WorldBox(list.Node, list.Node.ClipArea);
            if ((list.Mask is { } mask ? Sight.Overlap(clip, mask) : clip) is not { Width: > 0, Height: > 0 } area)
            {
                continue;
            }

            if (ShowsThrough(sight, list, area) is var (backdrop, beneath))
            {
                yield return $"{beneath.Path} shows through {backdrop.Path} behind the list {list.Node.Path}";
            }
        }
    }

    /// <summary>
    /// Going down from the list, the see-through panels over it, and the first solid thing: a plain panel ends the
    /// search, a picture that shows through a panel is the fault.
    /// </summary>
    private static (Node Backdrop, Node Beneath)? ShowsThrough(Sight sight, Painted list, Rect area)
    {
        Node? seeThrough = null;
        foreach (var under in sight.Painted.Take(list.Order).Reverse())
        {
            if (!Lies(under, area))
            {
                continue;
            }

            var isSolid = under.Alpha * Colour(under.Node) >= OpaqueAlpha;
            if (!isSolid)
            {
                seeThrough ??= under.Node;
                continue;
            }

            var isPlain = under.Node is Box or Image { Picture.Slice: not null };
            return seeThrough is not null && !isPlain ? (seeThrough, under.Node) : null;
        }

        return null;
    }

    // A panel under the whole list, or a picture that paints under its middle.
    private static bool Lies(Painted under, Rect area) => under.Node switch
    {
        Box { Color.A: > 0 } => Sight.Overlap(under.Box, area) == area,
        Image { Picture: not null, Additive: false } image => image.Picture.Slice is not null
            ? Sight.Overlap(under.Box, area) == area
            : Sight.Overlap(under.Box, area) is { } part && Sight.PaintsWithin(image, part),
        _ => false,
    };

    private static float Colour(Node node) => node is Graphic graphic ? graphic.Color.A : 1;
}
