namespace Emberway.Game.Economy;

/// <summary>Paying with the game's own currencies.</summary>
internal static class Wallet
{
    public const string GoldShortLog = "金币不足";

    /// <summary>Takes the price, or tells the player what is missing.</summary>
    /// <param name="offersGold">A lack of gold also opens the prompt that leads to more of it.</param>
    /// <param name="logLine">What a shortage writes to the log in place of the player's message.</param>
    public static bool TrySpend(CurrencyType currency, float price, bool offersGold = true, string? logLine = null)
    {
        if (Holdings.Covers(currency, price))
        {
            Spend(currency, price);
            return true;
        }

        if (offersGold && currency == CurrencyType.Bullion)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Lack);
        }

        var message = Words.Format("{0}不足", CurrencyDataConfig.GetCurrencyName(currency));
        UITip_Normal.Show(message);
        Log.Info(logLine ?? message);
        return false;
    }

    /// <summary>Takes a price that is covered, and reports it if the currency is one that analytics follows.</summary>
    public static void Spend(CurrencyType currency, float price)
    {
        Holdings.Spend(currency, price);
        if (currency is CurrencyType.Bullion or CurrencyType.HeroAscensionMaterials)
        {
            EventTrackingUtil.SendIconPageCurrencyEvent(IconPageCurrencyAction.consumption, currency, true, true, price);
        }
    }
}
