namespace Emberway.Engine.Widgets;

/// <summary>A node that paints something of its own.</summary>
public abstract class Graphic(string? name) : Node(name)
{
    /// <summary>Multiplies this node's own colours, not its children's.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Added to the colours: white for a hit flash, negative to darken.</summary>
    public Color AddedColor { get; set; }

    /// <summary>Adds its light to what lies below instead of covering it.</summary>
    public bool Additive { get; set; }

    protected Tint Tint => new(Color, AddedColor, Additive);
}
