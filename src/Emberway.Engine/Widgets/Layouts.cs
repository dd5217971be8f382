namespace Emberway.Engine.Widgets;

/// <summary>The containers that layouts are written with. Each has its size as soon as it is made.</summary>
public static class Layouts
{
    public static Node Group(string name, params IEnumerable<Node?> children) => new Node(name).With(children);

    public static StackLayout Row(float gap, params IEnumerable<Node?> children) =>
        Arranged(new StackLayout("row", isVertical: false) { Gap = gap }, children);

    public static StackLayout Column(float gap, params IEnumerable<Node?> children) =>
        Arranged(new StackLayout("column", isVertical: true) { Gap = gap }, children);

    public static GridLayout Grid(int columns, float gap, params IEnumerable<Node?> children) =>
        Arranged(new GridLayout("grid", columns) { Gap = gap }, children);

    public static Node Space(float width, float height) => new Node("space").Sized(width, height);

    /// <summary>Sets <see cref="LayoutGroup.Gravity"/>.</summary>
    public static T Gathered<T>(this T group, float x, float y) where T : LayoutGroup =>
        group.Set(g => g.Gravity = new Vector2(x, y));

    /// <summary>
    /// Shows one child per item: children are reused by position, missing ones are built and the surplus is hidden.
    /// </summary>
    public static void ShowEach<TItem, TCell>(
        this Node parent, IEnumerable<TItem> items, Func<TCell> build, Action<TCell, TItem> fill)
        where TCell : Node
    {
        var count = 0;
        foreach (var item in items)
        {
            var cell = count < parent.Children.Count ? (TCell)parent.Children[count] : parent.Add(build());
            cell.Active = true;
            fill(cell, item);
            count++;
        }

        for (; count < parent.Children.Count; count++)
        {
            parent.Children[count].Active = false;
        }
    }

    private static T Arranged<T>(T group, IEnumerable<Node?> children) where T : LayoutGroup
    {
        group.With(children).Arrange();
        return group;
    }
}
