namespace Emberway.Game.Heroes;

/// <summary>What comes out of a bag item.</summary>
public static class ItemUse
{
    private const int SecondsPerHour = 3600;

    public enum Kind
    {
        IncomeChest = 1,
        RandomHero = 2,
        HeroCard = 3,
        RandomEquipment = 4,
    }

    public static IReadOnlyList<CurrencyType> IncomeCurrencies { get; } =
        [CurrencyType.Money, CurrencyType.HeroExp, CurrencyType.HeroAscensionMaterials];

    public static Kind KindOf(ItemConfig item) => (Kind)item.useType;

    public static int UsesLeft(ItemConfig item) => BagSaveData.instance.GetItemSaveData(item.id).count / item.useCount;

    /// <summary>The currencies in an income chest: the one it names, or all three.</summary>
    public static IReadOnlyList<CurrencyType> ChestCurrencies(ItemConfig chest) =>
        chest.usePara[0] == 0 ? IncomeCurrencies : [(CurrencyType)chest.usePara[0]];

    /// <summary>
    /// A whole amount, the one the preview shows. Idle rates have fractions, and a fraction granted with the rest would
    /// show up later as one more or one less than was promised.
    /// </summary>
    public static float ChestIncome(ItemConfig chest, CurrencyType currency, int uses) =>
        MathF.Round(IncomeSaveData.instance.GetCurrency(currency,
            (int)Math.Min(int.MaxValue, (long)uses * chest.usePara[1] * SecondsPerHour)));

    /// <summary>
    /// Takes the items out of the bag and returns what they hold; null, and nothing is taken, if it cannot be done.
    /// </summary>
    public static UIPopup_Reward.RewardsUIData? Use(ItemConfig item, int uses)
    {
        if (uses <= 0 || uses > UsesLeft(item))
        {
            return null;
        }

        var rewards = Unpack(item, uses);
        if (rewards.GetRewardCount() == 0)
        {
            Log.Error($"Item {item.id} (use type {item.useType}) holds nothing and was not used.");
            return null;
        }

        BagSaveData.instance.AddItem(item.id, -uses * item.useCount);
        return rewards;
    }

    private static UIPopup_Reward.RewardsUIData Unpack(ItemConfig item, int uses)
    {
        var rewards = new UIPopup_Reward.RewardsUIData();
        var contents = KindOf(item) switch
        {
            Kind.IncomeChest =>
                ChestCurrencies(item).Select(type => (ItemType.Currency, (int)type, ChestIncome(item, type, uses))),
            Kind.RandomHero => Draw(HeroPool(item), uses).Select(RandomHero),
            Kind.HeroCard => Enumerable.Repeat((ItemType.Hero, item.usePara[0], 1f), uses),
            Kind.RandomEquipment =>
                Draw(EquipmentDataConfig.GetEquipIdListByQuality(item.usePara[0]), uses)
                    .Select(id => (ItemType.Equip, id, 1f)),
            _ => [],
        };
        foreach (var (type, id, amount) in contents)
        {
            rewards.AddReward(type, id, amount, false, false);
        }

        return rewards;
    }

    private static (ItemType, int, float) RandomHero(HeroConfig hero)
    {
        Log.Info($"随机英雄:{hero.id}");
        return (ItemType.Hero, hero.id, hero.initialStar);
    }

    private static List<HeroConfig> HeroPool(ItemConfig item) =>
    [
        .. HeroDataConfig.HeroConfigDict.Values
            .Where(hero => hero.quality == item.usePara[0] && (item.usePara[1] == 0 || hero.color == item.usePara[1])),
    ];

    private static IEnumerable<T> Draw<T>(IReadOnlyList<T> pool, int times) =>
        Enumerable.Range(0, pool.Count == 0 ? 0 : times).Select(_ => Rng.Pick(pool));
}
