namespace Emberway.Game.UI;

/// <summary>The arrow on a dark pill that every list shows at an edge beyond which rows go on.</summary>
public sealed class ScrollSigns : IScrollSigns
{
    private const float Inset = 2;
    private const float Long = 64;
    private const float Short = 40;
    private const float ArrowSize = 30;

    public float Gutter => Short + 2 * Inset;

    public Node Sign(bool isVertical, bool atEnd)
    {
        // The arrow is drawn pointing right.
        var turn = (isVertical, atEnd) switch
        {
            (true, false) => 90,
            (true, true) => -90,
            (false, false) => 180,
            (false, true) => 0,
        };
        var pill = (isVertical ? Skin.Pill("sign", Long, Short) : Skin.Pill("sign", Short, Long))
            .With(Skin.Icon("arrow", "arrow", ArrowSize).Rotated(turn));
        return (isVertical, atEnd) switch
        {
            (true, false) => pill.Top(Inset),
            (true, true) => pill.Bottom(Inset),
            (false, false) => pill.Left(Inset),
            (false, true) => pill.Right(Inset),
        };
    }
}
