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

    /// <summary>The season as it stands, to be put back when the clock returns to it.</summary>
    public WarOrderSeason TakeWarOrder(long end) => new()
    {
        End = end,
        IsPayed = Data.IsPayedWarOrder,
        FreeGotLv = Data.FreeWarOrderGotLv,
        PayedGotLv = Data.PayedWarOrderGotLv,
        Points = Data.WarOrderTotalPoint,
    };

    public void PutWarOrder(WarOrderSeason season) => Change(() =>
    {
        Data.IsPayedWarOrder = season.IsPayed;
        (Data.FreeWarOrderGotLv, Data.PayedWarOrderGotLv) = (season.FreeGotLv, season.PayedGotLv);
        Data.WarOrderTotalPoint = season.Points;
    });

    public void BuyMoonCard(bool isBase) => Change(() =>
    {
        Pay(isBase ? Config.PRICE_BASE_MOON_CARD : Config.PRICE_PRO_MOON_CARD);
        BuyDay(isBase) = PackedDate.Today;
        Terms(isBase).Add(new MoonCardTerm { Start = BuyDay(isBase) });
    });

    public void GetMoonCardAward(bool isBase) => Change(() =>
    {
        GetDay(isBase) = PackedDate.Today;
        if (TermOfToday(isBase) is (var term, var day))
        {
            term.Claimed |= 1 << day;
        }
    });

    /// <summary>The days that the card still runs, today included; -1 when it does not.</summary>
    public int GetMoonCardDayCutDown(bool isBase)
    {
        var left = PackedDate.Decode(BuyDay(isBase)).AddDays(Config.MOON_CARD_TOTAL_DAY) - Time.Now.Date;
        return left > TimeSpan.Zero ? left.Days : -1;
    }

    /// <summary>
    /// Each day that a card was bought for is claimed once, on that day by the device's clock: a day claimed while the
    /// clock ran ahead is no other day's claim. A day that no purchase pays for counts as claimed.
    /// </summary>
    public bool IsGotMoonCardAwardToday(bool isBase) =>
        TermOfToday(isBase) is not (var term, var day) || (term.Claimed & (1 << day)) != 0;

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

    private (MoonCardTerm Term, int Day)? TermOfToday(bool isBase)
    {
        var terms = Terms(isBase);
        for (var i = terms.Count - 1; i >= 0; i--)
        {
            var day = (Time.Now.Date - PackedDate.Decode(terms[i].Start).Date).Days;
            if (day is >= 0 and < Config.MOON_CARD_TOTAL_DAY)
            {
                return (terms[i], day);
            }
        }

        return null;
    }

    /// <summary>A save from before the terms were kept had the days up to the last claim taken, as its rule read.</summary>
    private void RepairMoonCardTerms()
    {
        foreach (var isBase in (bool[])[true, false])
        {
            if (Terms(isBase).Count > 0 || BuyDay(isBase) == 0)
            {
                continue;
            }

            var claimedDays = GetDay(isBase) == 0 ? 0
                : (PackedDate.Decode(GetDay(isBase)).Date - PackedDate.Decode(BuyDay(isBase)).Date).Days + 1;
            var claimed = (int)((1L << Math.Clamp(claimedDays, 0, Config.MOON_CARD_TOTAL_DAY)) - 1);
            Terms(isBase).Add(new MoonCardTerm { Start = BuyDay(isBase), Claimed = claimed });
        }
    }

    private List<MoonCardTerm> Terms(bool isBase) => isBase ? Data.BaseMoonCardTerms : Data.ProMoonCardTerms;

    private ref long BuyDay(bool isBase) => ref isBase ? ref Data.BaseMoonCardBuyDay : ref Data.ProMoonCardBuyDay;

    private ref long GetDay(bool isBase) => ref isBase ? ref Data.BaseMoonCardGetDay : ref Data.ProMoonCardGetDay;
}
