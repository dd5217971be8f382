/*
 * Lays children out in rows of equal cells. Pitch gives the cell size plus one Gap, and Measure
 * and Place both count in it. Place fills rows from the top, with y pointing up.
 */
namespace Emberway.Engine.Widgets;

/// <summary>Rows of equal cells, each as large as the largest child. A short last row follows the gravity.</summary>
public class GridLayout(string name, int columns) : LayoutGroup(name)
{
    /// <summary>
    /// Takes off the one Gap too many; Max keeps an empty grid at 0 instead of -Gap. Seven children
    /// in 3 columns need 3 rows.
    /// </summary>
    protected override Vector2 Measure(List<Node> children) =>
        Vector2.Max(
            default,
            Pitch(children) * new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns)
                - new Vector2(Gap));

    protected override void Place(List<Node> children, Rect room)
    {
        var pitch = Pitch(children);
        var top = room.Max.Y - (room.Height - Measure(children).Y) * (1 - Gravity.Y);
        foreach (var (row, cells) in children.Chunk(columns).Index())
        {
            // Uses this row's own width: one cell of 100 in a room of 320 at gravity 0.5 starts
            // 110 in.
            var left = room.X + (room.Width - cells.Length * pitch.X + Gap) * Gravity.X;
            foreach (var (column, child) in cells.Index())
            {
                var cell = new Vector2(left + column * pitch.X, top - (row + 1) * pitch.Y + Gap);
                Put(child, cell + (pitch - new Vector2(Gap) - child.ActualSize) / 2);
            }
        }
    }

    private Vector2 Pitch(List<Node> children) =>
        children.Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.ActualSize)) + new Vector2(Gap);
}
