namespace Emberway.Game.Heroes;

/// <summary>One piece on the workbench: what could be fed to it, what is chosen, and what would come of that.</summary>
public sealed class Enhancement
{
    private const CurrencyType Material = CurrencyType.WeaponAscensionMaterials;

    public Enhancement(BagSaveData.EquipData piece)
    {
        (Piece, Row) = (piece, piece.Config);
        if (Holdings.Of(Material) > 0)
        {
            Materials.Add(new BagItemData(ItemType.Currency, (int)Material, 0));
        }

        // A loop and one sort of references, as in the bag: a late save has thousands of spare pieces.
        var spares = new List<Spare>();
        foreach (var spare in Holdings.IdleEquipment)
        {
            if (spare != piece)
            {
                spares.Add(new Spare(spare.id, Outfitting.BarePower(spare), spares.Count));
            }
        }

        spares.Sort(static (a, b) => a.Power != b.Power ? a.Power.CompareTo(b.Power) : a.Place.CompareTo(b.Place));
        var first = Materials.Count;
        foreach (var spare in spares)
        {
            Materials.Add(new BagItemData(ItemType.Equip, spare.Id, first + spare.Place));
        }
    }

    public BagSaveData.EquipData Piece { get; }
    public EquipmentConfig Row { get; }

    /// <summary>The material first, then the spare pieces from the weakest up.</summary>
    public List<BagItemData> Materials { get; } = [];

    public int Level => Piece.Level;
    public int WillAddExp =>
        Materials.Where(item => item.SelectedCount > 0).Sum(item => item.SelectedCount * ExpOf(item));
    public int WillLv => Math.Min(Row.maxLevel, Row.LevelAt(Piece.exp + WillAddExp));
    public bool IsWillLvMax => WillLv >= Row.maxLevel;
    public float Price => (float)WillAddExp * Config.EQUIP_EXP_COST_PER_POINT;

    /// <summary>All the experience from level 0 up to a level.</summary>
    public int ExpToReach(int level) => level * (Row.addUpgradePoints * (level - 1) + 2 * Row.baseUpgradePoints) / 2;

    public int ExpToLeave(int level) => Row.baseUpgradePoints + Row.addUpgradePoints * level;

    /// <summary>Chooses just enough for one level beyond the preview, as far as the bag allows.</summary>
    public void FillOneLevel()
    {
        var missing = IsWillLvMax ? 0 : ExpToReach(WillLv + 1) - Piece.exp - WillAddExp;
        foreach (var item in Materials.TakeWhile(_ => missing > 0))
        {
            var exp = Math.Max(1, ExpOf(item));
            var units = Math.Min(item.UnitsLeft, (missing + exp - 1) / exp);
            item.SelectedCount += units;
            missing -= units * ExpOf(item);
        }
    }

    /// <summary>
    /// Feeds the choice to the piece. False, and nothing changes, without a choice or the money for it.
    /// </summary>
    public bool Confirm()
    {
        var chosen = Materials.FindAll(item => item.SelectedCount > 0);
        if (chosen.Count == 0 || !Holdings.Covers(CurrencyType.Money, Price))
        {
            return false;
        }

        Holdings.Spend(CurrencyType.Money, Price);
        Piece.exp = Math.Min(Piece.exp + WillAddExp, ExpToReach(Row.maxLevel));
        Holdings.SaveBag();
        TaskUtils.UpdateValueAllService(TaskType.EnchantEquip, 1);
        EventManager.OnPowerChanged.BroadCastEvent();
        chosen.ForEach(Consume);
        return true;
    }

    private static void Consume(BagItemData item)
    {
        if (item.ItemType == ItemType.Currency)
        {
            Holdings.Spend((CurrencyType)item.Id, item.SelectedCount);
        }
        else
        {
            BagSaveData.instance.RemoveEquip(item.Id);
        }
    }

    private static int ExpOf(BagItemData item)
    {
        if (item.ItemType == ItemType.Currency)
        {
            return Config.EQUIP_MATERIAL_EXP;
        }

        var spare = Holdings.Equipment(item.Id);
        return spare.Config.enhanceValue + spare.exp;
    }

    private sealed record Spare(int Id, int Power, int Place);
}
