namespace Emberway.Game.Heroes;

/// <summary>The rules of what a hero wears.</summary>
public static class Outfitting
{
    extension(BagSaveData.EquipData piece)
    {
        internal EquipmentConfig Config => EquipmentDataConfig.EquipmentConfigDict[piece.configId];

        internal int Level => piece.exp == 0 ? 0 : piece.Config.LevelAt(piece.exp);

        /// <summary>"+3", or nothing for a piece that was never raised.</summary>
        internal string? LevelMark => piece.Level is > 0 and var level ? $"+{level}" : null;
    }

    public static IReadOnlyList<EquipType> Slots { get; } =
        [EquipType.Weapon, EquipType.Helmet, EquipType.Armor, EquipType.Shoes];

    public static int LevelAt(this EquipmentConfig config, int exp) =>
        BagSaveData.GetEquipLvByExp(config.baseUpgradePoints, config.addUpgradePoints, exp);

    public static int WornIn(BattleSaveData.HeroData hero, EquipType slot) => hero.equipments[(int)slot - 1];

    /// <summary>The power that orders the bag: no wearer, so no colour bonus.</summary>
    public static int BarePower(BagSaveData.EquipData piece) => EquipmentDataConfig.GetPower(piece.Config, piece.Level, isColor: false);

    public static float Grown(float baseValue, EquipmentConfig config, int level) =>
        baseValue + config.addProperty * baseValue * level;

    /// <summary>A stat's figure with its unit: damage, healing and the like are percentages, health and the rest are not.</summary>
    public static string WithUnit(PropertyType type, string figure) => type >= PropertyType.AmplifyDamage ? figure + "%" : figure;

    public static int PowerOn(int heroId, BagSaveData.EquipData piece) =>
        EquipmentDataConfig.GetPower(piece.configId, piece.Level, piece.color == (int)HeroDataConfig.GetHeroColor(heroId));

    public static bool CanFillEmptySlot(BattleSaveData.HeroData hero) =>
        Slots.Any(slot => WornIn(hero, slot) == 0 && BagSaveData.instance.IsHaveIdleEquipByType(slot));

    public static bool CanImprove(BattleSaveData.HeroData hero) => Slots.Any(slot => BetterPiece(hero, slot) is not null);

    /// <summary>The strongest idle piece for a slot, if the slot is empty or holds a weaker one.</summary>
    public static BagSaveData.EquipData? BetterPiece(BattleSaveData.HeroData hero, EquipType slot)
    {
        // One pass that builds no list: the hero sheet asks this for every slot, of a bag that may hold thousands.
        var (best, bestPower) = ((BagSaveData.EquipData?)null, 0);
        foreach (var piece in BagSaveData.instance.Data.Equips)
        {
            if (piece.Config.type == (int)slot && piece.useHeroId == 0 && PowerOn(hero.id, piece) is var power
                && (best is null || power > bestPower))
            {
                (best, bestPower) = (piece, power);
            }
        }

        var worn = BagSaveData.instance.GetEquipSaveData(WornIn(hero, slot));
        return best is not null && (worn is null || bestPower > PowerOn(hero.id, worn)) ? best : null;
    }

    /// <summary>Every piece that the hero could change to, also those on other heroes, strongest first.</summary>
    public static IEnumerable<BagSaveData.EquipData> Candidates(int heroId, EquipType slot) =>
        BagSaveData.instance.GetEquipListByType(slot).Where(piece => piece.useHeroId != heroId)
            .OrderByDescending(piece => PowerOn(heroId, piece)).ThenBy(piece => piece.id);
}
