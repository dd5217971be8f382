/*
 * Tests whether points lie in circles, rings, balls, rectangles and sectors, with a few vector and
 * screen helpers beside them. The round shapes compare distances, the rectangle compares the signs
 * of cross products, and the sector tests all end in InCone.
 */
using System.Numerics;

namespace Emberway.Game.App;

// Every shape includes its edge, and one with a negative radius or angle holds nothing.
public static partial class GameTools
{
    public static bool InCircle(Vector2 circleCenter, float radius, Vector2 point) =>
        Vector2.Distance(circleCenter, point) <= radius;

    /// <summary>
    /// A distance is at least 0, so without the first check a negative inner radius would shut
    /// nothing out.
    /// </summary>
    public static bool InRing(Vector2 enter, float radius1, float radius2, Vector2 point) =>
        radius1 >= 0 && Vector2.Distance(enter, point) >= radius1 && InCircle(enter, radius2, point);

    public static bool InBall(Vector3 center, float radius, Vector3 point) => Distance3D(center, point) <= radius;

    /// <summary>
    /// Both signs are checked because radii 5 and -1 would still add up to a usable 4.
    /// </summary>
    public static bool IsTwoCirclesIntersect(Vector2 center1, float radius1, Vector2 center2, float radius2) =>
        radius1 >= 0 && radius2 >= 0 && InCircle(center1, radius1 + radius2, center2);

    /// <summary>
    /// Positive on one side of the line from p1 to p2, negative on the other, 0 on it: (0,0), (1,0)
    /// and (0,1) give 1.
    /// </summary>
    public static float GetCross(Vector2 p1, Vector2 p2, Vector2 p) =>
        (p2.X - p1.X) * (p.Y - p1.Y) - (p2.Y - p1.Y) * (p.X - p1.X);

    /// <summary>
    /// The corners must come in order around the shape. Opposite sides then run in opposite
    /// directions, so a point between them gets two crosses of the same sign. In a square from
    /// (0,0) to (2,2), the point (1,1) gives 2 and 2, but (1,3) gives 6 and -2.
    /// </summary>
    public static bool InRect(Vector2 p, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) =>
        GetCross(p1, p2, p) * GetCross(p3, p4, p) >= 0 && GetCross(p2, p3, p) * GetCross(p4, p1, p) >= 0;

    public static bool InSector(Vector3 pos, Vector3 forward, float radius, float degree, Node otherT) =>
        InCone(new Vector3(otherT.WorldPosition, 0) - pos, forward, radius, degree);

    /// <summary>Ignores the difference in height between the two points.</summary>
    public static bool InSector2D(Vector3 pos, Vector3 forward, float radius, float degree, Vector3 otherPos) =>
        InCone((otherPos - pos) with { Y = 0 }, forward, radius, degree);

    public static bool InSector2D(Vector3 pos, Vector3 forward, float radius, float degree, Node otherT) =>
        InSector2D(pos, forward, radius, degree, new Vector3(otherT.WorldPosition, 0));

    /// <summary>
    /// True when the two vectors are more than 90 degrees apart; a right angle gives false.
    /// </summary>
    public static bool PointOnVectorLeft(Vector3 srcVector, Vector3 point) => Vector3.Dot(srcVector, point) < 0;

    /// <summary>
    /// The angle is in degrees. The axis may have any length except zero, since it is normalised
    /// first.
    /// </summary>
    public static Vector3 RotateRound(Vector3 vec, Vector3 axis, float angle) =>
        Vector3.Transform(vec, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(angle)));

    public static float Distance3D(Vector3 p1, Vector3 p2) => Vector3.Distance(p1, p2);

    public static int GetScreenHight() => Screen.Height;

    public static int GetScreenWidth() => Screen.Width;

    /// <summary>
    /// 1 at 1334 by 750, and above 1 on a screen that is taller for its width.
    /// </summary>
    public static float GetScreenRate() => Screen.Height / 750f / (Screen.Width / 1334f);

    private static bool InCone(Vector3 offset, Vector3 forward, float radius, float degree)
    {
        // A point at the tip has no direction, so it counts as straight ahead. The clamp stops
        // rounding from pushing the cosine past 1, where Acos gives NaN.
        var lengths = offset.Length() * forward.Length();
        var cosine = lengths < 1e-15f ? 1 : Math.Clamp(Vector3.Dot(offset, forward) / lengths, -1, 1);
        // The angle is the whole opening: 90 reaches 45 degrees to each side.
        return offset.Length() <= radius && float.RadiansToDegrees(MathF.Acos(cosine)) <= degree / 2;
    }
}
