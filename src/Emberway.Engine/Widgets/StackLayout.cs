/*
 * Lines up children along one axis with Gap between them. Measure finds the size of the whole
 * block; Place calls it again to position that block by Gravity, then walks through the children
 * in order.
 */
namespace Emberway.Engine.Widgets;

/// <summary>A row from left to right, or a column from the top down.</summary>
public class StackLayout(string name, bool isVertical) : LayoutGroup(name)
{
    protected override Vector2 Measure(List<Node> children)
    {
        // Three children 100 wide with a gap of 10 sum to 320. Both components receive the gaps,
        // but only the one along the stack is used.
        Vector2 sum = new(Gap * Math.Max(0, children.Count - 1)), largest = default;
        foreach (var child in children)
        {
            (sum, largest) = (sum + child.ActualSize, Vector2.Max(largest, child.ActualSize));
        }

        return isVertical ? new Vector2(largest.X, sum.Y) : new Vector2(sum.X, largest.Y);
    }

    protected override void Place(List<Node> children, Rect room)
    {
        var content = Measure(children);
        var corner = room.Min + (room.Size - content) * Gravity;
        // Y grows upwards, so a column starts at the block's top edge and subtracts.
        var along = isVertical ? corner.Y + content.Y : corner.X;
        foreach (var child in children)
        {
            var across = room.Min + (room.Size - child.ActualSize) * Gravity;
            Put(child, isVertical ? across with { Y = along - child.Height } : across with { X = along });
            along += isVertical ? -child.Height - Gap : child.Width + Gap;
        }
    }
}
