/*
 * Lists income as a five-column grid of award cells that can be tapped for details. Show turns
 * both sources into the same award type, fills the cells and then decides whether scrolling is
 * needed. Currency taps go to the callback given by the owner, while equipment opens the item info
 * popup.
 */
namespace Emberway.Game.Economy;

/// <summary>Currencies, then equipment. It scrolls only when they do not fit.</summary>
internal sealed class IncomeList(string name, Action<CurrencyType, Node> onCurrencyTap)
    : ScrollView(name, Grid(columns: 5, gap: 14).Gathered(0, 1).Set(grid => grid.Padding = Padding))
{
    private const float CellSize = 110, Padding = 10;

    /// <summary>The height of one row of cells.</summary>
    public const float RowHeight = CellSize + 2 * Padding;

    public void Show(IEnumerable<KeyValuePair<int, float>> currencies, IEnumerable<int> equipIds)
    {
        // The cast drops the fraction, so 12.9 of a currency shows as 12. Each equipment id
        // becomes its own cell with a count of 1, even when ids repeat.
        var items = currencies
            .Select(entry => new ConfigHelper.ParsedAwardConfig(ItemType.Currency, entry.Key, (int)entry.Value))
            .Concat(equipIds.Select(id => new ConfigHelper.ParsedAwardConfig(ItemType.Equip, id, 1)));
        Content.ShowEach(items, () => Skin.ItemCell(size: CellSize), (cell, item) =>
        {
            cell.Name = $"{item.ItemType:D}_{item.ID}_{item.Count}";
            cell.ShowAward(item);

            // Filling a cell replaces its tap, so ours comes after.
            cell.SetClick(() => OnTap(cell, item));
        });
        // MaxOffset depends on the laid-out content, so the layout is rebuilt before it is read.
        RebuildLayout();
        CanScroll = MaxOffset > 0;
    }

    private void OnTap(Node cell, ConfigHelper.ParsedAwardConfig item)
    {
        if (item.ItemType == ItemType.Currency)
        {
            onCurrencyTap((CurrencyType)item.ID, cell);
            return;
        }

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_ItemInfo,
            new UIPopup_ItemInfo.ItemInfoUIData
            {
                ItemType = ItemType.Equip,
                Id = item.ID,
                InfoType = ItemInfoType.Default
            });
    }
}
