namespace Emberway.Game.Economy;

/// <summary>Paying with the game's own currencies.</summary>
internal static class Wallet
{
    /// <summary>Takes the price, or tells the player what is missing.</summary>
    /// <param name="offersGold">A lack of gold also opens the prompt that leads to more of it.</param>
    public static bool TrySpend(CurrencyType currency, float price, bool offersGold = true)
    {
        if (Holdings.Of(currency) < price)
        {
            ReportShortage(currency, offersGold);
            return false;
        }

        Holdings.Spend(currency, price);
        if (currency is CurrencyType.Bullion or CurrencyType.HeroAscensionMaterials)
        {
            EventTrackingUtil.SendIconPageCurrencyEvent(IconPageCurrencyAction.consumption, currency, true, true, price);
        }

        return true;
    }

    private static void ReportShortage(CurrencyType currency, bool offersGold)
    {
        if (offersGold && currency == CurrencyType.Bullion)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Lack);
        }

        var message = Words.Format("{0}不足", CurrencyDataConfig.GetCurrencyName(currency));
        UITip_Normal.Show(message);
        Log.Info(message);
    }
}
