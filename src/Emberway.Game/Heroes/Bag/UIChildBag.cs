/*
 * Shows what the player owns, filtered by four toggles. CallBackUpdate reads all rows anew and
 * passes them through the current filter, while a toggle only filters the rows already read. Init
 * connects the toggles and gives the grid's cells CallBackUpdate, so that an action in the item
 * popup can refresh the page; it needs the nodes from Build.
 */
namespace Emberway.Game.Heroes;

/// <summary>The bag page: items, idle equipment, materials and hero pieces in one grid.</summary>
public sealed class UIChildBag : IUIChild
{
    /// <summary>
    /// The index of the last filter in Build. The order of the filters there, this number and the
    /// cases in ToggleOn have to agree.
    /// </summary>
    private const int Everything = 3;
    private const float GridTop = UIVIEW_Main.TopBarHeight + 90;

    private readonly ToggleGroup bagToggles = new();
    private BagGridView gridView = null!;
    private Node _emptyNote = null!;
    private List<BagItemData> _itemData = [];
    private int _toggleIdx;

    public Node Build() =>
        HeroSkin.ListPage("bag", "adventure",
            Row(gap: 8, Filter("items", "道具"), Filter("equipment", "装备"), Filter("materials", "材料"), Filter("all", "全部"))
                .Named("filters").Top(UIVIEW_Main.TopBarHeight + 6),
            Skin.Well().Fill(Skin.ScreenMargin, GridTop, Skin.ScreenMargin, UIVIEW_Main.TabBarHeight + 28),
            new BagGridView("gridView", () => new BagCell(126), columns: 5) { PaddingTop = 16, Spacing = 12 }
                .Fill(Skin.ScreenMargin, GridTop + 6, Skin.ScreenMargin, UIVIEW_Main.TabBarHeight + 34).As(out gridView),
            HeroSkin.EmptyNote("bag", "这里空空如也").As(out _emptyNote));

    public void Init()
    {
        foreach (var (i, toggle) in bagToggles.Members.Index())
        {
            toggle.SwitchedOn += () => ToggleOn(i);
        }

        gridView.SetContext(CallBackUpdate);
    }

    public void OnFill()
    {
        // Switched on silently, because the event would filter the old rows just before
        // CallBackUpdate reads new ones and filters again.
        bagToggles.Members[_toggleIdx = Everything].SetWithoutNotify(true);
        CallBackUpdate();
    }

    public void OnShow() { }

    public void OnUpdate(float dt) { }

    public void OnHide() { }

    /// <summary>
    /// Keeps the chosen filter, so the player stays on the same tab after using an item.
    /// </summary>
    public void CallBackUpdate()
    {
        _itemData = BagContents.Rows();
        ToggleOn(_toggleIdx);
    }

    public void ToggleOn(int idx)
    {
        _toggleIdx = idx;

        // The rows go in before the jump: an old row may be a piece that has since been fed to another.
        gridView.UpdateContents(_itemData.Where(row => idx switch
        {
            0 => row.ItemType is ItemType.BagItem,
            1 => row.ItemType is ItemType.Equip,
            2 => row.ItemType is ItemType.Currency or ItemType.HeroPiece,
            _ => true,
        }));
        gridView.JumpTo(0, Alignment.Upper);
        // Counts the rows that passed the filter, so the note also appears on an empty tab of a
        // bag that holds other things.
        _emptyNote.Active = gridView.Items.Count == 0;
    }

    private Toggle Filter(string name, string caption) => Skin.Tab(name, caption, bagToggles, 174, 76);
}
