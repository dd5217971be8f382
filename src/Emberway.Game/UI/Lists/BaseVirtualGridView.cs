/*
 * Lays out a recycled list in columns and brings an entry into view by its index.
 */
namespace Emberway.Game.UI;

/// <summary>What the tutorial needs to point at an entry of a list.</summary>
public interface IVirtualListInfo
{
    Node? GetCellTrans(int idx);

    int GetChildCount();
}

public abstract class BaseVirtualGridView<TItemData, TContext>(
    string name, Func<RecycledCell<TItemData, TContext>> buildCell, int columns)
    : RecycledList<TItemData, TContext>(name, buildCell, columns), IVirtualListInfo
    where TContext : new()
{
    public void JumpTo(int index, Alignment alignment = Alignment.Middle) => JumpToItem(index, Global.GetAlignment(alignment));

    public Node? GetCellTrans(int idx)
    {
        // Scrolls the entry to the upper edge before the lookup, so asking for a cell also moves
        // the list.
        JumpTo(idx, Alignment.Upper);
        return CellOf(idx);
    }

    public int GetChildCount() => Items.Count;
}
