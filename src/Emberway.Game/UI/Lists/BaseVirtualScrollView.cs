/*
 * Scrolls a recycled list to an item, with or without a glide, and marks that item as selected in
 * the context its cells read.
 */
namespace Emberway.Game.UI;

public class BaseScrollContext
{
    /// <summary>
    /// No item has index -1, so selecting item 0 first still counts as a change.
    /// </summary>
    public int SelectedIndex { get; set; } = -1;
}

/// <summary>A recycled list of one item a row, with a selection that its cells read from their context.</summary>
public class BaseVirtualScrollView<TItemData, TContext>(string name, Func<RecycledCell<TItemData, TContext>> buildCell)
    : RecycledList<TItemData, TContext>(name, buildCell)
    where TContext : BaseScrollContext, new()
{
    public void UpdateData(IEnumerable<TItemData> items) => UpdateContents(items);

    public void ScrollTo(int index, float duration, Ease easing, Alignment alignment = Alignment.Middle)
    {
        // The selection changes at once, not when the glide ends.
        UpdateSelection(index);
        GlideToItem(index, Global.GetAlignment(alignment), duration).SetEase(easing);
    }

    public void JumpTo(int index, Alignment alignment = Alignment.Middle)
    {
        JumpToItem(index, Global.GetAlignment(alignment));
        UpdateSelection(index);
    }

    public void UpdateSelection(int index)
    {
        // Selecting the same index again skips the refresh.
        if (Context.SelectedIndex != index)
        {
            Context.SelectedIndex = index;
            Refresh();
        }
    }
}
