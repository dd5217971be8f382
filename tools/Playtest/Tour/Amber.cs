/*
 * Reports a single fault that lists the paths of a view's visible, ungreyed amber buttons when
 * there are two or more.
 */
namespace Emberway.Playtest.Tour;

/// <summary>Finds screens that offer more than one amber button: the skin keeps amber for the one thing to do.</summary>
public static class Amber
{
    private const string AmberButton = "UI/Skin/button-primary";

    public static IEnumerable<string> FaultsOf(Sight sight, string view)
    {
        var amber = sight.Painted.Where(paint => paint.Screen?.Name == view && IsAmber(paint)).Select(paint => paint.Node).ToList();
        if (amber.Count > 1)
        {
            yield return $"{amber.Count} amber buttons: {string.Join(", ", amber.Select(button => button.Path))}";
        }
    }

    /// <summary>
    /// A button without a mask counts as visible; one that its mask hides entirely does not count.
    /// </summary>
    private static bool IsAmber(Painted paint) =>
        paint.Node is Button { Picture.Name: AmberButton } button && !IsGrey(button)
        && (paint.Mask is not { } mask || Sight.Overlap(paint.Box, mask) is not null);

    private static bool IsGrey(Node node)
    {
        // Grey on any ancestor greys the button too, so the search climbs to the root.
        for (var part = node; part is not null; part = part.Parent)
        {
            if (part.Grey)
            {
                return true;
            }
        }

        return false;
    }
}
