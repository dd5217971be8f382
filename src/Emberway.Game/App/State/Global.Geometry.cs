/*
 * Computes screen scales, even spacing, the bounds of painted nodes and a few geometric tests. The
 * bounds methods share GraphicsOf, which lists a node's graphics, and Union, which merges their
 * rectangles. The tests work on their arguments alone.
 */
using System.Numerics;

namespace Emberway.Game.App;

public static partial class Global
{
    /// <summary>
    /// The screen size at which both scales are 1; a width of 2688 gives a horizontal scale of 2.
    /// </summary>
    private const float ReferenceWidth = 1344;
    private const float ReferenceHeight = 750;

    /// <summary>The screen's size never changes within a run, so neither does this.</summary>
    public static float GetScale() => Math.Max(0.2f, Math.Min(GetRealScaleX(), GetRealScaleY()));

    public static float GetRealScaleX() => Screen.Width / ReferenceWidth;

    public static float GetRealScaleY() => Screen.Height / ReferenceHeight;

    /// <summary>
    /// Centres of myTotal equal slots across targetTotal - 1. With 11 and 5, halfStep is 1 and the
    /// indices 0 to 4 give 1, 3, 5, 7 and 9.
    /// </summary>
    public static float GetCenterDistribution(float targetTotal, float myTotal, int myIdx)
    {
        var halfStep = (targetTotal - 1) / myTotal * 0.5f;
        return halfStep + halfStep * myIdx * 2;
    }

    /// <summary>The size in the world of the first thing that is painted at or below the node.</summary>
    public static Vector2 GetObjectSize(Node node)
    {
        if (GraphicsOf(node).FirstOrDefault() is not { } graphic)
        {
            return default;
        }

        Log.Info($"bounds:{graphic.Rect} size:{graphic.WorldRect.Size}");
        return graphic.WorldRect.Size;
    }

    /// <summary>
    /// Without a graphic, pos comes back unchanged.
    /// </summary>
    public static Vector2 GetCenterPos(Node node, Vector2 pos) =>
        pos + (GraphicsOf(node).FirstOrDefault()?.Rect.Center ?? default);

    public static Rect RecalculateBounds(Node node) =>
        Union(GraphicsOf(node).Select(graphic => new Rect(graphic.Rect.Min + graphic.LocalPosition, graphic.Rect.Size)));

    /// <summary>
    /// The result also covers the point that is the sum of the centres: centres at x 10 and 30
    /// stretch it to x 40.
    /// </summary>
    public static Rect RecalculateBounds(IEnumerable<Node> nodes)
    {
        var all = nodes.Select(RecalculateBounds).ToList();
        var summedCentres = all.Aggregate(Vector2.Zero, (sum, bounds) => sum + bounds.Center);
        return Union([new Rect(summedCentres, default), .. all]);
    }

    /// <summary>
    /// Height is ignored, and the result is rounded to two decimals.
    /// </summary>
    public static float GetDistanceOnYPlane(Vector3 a, Vector3 b) => (float)Math.Round(((a - b) with { Y = 0 }).Length(), 2);

    /// <summary>The discriminant: negative when the line misses the sphere, zero when it touches it.</summary>
    public static float LineCircleIntersection(Vector3 centre, Vector3 p1, Vector3 p2, float radius)
    {
        // Points that nearly coincide give no direction to normalize, so a zero vector stands in
        // and only p1's distance counts.
        var direction = Vector3.Distance(p1, p2) < 0.00001f ? default : Vector3.Normalize(p2 - p1);
        var along = Vector3.Dot(p1 - centre, direction);
        return along * along - (Vector3.DistanceSquared(p1, centre) - radius * radius);
    }

    /// <summary>
    /// Counts the edges that a ray to the right of p crosses; an odd number means inside. The first
    /// comparison also rules out level edges, which would divide by zero. An empty list gives
    /// false.
    /// </summary>
    public static bool IsPointInPolygon(Vector2 p, IReadOnlyList<Vector2> points)
    {
        var isInside = false;
        for (int i = 0, before = points.Count - 1; i < points.Count; before = i++)
        {
            var (a, b) = (points[i], points[before]);
            isInside ^= (a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y);
        }

        return isInside;
    }

    /// <summary>
    /// The node itself comes first, so its own graphic wins over its descendants' in
    /// FirstOrDefault.
    /// </summary>
    private static IEnumerable<Graphic> GraphicsOf(Node node) => node.Descendants().Prepend(node).OfType<Graphic>();

    /// <summary>
    /// With nothing to merge, the result is the default Rect.
    /// </summary>
    private static Rect Union(IEnumerable<Rect> rects) =>
        rects.DefaultIfEmpty().Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
}
