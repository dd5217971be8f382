/*
 * Buys and restocks in the shop popup through its buttons and compares the result with the shop's
 * save data and the player's possessions. Tests set the bullion or other currency with Hold, tap a
 * cell to open the item popup, and wrap the purchase in AssertGains. Stands and restock counts
 * live in ShopSaveData, which the tests also read or alter directly.
 */
using static Emberway.Tests.Economy.Shopper;

namespace Emberway.Tests.Economy;

public class ShopTests
{
    [Fact]
    public void Every_stand_of_every_shop_sells_its_goods_once_at_the_discounted_price()
    {
        using var game = TestGame.AtMainView(level: 170);
        game.Open(UIConst.UIPopup_Shop);
        foreach (var shop in new[] { ShopType.DismissShop, ShopType.AdventureShop, ShopType.WanderingShop })
        {
            game.Tap($"tabs/{shop}");
            // Index supplies the position in the dictionary, which must match the cell's number on
            // screen.
            foreach (var (cell, goodsId) in ShopSaveData.instance.GetGoodsDict(shop).Values.Index())
            {
                var goods = ShopDataConfig.GoodsConfigDict[goodsId];
                // A base price of 250 at 20 percent off gives 250 * 80 / 100 = 200.
                var (currency, price) = ((CurrencyType)goods.currencyType, goods.basePrice * (100 - goods.discount) / 100);
                Hold(currency, 100_000);
                game.Tap($"UIPopup_Shop/cell{cell}/button");
                AssertGains($"{goods.outputType},{goods.outputId},{goods.outputNum}|1,{currency:D},{-price}",
                    () => game.DoubleClick("buyBtn"));
                game.Tap($"UIPopup_Shop/cell{cell}/button");
                game.Wait(seconds: 0.3f);
                Assert.False(game.IsShowing(UIConst.UIPopup_ItemInfo));
            }
        }
    }

    [Fact]
    public void Goods_that_midnight_took_away_are_not_bought()
    {
        using var game = TestGame.AtMainView(prepare: () => Hold(CurrencyType.Bullion, 100_000));
        var stands = ShopSaveData.instance.GetGoodsDict(ShopType.WanderingShop);
        var stand = ShopDataConfig.ShopConfigDict[stands.Keys.First()];
        // Puts goods on the stand that its own pool lacks, so the restock at midnight cannot bring
        // the same goods back.
        stands[stand.id] = ShopDataConfig.GoodsConfigDict.Keys.Except(ShopDataConfig.ParseGoodsPool(stand.goodsPool)
            .Select(goods => goods.goodsId)).First();
        game.Open(UIConst.UIPopup_Shop);
        game.Tap("UIPopup_Shop/cell0/button");
        game.PassMidnight();

        AssertGains("", () => game.Tap("buyBtn"));

        Assert.False(ShopSaveData.instance.GetGoodsSellState(ShopType.WanderingShop, stand.id));
    }

    [Fact]
    public void A_restock_needs_its_price_and_is_limited_by_the_day()
    {
        using var game = TestGame.AtMainView(level: 2, prepare: () => Hold(CurrencyType.Bullion, 99));
        game.Open(UIConst.UIPopup_Shop, (int)ShopType.AdventureShop);
        Assert.NotNull(game.Find("cell8/locked"));
        game.Tap("refreshBtn");
        AssertGains("", () => game.Tap("UIPopup_Confirm/confirmBtn"));
        game.Close(UIConst.UIPopup_Lack);

        Hold(CurrencyType.Bullion, 100);
        // The confirm popup stayed open beneath the lack popup, so it can be tapped again once the
        // hundredth bullion is there.
        AssertGains("1,3,-100", () => game.Tap("UIPopup_Confirm/confirmBtn"));

        Assert.Equal(1, ShopSaveData.instance.GetRefreshCount(ShopType.AdventureShop));
        Assert.False(game.IsEnabled("refreshBtn"));
        game.PassMidnight();
        Assert.True(game.IsEnabled("refreshBtn"));
    }
}
