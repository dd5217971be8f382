/*
 * Keeps the player's bag as two saved lists: equipment, where a piece is an instance with its own
 * id, and items, where an entry holds a count. Methods edit Data in place and then schedule a
 * write with SaveDelay. A piece's level and type are not stored but worked out from its configId
 * and exp through EquipmentDataConfig. A new save starts empty; InitSaveData and LoadDone request
 * a seed, and ApplySeed fills the bag when it arrives and sets isInit. BattleSaveData writes
 * useHeroId on the pieces handed out here.
 */
namespace Emberway.Game.Data;

/// <summary>The player's equipment, piece by piece, and bag items by count.</summary>
public sealed class BagSaveData : BaseSaveData<BagSaveData, BagSaveData.SaveData>
{
    /// <summary>Leaving level L costs base + add × L, so the level is the root of a quadratic.</summary>
    public static int GetEquipLvByExp(int baseUpgradePoints, int addUpgradePoints, int exp)
    {
        if (baseUpgradePoints == 0 || addUpgradePoints == 0)
        {
            // Without this, an add of 0 would make the division below divide by zero.
            return 0;
        }

        // Solves add × L² + b × L + m = 0. With base 100 and add 50, levels 0 and 1 cost 100 +
        // 150: exp 250 gives (350 - 150) / 100 = 2, and exp 249 still floors to 1.
        float add = addUpgradePoints, b = 2 * baseUpgradePoints - addUpgradePoints, m = -2 * exp;
        return (int)MathF.Floor((MathF.Sqrt(add * -4 * m + b * b) - b) / (add + add));
    }

    /// <summary>An item never held gets an entry of 0.</summary>
    public ItemData GetItemSaveData(int id)
    {
        if (Data.Items.Find(held => held.id == id) is not { } item)
        {
            // The stored object itself is returned, so a caller's change to count lands in the
            // save, but the caller must schedule the write.
            Data.Items.Add(item = new ItemData { id = id });
        }

        return item;
    }

    public void AddItem(int id, int add)
    {
        GetItemSaveData(id).count += add;
        SaveDelay();
    }

    public EquipData? GetEquipSaveData(int id) => Data.Equips.Find(equip => equip.id == id);

    /// <summary>An instance that is known to be in the bag.</summary>
    public EquipData RequireEquip(int id) =>
        GetEquipSaveData(id) ?? throw new KeyNotFoundException($"Equipment {id} is not in the bag.");

    /// <returns>The colour that the new piece rolled, if any.</returns>
    public ColorType AddNewEquip(int equipId)
    {
        // The upper bound is exclusive, so the roll is 0 to 99 and colorProb is a percentage.
        var hasColor = Rng.Range(0, 100) < EquipmentDataConfig.EquipmentConfigDict[equipId].colorProb;
        var color = hasColor ? Rng.Range((int)ColorType.Red, (int)ColorType.Purple + 1) : 0;
        Data.Equips.Add(new EquipData { id = TakeEquipId(), configId = equipId, color = color });
        SaveDelay();
        return (ColorType)color;
    }

    /// <summary>
    /// Heroes' slots are not touched here, so a worn piece has to go through
    /// BattleSaveData.TakeOffEquip first, which needs it still in the bag.
    /// </summary>
    public void RemoveEquip(int id)
    {
        if (Data.Equips.RemoveAll(equip => equip.id == id) > 0)
        {
            SaveDelay();
        }
    }

    public List<EquipData> GetEquipListByType(EquipType type) => Data.Equips.FindAll(equip => IsOfType(equip, type));

    public bool IsHaveIdleEquipByType(EquipType type) =>
        Data.Equips.Exists(equip => equip.useHeroId == 0 && IsOfType(equip, type));

    /// <summary>
    /// Throws for a piece that is not in the bag, but gives 0 for one whose configId has no row.
    /// </summary>
    public int GetEquipLvById(int id)
    {
        var equip = RequireEquip(id);
        return EquipmentDataConfig.EquipmentConfigDict.TryGetValue(equip.configId, out var row)
            ? GetEquipLvByExp(row.baseUpgradePoints, row.addUpgradePoints, equip.exp)
            : 0;
    }

    public void InitPatchValue()
    {
        // A new game can ask from both InitSaveData and LoadDone; skipping the second request
        // while one is pending keeps the starting equipment from being added twice.
        if (!IsSeedPending)
        {
            RequestSeed<SavePatch>("initBagConfig", ApplySeed);
        }
    }

    protected override void InitSaveData()
    {
        Data = new SaveData();
        InitPatchValue();
    }

    protected override void LoadDone()
    {
        if (!Data.isInit)
        {
            InitPatchValue();
            Save();
        }
    }

    private static bool IsOfType(EquipData equip, EquipType type) =>
        EquipmentDataConfig.EquipmentConfigDict[equip.configId].type == (int)type;

    private int TakeEquipId()
    {
        // Skips ids already in the bag: with the counter at 5 and pieces 5 and 6 held, this
        // returns 7 and leaves 8.
        while (GetEquipSaveData(Data.equipAutoIncreaseId) is not null)
        {
            Data.equipAutoIncreaseId++;
        }

        return Data.equipAutoIncreaseId++;
    }

    private void ApplySeed(SavePatch seed)
    {
        if (seed.Equips is not null)
        {
            // Checked before the first piece is added, so a bad seed leaves the bag unchanged and
            // isInit unset.
            var items = seed.Items ?? throw new InvalidDataException("The bag's seed has Equips but no Items.");
            foreach (var equip in seed.Equips.Where(equip => EquipmentDataConfig.EquipmentConfigDict.ContainsKey(equip.configId)))
            {
                equip.id = TakeEquipId();
                Data.Equips.Add(equip);
            }

            foreach (var item in items)
            {
                if (ItemDataConfig.ItemConfigDict.ContainsKey(item.id) || Data.Items.Exists(held => held.id == item.id))
                {
                    // The seed's count replaces the held one rather than adding to it.
                    GetItemSaveData(item.id).count = item.count;
                }
            }
        }

        // Set even when the seed has no Equips, so the next load does not ask again.
        Data.isInit = true;
        SaveDelay();
    }

    public sealed class SaveData
    {
        /// <summary>
        /// Starts at 1 because 0 stands for an empty slot in a hero's equipments.
        /// </summary>
        public int equipAutoIncreaseId = 1;
        public List<EquipData> Equips = [];
        public List<ItemData> Items = [];

        /// <summary>The starting goods have been given.</summary>
        public bool isInit;
    }

    public sealed class EquipData
    {
        public int id;
        public int configId;
        public int exp;
        public int color;

        /// <summary>Who wears it, or 0. The battle record keeps the heroes' slots in step.</summary>
        public int useHeroId;
    }

    public sealed class ItemData
    {
        public int id;
        public int count;
    }

    public sealed class SavePatch
    {
        public List<EquipData>? Equips { get; init; }
        public List<ItemData>? Items { get; init; }
    }
}
