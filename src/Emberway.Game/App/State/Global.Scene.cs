/*
 * Small helpers for node placement, node creation and rich text. The position helpers build on a
 * node's world centre, which GetCenterPos gets by adding the rectangle's centre to the world
 * position.
 */
using System.Text.RegularExpressions;

namespace Emberway.Game.App;

public static partial class Global
{
    public static float GetAlignment(Alignment a) => a switch
    {
        Alignment.Upper => 0,
        Alignment.Lower => 1,
        _ => 0.5f,
    };

    /// <summary>
    /// The empty callback leaves the shown nodes as the template made them.
    /// </summary>
    public static void SetChildByCount(Node parent, int count, Func<Node> template) =>
        parent.ShowEach(Enumerable.Range(0, count), template, (_, _) => { });

    public static Vector2 GetCenterPos(Node r) => r.WorldPosition + r.Rect.Center;

    /// <summary>The ranges count from the rectangle's lower left corner.</summary>
    public static Vector2 GetRandomPosInRectToWorldPos(Node rect, float minX, float maxX, float minY, float maxY) =>
        GetCenterPos(rect) - rect.ActualSize / 2 + new Vector2(LookRng.Range(minX, maxX), LookRng.Range(minY, maxY));

    public static Vector2 GetPosInRectPos(Vector2 worldPos, Node targetRect) => targetRect.ToLocal(worldPos);

    public static string GetExcludeRichString(string text) => RichTextTag().Replace(text, "");

    public static Node CreateGO(string name, Node parent) => parent.Add(new Node(name));

    /// <summary>
    /// Needs at least one character between the brackets: "&lt;b&gt;hi&lt;/b&gt;" becomes "hi",
    /// while "&lt;&gt;" alone stays.
    /// </summary>
    [GeneratedRegex("<(.[^>]*)>")]
    private static partial Regex RichTextTag();
}
