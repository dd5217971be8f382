namespace Emberway.Engine.Widgets;

/// <summary>A line with round joints through points of the node's own space.</summary>
public class Polyline(string name) : Graphic(name)
{
    public List<Vector2> Points { get; } = [];
    public float Thickness { get; set; } = 4;

    protected internal override void Draw(Painter painter)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            painter.DrawLine(Points[i - 1], Points[i], Thickness, Color, Additive);
        }
    }
}
