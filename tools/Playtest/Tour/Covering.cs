namespace Emberway.Playtest.Tour;

/// <summary>
/// Finds what a screen paints over its own words that is no marker and no text: a list's sign, a pill or a bubble,
/// the guide's figure and bubble, a large picture. The marker and the text over a word are found in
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

            if (later.Node.IsWithin(text.Label) || later.Node is UIView_Guide.HoleRim)
            {
                // A strike through a price is the word's own; the hole's rim frames the control that the guide names.
                continue;
            }

            var covers = later.Node switch
            {
                Box box => box.Color.A * later.Alpha >= FaintestCover && !IsWholeScreen(later.Box) && !IsShade(box, later, text),
                Image { Picture: not null, Additive: false } image => later.Alpha >= FaintestCover && image.Color.A >= FaintestCover
                    && (!Placing.IsMarker(image) || IsListSign(image)) && !IsWholeScreen(later.Box),
                Rig rig => later.Alpha >= FaintestCover && rig.Color.A >= FaintestCover,
                _ => false,
            };
            if (covers && Over(later, text) is { } overlap && (later.Node is Box || Sight.PaintsWithin(later.Node, overlap)))
            {
                return later.Node;
            }
        }

        return null;
    }

    /// <summary>
    /// The pictures that matter, a figure or an icon, and the control that the guide points at, of which a list's sign,
    /// or the guide's figure, bubble or hand, hides a good part.
    /// </summary>
    public static IEnumerable<string> PicturesCovered(Sight sight, int shown)
    {
        var hole = sight.Painted.FirstOrDefault(paint => paint.Node == GuideManager.GetInstance().DigGo);
        foreach (var picture in sight.Painted.Where(paint => IsTelling(paint.Node) || paint == hole))
        {
            var isBeneath = picture.Order < shown && picture.Screen is not null;
            if (Visible(picture) is not { } seen || Area(seen) <= 0 || sight.IsUnderPanel(picture, seen))
            {
                continue;
            }

            var own = new Lazy<List<Vector2>>(() => [.. Probes(seen).Where(point => picture == hole || Paints(picture, point))]);
            foreach (var later in sight.Painted.Skip(picture.Order + 1))
            {
                if (!(later.Screen is UIView_Guide || (!isBeneath && later.Screen == picture.Screen))
                    || later.Node.IsWithin(picture.Node.Parent!) || !IsCover(later, hole, seen))
                {
                    continue;
                }

                if (Visible(later) is { } cover && Sight.Overlap(seen, cover) is not null && own.Value.Count > 0
                    && own.Value.Count(point => cover.Contains(point) && Paints(later, point)) >= HiddenShare * own.Value.Count)
                {
                    yield return $"{picture.Node.Path} covered by {later.Node.Path}";
                    break;
                }
            }
        }
    }

    // A hero's or an enemy's figure, or the icon of a hero, an item, a skill or a reward; a gem on the board is
    // play, not a picture, and the guide's own pictures are its dress.
    private static bool IsTelling(Node node) => node.Enclosing<UIView_Guide>() is null && node switch
    {
        Rig { ActiveInScene: true, Data.Name: var figure } => figure.StartsWith(Figures, StringComparison.Ordinal),
        Image { Picture.Name: var name } => TellingPictures.Any(name.StartsWith),
        _ => false,
    };

    private const string Figures = "Battle/RoleStands/";

    private static readonly string[] TellingPictures = ["UI/Icons/", Figures, "Battle/HeroCard/", "Battle/RoleHeadIcons/",
        "UI/Images/ItemIcons/", "UI/Images/Equipment/", "UI/Images/SkillIcons/", "UI/Images/Currency/"];

    // More than this of a picture hidden loses what it shows.
    private const float HiddenShare = 0.15f;

    // Points on a side of a picture at which what hides it is counted.
    private const int ProbesASide = 16;

    private static IEnumerable<Vector2> Probes(Rect box)
    {
        for (var row = 0; row < ProbesASide; row++)
        {
            for (var column = 0; column < ProbesASide; column++)
            {
                yield return box.Min + new Vector2(column + 0.5f, row + 0.5f) * box.Size / ProbesASide;
            }
        }
    }

    private static bool Paints(Painted paint, Vector2 point) =>
        Sight.PaintsWithin(paint.Node, new Rect(point - new Vector2(Graze), new Vector2(2 * Graze)));

    /// <summary>
    /// A list's sign, or the guide's figure, bubble or hand, but not its dimmer or the rim around its hole; the hand
    /// lies on the control that it points at, and on what is in it.
    /// </summary>
    private static bool IsCover(Painted later, Painted? hole, Rect seen)
    {
        if (IsListSign(later.Node))
        {
            return true;
        }

        var guide = GuideManager.GetInstance();
        var isHand = later.Node.IsWithin(guide.FingerGo);
        return (later.Node.IsWithin(guide.ModelGo) || later.Node.IsWithin(guide.DialogGo) || isHand)
            && later.Node is Image or Rig && !(isHand && hole is not null && hole.Box.Contains(seen.Center));
    }

    // A figure's drawing may lie beyond its node's box, and one without a box of its own draws all of it.
    private static Rect? Visible(Painted paint)
    {
        var box = paint.Node is Rig rig ? Sight.WorldBox(rig, rig.Bounds) : paint.Box;
        return paint.Mask is { } mask ? Sight.Overlap(box, mask) : box;
    }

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
