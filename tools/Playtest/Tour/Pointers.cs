namespace Emberway.Playtest.Tour;

/// <summary>Finds a hand, a tail or a point whose tip does not lie on what it points at, or points at nothing.</summary>
public static class Pointers
{
    /// <param name="shown">The paint order of the screen that the picture is of; the guide points at all beneath it.</param>
    public static IEnumerable<string> Astray(Sight sight, int shown)
    {
        foreach (var paint in sight.Painted.Where(paint => paint.Order >= shown || paint.Screen is UIView_Guide))
        {
            // A hand on its way to its place is judged once it has come.
            if (paint.Node is not IPointer { Tip: { } tip } pointer || IsMoving(paint.Node))
            {
                continue;
            }

            if (pointer.Target is not { } target)
            {
                yield return $"{paint.Node.Path} points at nothing";
            }
            else if (!Sight.WorldBox(target, target.Rect).Grown(pointer.Slack).Contains(tip))
            {
                yield return $"{paint.Node.Path} points {Distance(Sight.WorldBox(target, target.Rect), tip):0} beside {target.Path}";
            }
        }
    }

    private static bool IsMoving(Node node) =>
        Tween.Where(tween => tween is { IsActive: true, IsEndless: false } && tween.Target == node).Count > 0;

    private static float Distance(Rect box, Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));
}
