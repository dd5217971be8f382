/*
 * Lists supplies in one column of recycled cells, each of which keeps a single SupplyFace and
 * redraws it with the ID and level of whatever item it is given.
 */
namespace Emberway.Game.Battle;

public sealed record SupplyDisplayItemData(int SupplyId, int SupplyLevel);

public sealed class SupplyDisplayGridView(string name)
    : BaseVirtualGridView<SupplyDisplayItemData, object>(name, () => new SupplyDisplayCell(), columns: 1);

public sealed class SupplyDisplayCell : RecycledCell<SupplyDisplayItemData, object>
{
    private readonly SupplyFace face = new();

    public SupplyDisplayCell() => this.Sized(630, SupplyFace.RowHeight).With(Skin.Card().Fill(), face);

    public override void UpdateContent(SupplyDisplayItemData item) => face.SetUI(item.SupplyId, item.SupplyLevel);
}
