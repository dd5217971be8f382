/*
 * Keeps a goods map, a sold-out map and a refresh count for each shop, which Shelves and
 * RefreshCount pick by shop type. The refresh methods all go through Restock, which empties the
 * maps, has CheckSave draw new goods, then schedules a save and broadcasts the update. Loading
 * runs CheckSave alone, so goods and sold-out marks read from the save are kept.
 */
namespace Emberway.Game.Data;

/// <summary>What each stand of the three shops offers today, and what is sold out.</summary>
public sealed class ShopSaveData : BaseSaveData<ShopSaveData, ShopSaveData.SaveData>
{
    private static readonly ShopType[] Shops = [ShopType.WanderingShop, ShopType.AdventureShop, ShopType.DismissShop];

    /// <summary>The live map from stand to goods.</summary>
    public OrderedDictionary<int, int> GetGoodsDict(ShopType shopType) => Shelves(shopType).Goods;

    public bool GetGoodsSellState(ShopType shopType, int standId) => Shelves(shopType).SoldOut.GetValueOrDefault(standId);

    public void SetGoodsSell(ShopType shopType, int standId)
    {
        Shelves(shopType).SoldOut[standId] = true;
        SaveDelay();
    }

    /// <summary>
    /// A type outside the three shops reads as 0 here, whereas RefreshCount would throw.
    /// </summary>
    public int GetRefreshCount(ShopType shopType) => Shops.Contains(shopType) ? RefreshCount(shopType) : 0;

    /// <summary>A refresh that the player asked for, which counts against the day's allowance.</summary>
    public void RefreshShop(ShopType shopType)
    {
        // The ref return puts the increment straight into the saved field. Any other shop type
        // throws here, before a shelf is cleared.
        RefreshCount(shopType)++;
        Restock(shopType);
    }

    /// <summary>The daily refresh of all three shops.</summary>
    public void RefreshShop()
    {
        Data.wanderingShopRefreshCount = Data.adventureShopRefreshCount = Data.dismissShopRefreshCount = 0;
        // Default selects all three shops. The counts are zeroed first, so listeners to the event
        // already read 0.
        Restock(ShopType.Default);
    }

    public void RefreshWanderingShop() => Restock(ShopType.WanderingShop);

    public void RefreshAdventureShop() => Restock(ShopType.AdventureShop);

    public void RefreshDismissShop() => Restock(ShopType.DismissShop);

    /// <summary>Stocks every stand that has no goods.</summary>
    public void CheckSave()
    {
        foreach (var stand in ShopDataConfig.ShopConfigDict.Values.Where(stand => Shops.Contains((ShopType)stand.type)))
        {
            var goods = GetGoodsDict((ShopType)stand.type);
            // Only a missing entry draws goods, so repeated calls leave the current offer alone,
            // and a stand new to the config is stocked at the next load.
            if (!goods.ContainsKey(stand.id))
            {
                goods.Add(stand.id, ShopDataConfig.GetGoodsId(stand.goodsPool));
            }
        }
    }

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone() => CheckSave();

    private void Restock(ShopType shopOrAll)
    {
        foreach (var (goods, soldOut) in Shops.Where(shop => shopOrAll == ShopType.Default || shop == shopOrAll).Select(Shelves))
        {
            // Both maps are cleared together, or an old sold-out mark would carry over to the
            // stand's new goods.
            goods.Clear();
            soldOut.Clear();
        }

        // This must follow the clearing, since CheckSave skips stocked stands, and precede the
        // event, so that listeners find the new goods.
        CheckSave();
        SaveDelay();
        EventManager.OnUpdateShop.BroadCastEvent(shopOrAll);
    }

    /// <summary>
    /// The tuple refers to the saved dictionaries themselves, so a change made through it changes
    /// the save.
    /// </summary>
    private (OrderedDictionary<int, int> Goods, OrderedDictionary<int, bool> SoldOut) Shelves(ShopType shopType) => shopType switch
    {
        ShopType.WanderingShop => (Data.wanderingGoodsDict, Data.wanderingShopSellOutDict),
        ShopType.AdventureShop => (Data.adventureGoodsDict, Data.adventureShopSellOutDict),
        ShopType.DismissShop => (Data.dismissGoodsDict, Data.dismissShopSellOutDict),
        _ => throw new ArgumentOutOfRangeException(nameof(shopType), shopType, null),
    };

    private ref int RefreshCount(ShopType shopType)
    {
        switch (shopType)
        {
            case ShopType.WanderingShop: return ref Data.wanderingShopRefreshCount;
            case ShopType.AdventureShop: return ref Data.adventureShopRefreshCount;
            case ShopType.DismissShop: return ref Data.dismissShopRefreshCount;
            default: throw new ArgumentOutOfRangeException(nameof(shopType), shopType, null);
        }
    }

    public sealed class SaveData
    {
        public OrderedDictionary<int, int> wanderingGoodsDict = [];
        public OrderedDictionary<int, bool> wanderingShopSellOutDict = [];
        public OrderedDictionary<int, int> adventureGoodsDict = [];
        public OrderedDictionary<int, bool> adventureShopSellOutDict = [];
        public OrderedDictionary<int, int> dismissGoodsDict = [];
        public OrderedDictionary<int, bool> dismissShopSellOutDict = [];
        public int wanderingShopRefreshCount;
        public int adventureShopRefreshCount;
        public int dismissShopRefreshCount;
    }
}
