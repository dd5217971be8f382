namespace Emberway.Game.UI;

/// <summary>Item cells side by side, each named after its award. A tap on one shows what it is.</summary>
public sealed class AwardRow : StackLayout
{
    private readonly float _cellSize;

    public AwardRow(string name, float cellSize, float gap = 10) : base(name, isVertical: false) =>
        (_cellSize, Gap) = (cellSize, gap);

    public void Show(string awards, bool isGot = false) => Show(ConfigHelper.ParseAward(awards), isGot);

    public void Show(IEnumerable<ConfigHelper.ParsedAwardConfig> awards, bool isGot = false)
    {
        this.ShowEach(awards, () => Skin.ItemCell(size: _cellSize), (cell, award) =>
        {
            cell.Name = $"{award.ItemType:D}_{award.ID}_{award.Count}";
            UIUtil.SetItemInfo(cell, award, isGot);
        });
        RebuildLayout();
    }
}
