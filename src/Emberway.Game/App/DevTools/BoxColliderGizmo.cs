namespace Emberway.Game.App;

/// <summary>
/// Outlines boxes, given in its own space, over everything else. Seen head-on, a box's edges fall on four lines.
/// </summary>
public sealed class BoxColliderGizmo : Node
{
    private static readonly (Color Color, float Width) lineMaterial = CreateLineMaterial();

    public BoxColliderGizmo() => SortOrder = int.MaxValue;

    public List<Rect> Colliders { get; } = [];

    public static (Color Color, float Width) CreateLineMaterial() => (new Color(1, 0, 0), 1.5f);

    protected override void Draw(Painter painter)
    {
        foreach (var box in Colliders)
        {
            ReadOnlySpan<Vector2> corners = [box.Min, new(box.Max.X, box.Y), box.Max, new(box.X, box.Max.Y)];
            for (var i = 0; i < corners.Length; i++)
            {
                painter.DrawLine(corners[i], corners[(i + 1) % corners.Length], lineMaterial.Width, lineMaterial.Color);
            }
        }
    }
}
