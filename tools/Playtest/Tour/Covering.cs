namespace Emberway.Playtest.Tour;

/// <summary>
/// Finds what a screen paints over its own words that is no marker and no text: a list's sign, a pill or a bubble,
/// the guide's figure, hand and bubble, a large picture. The marker and the text over a word are found in
/// <see cref="Placing"/>; a backdrop is painted before the words on it, so nothing painted later is one.
/// </summary>
public static class Covering
{
    // Less than this over the letters is a shadow's edge or antialiasing.
    private const float Graze = 1.5f;

    // A box fainter than this is a tint that the words show through.
    private const float FaintestCover = 0.5f;

    private const float OpaqueCover = 0.95f;

    public static IEnumerable<string> FaultsOf(Seen text, Sight sight, bool isBeneath)
    {
        if (Cover(text, sight, isBeneath) is { } cover)
        {
            yield return $"letters covered by {cover.Path}";
        }
    }

    private static Node? Cover(Seen text, Sight sight, bool isBeneath)
    {
        for (var i = text.Paint.Order + 1; i < sight.Painted.Count; i++)
        {
            var later = sight.Painted[i];
            if (!(later.Screen is UIView_Guide || (!isBeneath && later.Screen == text.Paint.Screen)))
            {
                continue;
            }

            if (later.Node.IsWithin(text.Label) || later.Node is UIView_Guide.HoleRim || IsGuideLine(later.Node))
            {
                // A strike through a price is the word's own; the hole's rim frames the control that the guide names;
                // the guide's line is laid where it hides the fewest words, which on a full list is still some.
                continue;
            }

            var covers = later.Node switch
            {
                Box box => box.Color.A * later.Alpha >= FaintestCover && !IsWholeScreen(later.Box) && !IsShade(box, later, text),
                Image { Picture: not null, Additive: false } image => later.Alpha >= FaintestCover && image.Color.A >= FaintestCover
                    && (!Placing.IsMarker(image) || IsListSign(image)) && !IsWholeScreen(later.Box),
                _ => false,
            };
            if (covers && Over(later, text) is { } overlap
                && (later.Node is not Image picture || Sight.PaintsWithin(picture, overlap)))
            {
                return later.Node;
            }
        }

        return null;
    }

    /// <summary>The pictures that matter, a figure or an icon, of which a list's sign hides a good part.</summary>
    public static IEnumerable<string> PicturesCovered(Sight sight, int shown)
    {
        foreach (var picture in sight.Painted.Where(paint => IsTelling(paint.Node)))
        {
            var isBeneath = picture.Order < shown && picture.Screen is not null;
            var box = Visible(picture);
            if (box is not { } seen || Area(seen) <= 0)
            {
                continue;
            }

            foreach (var later in sight.Painted.Skip(picture.Order + 1))
            {
                if (!(later.Screen is UIView_Guide || (!isBeneath && later.Screen == picture.Screen))
                    || later.Node.IsWithin(picture.Node.Parent!) || !IsCover(later))
                {
                    continue;
                }

                if (Visible(later) is { } cover && Sight.Overlap(seen, cover) is { } overlap && Area(overlap) >= HiddenShare * Area(seen)
                    && (later.Node is not Image image || Sight.PaintsWithin(image, overlap))
                    && (picture.Node is not Image own || Sight.PaintsWithin(own, overlap)))
                {
                    yield return $"{picture.Node.Path} covered by {later.Node.Path}";
                    break;
                }
            }
        }
    }

    // A figure in a scene, or the icon of a hero, an enemy, an item or a reward.
    private static bool IsTelling(Node node) =>
        node is Rig { ActiveInScene: true } || node is Image { Picture.Name: var name } && TellingPictures.Any(name.StartsWith);

    private static readonly string[] TellingPictures = ["UI/Icons/", "Battle/RoleStands/", "Battle/HeroCard/"];

    // More than this of a picture hidden loses what it shows.
    private const float HiddenShare = 0.15f;

    // The guide's figure and bubble and the tips lie over pictures too, on many screens; only a list's sign is held
    // to it yet, as it has a strip of its own.
    private static bool IsCover(Painted later) => IsListSign(later.Node);

    private static Rect? Visible(Painted paint) => paint.Mask is { } mask ? Sight.Overlap(paint.Box, mask) : paint.Box;

    private static float Area(Rect box) => box.Width * box.Height;

    /// <summary>Where it lies over some line of the text, both within their masks.</summary>
    private static Rect? Over(Painted later, Seen text)
    {
        if (Visible(later) is not { } visible)
        {
            return null;
        }

        foreach (var line in text.Lines)
        {
            var ink = text.Paint.Mask is { } own ? Sight.Overlap(line.Ink, own) : line.Ink;
            if (ink is { } shown && Sight.Overlap(shown, visible) is { Width: > Graze, Height: > Graze } overlap)
            {
                return overlap;
            }
        }

        return null;
    }

    /// <summary>A see-through box over the whole of a word dims it on purpose: a claimed award, a hero not yet met.</summary>
    private static bool IsShade(Box box, Painted later, Seen text) =>
        box.Color.A * later.Alpha < OpaqueCover && Sight.Overlap(later.Box, text.Ink) == text.Ink;

    private static bool IsGuideLine(Node node) =>
        node.Enclosing<UIView_Guide>() is not null && node.IsWithin(GuideManager.GetInstance().DialogGo);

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

    private static bool IsWholeScreen(Rect box) => box.Width >= Screen.Width && box.Height >= Screen.Height;
}
