namespace Emberway.Engine.Widgets;

/// <summary>A rectangle of one colour: a dimmer, a flash, a pill behind a number.</summary>
public class Box : Graphic
{
    public Box(string name, Color color, float radius = 0) : base(name) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Color.A > 0)
        {
            painter.FillRect(Rect, Color, Radius);
        }
    }

    protected internal override bool HidesScreen(Painter painter) => Color.A >= 1 && Radius == 0 && painter.FillsScreen(Rect);
}
