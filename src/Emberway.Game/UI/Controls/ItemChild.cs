/*
 * A button that can be one choice of a group and shows an extra node while it is selected. A tap
 * selects the item first and then hands its index to the group, which unselects the former one.
 * Init has to name the group before any selection, because SetSelected refuses to work without
 * one.
 */
namespace Emberway.Game.UI;

/// <summary>One choice of an <see cref="ItemGroup"/>.</summary>
public class ItemChild : Button
{
    private ItemGroup? parent;

    public ItemChild(string name, Node selectedView, string? address = null) : base(name, address) =>
        SelectedView = Add(selectedView);

    public Node SelectedView { get; }
    public bool isSelected { get; private set; }
    public int index { get; private set; }

    public void Init(ItemGroup? group, int position)
    {
        (parent, index) = (group, position);
        // Needs the parent set just above; with a null group it only logs the error.
        UnSelect();
    }

    public virtual void SetData(object? data) { }

    public virtual void UpdateUI() { }

    public void selectSelf()
    {
        Select();
        parent?.SelectItem(index, isUserOperate: true);
    }

    public void Select() => SetSelected(true);

    public void UnSelect() => SetSelected(false);

    protected override void OnClick()
    {
        // A tap on the selected item leaves the group alone, yet the button's own click below
        // still runs.
        if (parent is not null && !isSelected)
        {
            selectSelf();
        }

        base.OnClick();
    }

    private void SetSelected(bool selected)
    {
        if (parent is null)
        {
            Log.Error("父Group为空！！！！");
            return;
        }

        SelectedView.Active = isSelected = selected;
    }
}
