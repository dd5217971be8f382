namespace Emberway.Game.Services;

// Which pay item sells which row of the offer tables, and what the items priced in the code cost.
public static partial class PayUtil
{
    /// <summary>The first supply gift that is sold for money; those before it are free.</summary>
    public const int FirstPaidSupplyRow = 3;

    /// <summary>In yuan, for the items that no offer table prices.</summary>
    public static IReadOnlyDictionary<PayItemId, int> FixedPrices { get; } = new Dictionary<PayItemId, int>
    {
        [PayItemId.WarOrder] = Config.PRICE_WAR_ORDER,
        [PayItemId.MoonCardBase] = Config.PRICE_BASE_MOON_CARD,
        [PayItemId.MoonCardPro] = Config.PRICE_PRO_MOON_CARD,
        [PayItemId.Crusade1] = Config.PRICE_CRUSADE_PAGE[0],
        [PayItemId.Crusade2] = Config.PRICE_CRUSADE_PAGE[1],
    };

    /// <summary><see cref="PayItemId.Default"/> for a free gift or a row beyond the items.</summary>
    public static PayItemId SupplyGiftItem(int rowId) => GiftPayItemIds.ElementAtOrDefault(rowId - FirstPaidSupplyRow);

    public static PayItemId GoldPackItem(int rowId) => GoldPayItemIds.ElementAtOrDefault(rowId - 1);

    public static PayItemId SuperGiftItem(int rowId) => SuperGiftPayItemIds.ElementAtOrDefault(rowId - 1);

    private static int SupplyGiftRow(PayItemId item) => GiftPayItemIds.IndexOf(item) + FirstPaidSupplyRow;

    private static int GoldPackRow(PayItemId item) => GoldPayItemIds.IndexOf(item) + 1;

    private static int SuperGiftRow(PayItemId item) => SuperGiftPayItemIds.IndexOf(item) + 1;
}
