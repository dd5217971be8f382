namespace Emberway.Game.Heroes;

/// <summary>Everything the player holds outside the roster, in the bag's order.</summary>
public static class BagContents
{
    public static List<BagItemData> Rows()
    {
        var items = BagSaveData.instance.Data.Items.Where(item => item.count > 0)
            .Select(item => (ItemType.BagItem, item.id, 0));
        var equipment = Holdings.IdleEquipment.Select(piece => (ItemType.Equip, piece.id, Outfitting.BarePower(piece)));
        var currencies = FrequentSaveData.instance.GetCurrencyListInBag()
            .Select(type => (ItemType.Currency, (int)type, 0));
        var pieces = FrequentSaveData.instance.GetHeroPieceIds().Select(id => (ItemType.HeroPiece, id, 0));

        var rows = new List<BagItemData>();
        foreach (IEnumerable<(ItemType Type, int Id, int Power)> kind in new[] { items, equipment, currencies, pieces })
        {
            var first = rows.Count;
            rows.AddRange(kind.Index().OrderByDescending(row => row.Item.Power).ThenBy(row => row.Item.Id)
                .Select(row => new BagItemData(row.Item.Type, row.Item.Id, first + row.Index)));
        }

        return rows;
    }
}
