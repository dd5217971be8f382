namespace Emberway.Game.Economy;

partial class UIPopup_Income
{
    private static string CooldownText(long seconds) =>
        Words.Format("<color=#37FF01>{0}</color>后可领取", TimeUtil.TimeFormatToHMS(seconds));

    private void SetAtOnceTimes()
    {
        adTimesText.Text = OfferSkin.Allowance("广告扫荡", Sweeps.AdSweepsLeft, Config.AD_INCOME_COUNT);
        adTimerText.Active = Sweeps.AdSweepsLeft > 0 && Sweeps.AdCooldown > 0;
        buttonWatchAd.Enabled = Sweeps.YieldAnything && Sweeps.AdSweepsLeft > 0 && Sweeps.AdCooldown <= 0
            && RewardedAd.IsAvailable;

        goldTimesText.Text = OfferSkin.Allowance("黄金扫荡", Sweeps.GoldSweepsLeft, Sweeps.GoldSweepsADay);
        claimedAtOnceBtn.Enabled = Sweeps.YieldAnything && Sweeps.GoldSweepsLeft > 0;
        (claimedAtOnceBtn.Label!.Active, _price.Active) = (Sweeps.GoldPrice == 0, Sweeps.GoldPrice > 0);
        _price.Get<Label>("text").Text = $"{Sweeps.GoldPrice}";
    }

    /// <summary>Only a taste: the equipment of a sweep is rolled again.</summary>
    private void SetAtOnceContent()
    {
        atOnceScroll.Show(Income.GetCurrencyDict(Config.INCOME_AT_ONCE_TIME),
            Income.GetEquipList(Config.INCOME_AT_ONCE_TIME, LookRng.Source));
        noRatesText.Active = !Sweeps.YieldAnything;

        // The sheet is as short as the preview's rows let it be, with room for one row at least; past the tallest
        // the preview scrolls.
        var list = Math.Clamp(atOnceScroll.Content.Height, IncomeList.RowHeight, SheetHeight - SweepListRoom);
        _frame.Panel.Size = _frame.Panel.Size with { Y = list + SweepListRoom };
    }

    private void BtnWatchAdCallback() => _ad.Watch();

    private void OnAdWatched()
    {
        BusinessSaveData.instance.AddWatchAwardAdCount();
        Sweep(isAd: true);
    }

    private void SweepForGold()
    {
        // Until the reward popup has loaded nothing covers the button, and a double click would buy a second sweep.
        if (UIManager.GetInstance().IsLoading(UIConst.UIPopup_Reward))
        {
            return;
        }

        if (Sweeps.GoldPrice == 0 || Wallet.TrySpend(CurrencyType.Bullion, Sweeps.GoldPrice, logLine: Wallet.GoldShortLog))
        {
            Sweep(isAd: false);
        }
    }

    private void Sweep(bool isAd)
    {
        Sweeps.GetAward(isAd);
        SetAtOnceTimes();
        SetAtOnceContent();
    }
}
