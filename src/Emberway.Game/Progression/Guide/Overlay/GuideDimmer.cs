/*
 * Dims the screen and blocks touches around one hole. An active hole is enough to open the
 * picture, but touches pass only while the shared filter is enabled too.
 */
namespace Emberway.Game.Progression;

/// <summary>While enabled, touches inside the hole reach the screens below.</summary>
public sealed class TouchFilter
{
    public bool Enabled { get; set; }
}

/// <summary>Darkens the screen and takes its touches, except for the hole.</summary>
public sealed class GuideDimmer : Graphic
{
    private const float Halo = 8;
    private const float CornerRadius = 22;

    private readonly Node _hole;
    private readonly TouchFilter _filter;

    public GuideDimmer(string name, Node hole, TouchFilter filter) : base(name) =>
        (_hole, _filter, Color, Touchable) = (hole, filter, Color.Clear, true);

    private Rect Hole => Rect.Between(ToLocal(_hole.WorldRect.Min), ToLocal(_hole.WorldRect.Max));

    protected override void Draw(Painter painter)
    {
        // Only the painting is skipped: a clear dimmer still takes touches, which blocks the
        // screen between steps.
        if (Color.A == 0)
        {
            return;
        }

        if (_hole.Active)
        {
            // The halo widens only the painted gap, so a tap on it is still taken.
            painter.FillAround(Rect, Hole.Grown(Halo), CornerRadius, Color);
        }
        else
        {
            painter.FillRect(Rect, Color);
        }
    }

    protected override bool IsHitAt(Vector2 local) => !(_filter.Enabled && _hole.Active && Hole.Contains(local));
}
