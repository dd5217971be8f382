/*
 * Hands out what a purchase paid for. PayCallBack calls Grant once it knows the order is new, and
 * Grant picks the handler by the group the item belongs to. The handlers turn the item into an
 * offer row or page and record the purchase in the business save; those with awards pass them to
 * Deliver, which shows them in one popup.
 */
namespace Emberway.Game.Services;

public static partial class PayUtil
{
    private static BusinessSaveData Business => BusinessSaveData.instance;

    public static void PayWarOrderCallBack() => Business.PayWarOrder();

    /// <summary>
    /// Pages count from 0: Crusade1 is 0 and Crusade2 is 1.
    /// </summary>
    public static void PayCrusadeCallback(PayItemId item) => Business.BuyCrusadePage(CrusadePayItemIds.IndexOf(item));

    public static void PayMoonCardCallback(PayItemId item)
    {
        // Any item but the first card counts as the pro card, so callers must pass one of the two.
        var isBase = item == MoonCardPayItemIds[0];
        Business.BuyMoonCard(isBase);
        Business.GetMoonCardAward(isBase);
        Deliver(isBase ? Config.BASE_MOON_CARD_AWARD : Config.PRO_MOON_CARD_AWARD);
    }

    public static void PayGiftCallback(PayItemId item)
    {
        // Gift rows start at 3, so Gift1 is row 3 and Gift8 is row 10.
        var row = BusinessSupplyDataConfig.BusinessSupplyConfigDict[SupplyGiftRow(item)];
        Business.AddPayment(row.price);
        Deliver(row.content);
        Business.AddSupplyGotLimit(row.id);
    }

    public static void PayGoldCallback(PayItemId item)
    {
        var row = BusinessGoldDataConfig.BusinessGoldConfigDict[GoldPackRow(item)];
        // Must be asked before PayGold records this purchase, because the doubling depends on it:
        // a goldNum of 60 gives 120 the first time and 60 after that.
        var isFirst = !Business.IsPayedGold(row.id);
        Business.AddPayment(row.price);
        Business.PayGold(row.id);
        // The D format writes the enums as numbers, giving the "type,currency,amount" text that
        // ParseAward reads.
        Deliver($"{ItemType.Currency:D},{CurrencyType.Bullion:D},{row.goldNum * (isFirst ? 2 : 1)}");
    }

    public static void PaySuperGiftCallback(PayItemId item)
    {
        var key = SuperGiftRow(item);
        var row = SuperGiftDataConfig.SuperGiftConfigDict[key];
        Business.AddPayment(row.price);
        Deliver(row.awards);
        UIManager.GetInstance().HideUI(UIConst.UIPopup_SuperGift);
        // Only an offer already listed is set to 0; none is added.
        if (TimerSaveData.instance.Times.SuperGiftTimeDict is var offers && offers.ContainsKey(key))
        {
            offers[key] = 0;
        }
    }

    private static void Grant(PayItemId payItemId)
    {
        // The groups do not overlap, so 12 can only be Gift7. A value outside them, such as 0 or
        // 20, throws, and PayCallBack then does not reach CompleteOrder.
        Action<PayItemId> grant = payItemId switch
        {
            PayItemId.WarOrder => _ => PayWarOrderCallBack(),
            _ when MoonCardPayItemIds.Contains(payItemId) => PayMoonCardCallback,
            _ when CrusadePayItemIds.Contains(payItemId) => PayCrusadeCallback,
            _ when GiftPayItemIds.Contains(payItemId) => PayGiftCallback,
            _ when GoldPayItemIds.Contains(payItemId) => PayGoldCallback,
            _ when SuperGiftPayItemIds.Contains(payItemId) => PaySuperGiftCallback,
            _ => throw new ArgumentOutOfRangeException(nameof(payItemId), payItemId, null),
        };
        grant(payItemId);
    }

    private static void Deliver(string awards)
    {
        var rewards = new UIPopup_Reward.RewardsUIData();
        foreach (var award in ConfigHelper.ParseAward(awards))
        {
            rewards.AddReward(award);
        }

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
    }
}
