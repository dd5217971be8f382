/*
 * Describes one stand of a shop and carries out its purchase. The record stores only three keys;
 * goods, price and state are looked up from the config and save data at each read, so an instance
 * held by an open popup still reports the current state. Buy takes the price, hands over the goods
 * and marks the stand as sold, in that order.
 */
namespace Emberway.Game.Economy;

internal enum GoodsState
{
    Locked,
    OnSell,
    SellOut,
}

/// <summary>A stand with the goods that the player sees on it.</summary>
internal sealed record ShopItemData(int standId, int goodsId, ShopType shopType)
{
    public GoodsConfig Goods => ShopDataConfig.GoodsConfigDict[goodsId];
    public int UnlockLevelId => ShopDataConfig.ShopConfigDict[standId].unlockLimit;
    public CurrencyType Currency => (CurrencyType)Goods.currencyType;

    /// <summary>A discount can leave a fraction, which is charged too.</summary>
    public float Price => Goods.basePrice + Goods.discount / -100f * Goods.basePrice;

    /// <summary>
    /// The lock is tested first, so a locked stand never reads as sold out. With an unlock level of
    /// 12, it stays locked while NextLevelId is 12 and opens at 13.
    /// </summary>
    public GoodsState State =>
        UnlockLevelId >= Holdings.NextLevelId ? GoodsState.Locked
        : ShopSaveData.instance.GetGoodsSellState(shopType, standId) ? GoodsState.SellOut
        : GoodsState.OnSell;

    /// <summary>Midnight restocks the shop, also while the player is looking at the goods.</summary>
    public bool IsStillOffered =>
        State == GoodsState.OnSell && ShopSaveData.instance.GetGoodsDict(shopType)[standId] == goodsId;

    /// <summary>Equipment that beats the weakest piece of its kind in the team, or that nobody there wears.</summary>
    public bool IsUpgrade => (ItemType)Goods.outputType == ItemType.Equip
        && EquipmentDataConfig.GetPower(Goods.outputId, 0, false)
            > WeakestWorn(EquipmentDataConfig.EquipmentConfigDict[Goods.outputId].type - 1);

    /// <summary>
    /// A failed payment ends the purchase before anything is granted or marked, which leaves the
    /// stand on sale. After SetGoodsSell, the next read of State gives SellOut.
    /// </summary>
    public void Buy()
    {
        if (!Wallet.TrySpend(Currency, Price))
        {
            return;
        }

        Grant((ItemType)Goods.outputType, Goods.outputId, Goods.outputNum);
        AudioUtil.Play(AudioUtil.SoundCategory.General, AudioUtil.GENERAL_AWARD);
        ShopSaveData.instance.SetGoodsSell(shopType, standId);
        TaskUtils.UpdateValueAllService(TaskType.Shopping, 1);
    }

    /// <summary>
    /// Takes the lowest power worn in one slot, counted from 0. Empty team places and heroes with
    /// nothing in the slot are skipped, so powers of 120 and 80 give 80 even if a third hero wears
    /// none. If nobody wears any, -1 lets a piece of power 0 count as an upgrade.
    /// </summary>
    private static int WeakestWorn(int slot) =>
        BattleSaveData.instance.GetCurTeam().Where(heroId => heroId != 0).Select(Holdings.Hero)
            .Where(hero => hero.equipments[slot] != 0)
            .Select(hero => EquipmentDataConfig.GetPower(hero.equipments[slot], HeroDataConfig.GetHeroColor(hero.id)))
            .DefaultIfEmpty(-1).Min();

    private static void Grant(ItemType type, int id, int count)
    {
        switch (type)
        {
            case ItemType.Currency:
                AwardUtil.GetAward((CurrencyType)id, count, true);
                break;
            case ItemType.BagItem:
                AwardUtil.GetBagItemAward(id, count);
                break;
            case ItemType.Equip:
                // GetNewEquip takes no count, so a count of 3 needs three calls.
                for (var piece = 0; piece < count; piece++)
                {
                    AwardUtil.GetNewEquip(id);
                }

                break;
            case ItemType.HeroPiece:
                FrequentSaveData.instance.AddHeroPiece(id, count);
                break;
            case ItemType.Hero:
                BattleSaveData.instance.AddNewHero(id);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "No shop can sell this.");
        }
    }
}
