namespace Emberway.Game.Heroes;

/// <summary>Everything the player holds outside the roster, in the bag's order.</summary>
public static class BagContents
{
    // Plain loops and one sort of references: a late bag puts 2,000 pieces through this on the page's first frame,
    // before the JIT has optimised anything, and each layer of LINQ over tuples costs there.
    public static List<BagItemData> Rows()
    {
        var (rows, kind) = (new List<BagItemData>(), new List<Entry>());
        foreach (var item in BagSaveData.instance.Data.Items)
        {
            if (item.count > 0)
            {
                kind.Add(new Entry(item.id, 0, kind.Count));
            }
        }

        AddKind(rows, ItemType.BagItem, kind);
        foreach (var piece in Holdings.IdleEquipment)
        {
            kind.Add(new Entry(piece.id, Outfitting.BarePower(piece), kind.Count));
        }

        AddKind(rows, ItemType.Equip, kind);
        foreach (var currency in FrequentSaveData.instance.GetCurrencyListInBag())
        {
            kind.Add(new Entry((int)currency, 0, kind.Count));
        }

        AddKind(rows, ItemType.Currency, kind);
        foreach (var hero in FrequentSaveData.instance.GetHeroPieceIds())
        {
            kind.Add(new Entry(hero, 0, kind.Count));
        }

        AddKind(rows, ItemType.HeroPiece, kind);
        return rows;
    }

    /// <summary>The strongest first, then by id; the sort is stable, as the place breaks what ties remain.</summary>
    private static void AddKind(List<BagItemData> rows, ItemType type, List<Entry> kind)
    {
        kind.Sort(static (a, b) =>
            a.Power != b.Power ? b.Power.CompareTo(a.Power) : a.Id != b.Id ? a.Id.CompareTo(b.Id) : a.Place.CompareTo(b.Place));
        var first = rows.Count;
        foreach (var entry in kind)
        {
            rows.Add(new BagItemData(type, entry.Id, first + entry.Place));
        }

        kind.Clear();
    }

    private sealed record Entry(int Id, int Power, int Place);
}
