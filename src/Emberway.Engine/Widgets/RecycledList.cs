namespace Emberway.Engine.Widgets;

/// <summary>A cell of a recycled list. It shows one item after another, so it must keep nothing of the last.</summary>
public abstract class RecycledCell<TItem, TContext>(string? name = null) : Node(name)
{
    public int Index { get; internal set; }

    /// <summary>What the cells of one list share. It is set before the cell wakes.</summary>
    public TContext Context { get; set; } = default!;

    public abstract void UpdateContent(TItem item);
}

/// <summary>A list or grid in which only the cells in view exist. A cell's size is the size it is built with.</summary>
public class RecycledList<TItem, TContext>(
    string name, Func<RecycledCell<TItem, TContext>> buildCell, int columns = 1, bool isVertical = true)
    : ScrollView(name, new Node(), isVertical)
    where TContext : new()
{
    private readonly List<RecycledCell<TItem, TContext>> _cells = [];
    private Vector2 _cellSize;

    public TContext Context { get; } = new();
    public IReadOnlyList<TItem> Items { get; private set; } = [];
    public int Columns => columns;

    public float PaddingTop { get; set => Relay(ref field, value); } = 8;
    public float PaddingBottom { get; set => Relay(ref field, value); } = 8;
    public float Spacing { get; set => Relay(ref field, value); } = 10;

    /// <summary>The length of a cell in the direction of scrolling.</summary>
    public float CellSize => Along(_cellSize);

    private float Pitch => CellSize + Spacing;

    public void UpdateContents(IEnumerable<TItem> items)
    {
        (var before, Items) = (Items, [.. items]);
        Refresh();

        // A click that refills the list has put other entries under the finger.
        if (Run.Current.Pointer.IsClicking && !before.SequenceEqual(Items))
        {
            Run.Current.Pointer.HoldClicks(this);
        }
    }

    /// <summary>Refills the cells in view.</summary>
    public void Refresh()
    {
        if (Items.Count > 0 && _cells.Count == 0)
        {
            _cellSize = AddCell().Size;
        }

        var length = PaddingTop + (Items.Count + columns - 1) / columns * Pitch - Spacing + PaddingBottom;
        Content.Size = IsVertical ? new Vector2(Width, length) : new Vector2(length, Height);
        _cells.ForEach(static cell => cell.Index = -1);
        Offset = Math.Min(Offset, MaxOffset);
    }

    /// <param name="alignment">Where in the viewport the item comes to lie: 0 at its start, 1 at its end.</param>
    public void JumpToItem(int index, float alignment) => JumpToOffset(OffsetOf(index, alignment));

    public Tween GlideToItem(int index, float alignment, float seconds) => GlideToOffset(OffsetOf(index, alignment), seconds);

    /// <summary>The cell that shows an item, if that is in view.</summary>
    public RecycledCell<TItem, TContext>? CellOf(int index) => _cells.Find(cell => cell.Active && cell.Index == index);

    protected override void OnResized() => Refresh();

    protected override void OnScrolled()
    {
        if (_cells.Count == 0)
        {
            return;
        }

        var first = Math.Max(0, (int)((Offset - PaddingTop) / Pitch)) * columns;
        var room = ((int)(Along(ActualSize) / Pitch) + 2) * columns;
        while (_cells.Count < Math.Min(room, Items.Count))
        {
            AddCell();
        }

        // Item i always lives in cell i modulo the pool, so scrolling refills only the row that comes into view.
        for (var index = first; index < first + _cells.Count; index++)
        {
            var cell = _cells[index % _cells.Count];
            cell.Active = index < Items.Count;
            if (cell.Active && cell.Index != index)
            {
                Fill(cell, index);
            }
        }
    }

    private void Fill(RecycledCell<TItem, TContext> cell, int index)
    {
        var along = PaddingTop + index / columns * Pitch + CellSize / 2;
        var across = (index % columns - (columns - 1) / 2f) * ((IsVertical ? _cellSize.X : _cellSize.Y) + Spacing);
        cell.LocalPosition = IsVertical ? new Vector2(across, -along) : new Vector2(along, -across);
        (cell.Index, cell.Name) = (index, $"cell{index}");
        cell.UpdateContent(Items[index]);
    }

    private RecycledCell<TItem, TContext> AddCell()
    {
        var cell = buildCell();
        (cell.Context, cell.Index, cell.AnchorMin, cell.AnchorMax) = (Context, -1, Content.Pivot, Content.Pivot);
        _cells.Add(cell);
        return Content.Add(cell);
    }

    private float OffsetOf(int index, float alignment) =>
        index / columns * Pitch - (Along(ActualSize) - CellSize - 2 * PaddingTop) * alignment;

    private void Relay(ref float measure, float value)
    {
        measure = value;
        Refresh();
    }
}
