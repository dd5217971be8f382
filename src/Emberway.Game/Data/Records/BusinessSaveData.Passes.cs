namespace Emberway.Game.Data;

// The offers that pay out over time: the battle pass, the monthly cards and the crusade plan.
partial class BusinessSaveData
{
    public bool IsPayedWarOrder() => Data.IsPayedWarOrder;

    public void PayWarOrder()
    {
        AddPayment(Config.PRICE_WAR_ORDER);
        Data.IsPayedWarOrder = true;
    }

    public int GetFreeWarOrderGotLv() => Data.FreeWarOrderGotLv;

    public int GetPayedWarOrderGotLv() => Data.PayedWarOrderGotLv;

    public int GetWarOrderTotalPoint() => Data.WarOrderTotalPoint;

    public int GetWarOrderLv() => Data.WarOrderTotalPoint / Config.WAR_ORDER_POINT_PER_LV + 1;

    public void AddWarOrderPoint(int add) => Change(() => Data.WarOrderTotalPoint += add);

    /// <summary>Marks every level up to the current one as claimed.</summary>
    public void GetWarOrderAward() => Change(() =>
    {
        Data.FreeWarOrderGotLv = GetWarOrderLv();
        if (Data.IsPayedWarOrder)
        {
            Data.PayedWarOrderGotLv = GetWarOrderLv();
        }
    });

    public void ResetWarOrder() => Change(() =>
    {
        Data.IsPayedWarOrder = false;
        Data.FreeWarOrderGotLv = Data.PayedWarOrderGotLv = Data.WarOrderTotalPoint = 0;
    });

    public void BuyMoonCard(bool isBase) => Change(() =>
    {
        Pay(isBase ? Config.PRICE_BASE_MOON_CARD : Config.PRICE_PRO_MOON_CARD);
        BuyDay(isBase) = PackedDate.Today;
    });

    public void GetMoonCardAward(bool isBase) => Change(() => GetDay(isBase) = PackedDate.Today);

    /// <summary>The days that the card still runs, today included; -1 when it does not.</summary>
    public int GetMoonCardDayCutDown(bool isBase)
    {
        var left = PackedDate.Decode(BuyDay(isBase)).AddDays(Config.MOON_CARD_TOTAL_DAY) - Time.Now.Date;
        return left > TimeSpan.Zero ? left.Days : -1;
    }

    /// <summary>Packed local dates are negative, so a card that was never claimed counts as claimed.</summary>
    public bool IsGotMoonCardAwardToday(bool isBase) => GetDay(isBase) >= PackedDate.Today;

    public bool IsSkipAd() => GetMoonCardDayCutDown(isBase: true) >= 0 || GetMoonCardDayCutDown(isBase: false) >= 0;

    public bool IsBuyCrusadePage(int idx) => Data.IsBuyCrusadePage.ElementAtOrDefault(idx);

    public void BuyCrusadePage(int idx)
    {
        AddPayment(Config.PRICE_CRUSADE_PAGE[idx]);
        Data.IsBuyCrusadePage[idx] = true;
    }

    public bool IsGotCrusadeAward(int chapter) => Data.GotCrusadeAwardChapters.Contains(chapter);

    public void GetCrusadeAward(int chapter) => Change(() => AddOnce(Data.GotCrusadeAwardChapters, chapter));

    public bool IsGotCrusadeAwardOnePage(int idx) =>
        Data.GotCrusadeAwardChapters.Count >= Config.CRUSADE_ONE_PAGE_ITEM_COUNT * (idx + 1);

    private ref long BuyDay(bool isBase) => ref isBase ? ref Data.BaseMoonCardBuyDay : ref Data.ProMoonCardBuyDay;

    private ref long GetDay(bool isBase) => ref isBase ? ref Data.BaseMoonCardGetDay : ref Data.ProMoonCardGetDay;
}
