namespace Emberway.Game.Economy;

/// <summary>What is sold for money. The goods are granted by <see cref="PayUtil"/> when the host reports the payment.</summary>
public static class Store
{
    private const float CentsPerUnit = 100;

    /// <param name="fallback">In yuan, for an item that the price table lacks.</param>
    public static string PriceText(PayItemId item, float fallback) =>
        PayItemInfoDataConfig.PayItemInfoConfigDict.GetValueOrDefault(item) switch
        {
            null => Yuan(fallback),
            var info when Global.IsOverSea => "$" + (info.dollar / CentsPerUnit).ToText(),
            var info => Yuan(info.rmb / CentsPerUnit),
        };

    public static void Buy(PayItemId item)
    {
        var info = PayItemInfoDataConfig.PayItemInfoConfigDict[item];
        NativeBridgeManager.Pay(info.itemid, info.desc, info.icon);
    }

    /// <summary>Makes a button the price button of an item: it names the price and a tap starts the purchase.</summary>
    public static void Sell(this Button button, PayItemId item, float fallback)
    {
        button.ShowPrice(item, fallback);
        button.SetClick(() => Buy(item));
    }

    public static void ShowPrice(this Button button, PayItemId item, float fallback) =>
        (button.Label!.Text, button.Enabled) = (PriceText(item, fallback), true);

    private static string Yuan(float amount) => Words.Format("{0}元", amount.ToText());
}
