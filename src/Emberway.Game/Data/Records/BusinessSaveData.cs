namespace Emberway.Game.Data;

/// <summary>What the player has bought or claimed in the offers. It keeps the books; callers grant the goods.</summary>
public sealed partial class BusinessSaveData : BaseSaveData<BusinessSaveData, BusinessSaveData.SaveData>
{
    private const float SaveSeconds = 0.1f;
    private const int FreeSupplyId = 1;
    private const int DailySupplyId = 2;

    public float GetPayment() => Data.Payment;

    public void AddPayment(float price) => ChangeAndUpload(() => Pay(price));

    public bool IsCompleteOrder(string order) => Data.OrderIds.Contains(order);

    public void CompleteOrder(string order) => Change(() => Data.OrderIds.Add(order));

    public bool IsFirstPayGot() => Data.FirstPayGot;

    public void GetFirstPay() => ChangeAndUpload(() => Data.FirstPayGot = true);

    public bool IsPayedReturnGift(int configLevel) => Data.PayedReturnGift.Contains(configLevel);

    public void PayReturnGift(int configLevel) => Change(() => Data.PayedReturnGift.Add(configLevel));

    public bool IsPayedGold(int id) => Data.PayedGoldList.Contains(id);

    public void PayGold(int configID) => ChangeAndUpload(() => AddOnce(Data.PayedGoldList, configID));

    public bool IsTodayGotSevenDayLogin() => Data.IsTodayGotSevenDayLogin;

    public int SevenDayLoginDays() => Data.SevenDayLoginDays;

    public void GetSevenDayLoginGift() => Change(() =>
    {
        Data.IsTodayGotSevenDayLogin = true;
        Data.SevenDayLoginDays++;
    });

    public int GetWatchAwardAdCount() => Data.WatchAwardAdCount;

    public void AddWatchAwardAdCount() => Change(() => Data.WatchAwardAdCount++);

    public bool IsGetPreciousAward() => Data.IsGetPreciousAward;

    public void GetPreciousAward() => Change(() => Data.IsGetPreciousAward = true);

    public bool IsTodayOpenedShop() => Data.IsTodayOpenedShop;

    public void OpenedShop() => Data.IsTodayOpenedShop = true;

    public void RefreshNewDayData()
    {
        RefreshDaySupplyGift();
        RefreshSevenDayData();
        RefreshWatchAwardAdCount();
    }

    public void RefreshDaySupplyGift() => Change(() =>
    {
        Data.SupplyGotLimitDict[FreeSupplyId] = 0;
        Data.SupplyGotLimitDict[DailySupplyId] = 0;
        Data.TodayPayment = 0;
        Data.IsTodayOpenedShop = false;
    });

    public void RefreshSevenDayData() => Change(() => Data.IsTodayGotSevenDayLogin = false);

    public void RefreshWatchAwardAdCount() => Change(() => (Data.WatchAwardAdCount, Data.IsGetPreciousAward) = (0, false));

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone()
    {
        Data.IsBuyCrusadePage = [.. Enumerable.Range(0, Config.CRUSADE_PAGE_COUNT).Select(IsBuyCrusadePage)];
        Data.OrderIds ??= [];
        Data.SupplyGotLimitDict ??= [];
        Data.PayedGoldList ??= [];
        Data.BaseMoonCardBuyDay = ReadableDate(Data.BaseMoonCardBuyDay, 0, nameof(Data.BaseMoonCardBuyDay));
        Data.BaseMoonCardGetDay = ReadableDate(Data.BaseMoonCardGetDay, 0, nameof(Data.BaseMoonCardGetDay));
        Data.ProMoonCardBuyDay = ReadableDate(Data.ProMoonCardBuyDay, 0, nameof(Data.ProMoonCardBuyDay));
        Data.ProMoonCardGetDay = ReadableDate(Data.ProMoonCardGetDay, 0, nameof(Data.ProMoonCardGetDay));
        Data.BaseMoonCardTerms ??= [];
        Data.ProMoonCardTerms ??= [];
        Data.EndedWarOrders ??= [];
        Data.LaterWarOrders ??= [];
        RepairMoonCardTerms();
        RepairPaidDays();
    }

    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private void Change(Action change)
    {
        change();
        SaveDelay(SaveSeconds);
    }

    private void ChangeAndUpload(Action change)
    {
        Change(change);
        SaveUtil.IsPostGameSave = true;
    }

    /// <summary>Days are packed dates of a local midnight; 0 means never.</summary>
    public sealed class SaveData
    {
        public float Payment;
        public float TodayPayment;
        public bool FirstPayGot;
        public bool IsPayedWarOrder;
        public int FreeWarOrderGotLv;
        public int PayedWarOrderGotLv;
        public int WarOrderTotalPoint;
        public long BaseMoonCardBuyDay;
        public long BaseMoonCardGetDay;
        public long ProMoonCardBuyDay;
        public long ProMoonCardGetDay;
        public List<bool> IsBuyCrusadePage = [];
        public List<int> GotCrusadeAwardChapters = [];
        public OrderedDictionary<int, int> SupplyGotLimitDict = [];
        public List<int> PayedReturnGift = [];
        public List<int> PayedGoldList = [];
        public bool IsTodayGotSevenDayLogin;
        public int SevenDayLoginDays;
        public int WatchAwardAdCount;
        public bool IsGetPreciousAward;
        public bool IsTodayOpenedShop;
        public List<string> OrderIds = [];

        /// <summary>The days with a payment or a day gift claimed, by the device's clock; at most two months of them.</summary>
        public List<PaidDay> PaidDays = [];

        /// <summary>Every purchase of a card, oldest first: a clock set back may reach the days of an earlier one.</summary>
        public List<MoonCardTerm> BaseMoonCardTerms = [];

        public List<MoonCardTerm> ProMoonCardTerms = [];

        /// <summary>The seasons that a clock set back can return to, the latest last.</summary>
        public List<WarOrderSeason> EndedWarOrders = [];

        /// <summary>The seasons that a clock set back has left, to come back when it gets there again; the nearest last.</summary>
        public List<WarOrderSeason> LaterWarOrders = [];
    }

    /// <summary>The days that one purchase of a monthly card pays for, from the day it was bought.</summary>
    public sealed class MoonCardTerm
    {
        /// <summary>The packed local midnight of the day of purchase.</summary>
        public long Start;

        /// <summary>Bit i: the award of the term's day i has been taken.</summary>
        public int Claimed;
    }

    /// <summary>A battle-pass season as it stood when the clock left it.</summary>
    public sealed class WarOrderSeason
    {
        /// <summary>The packed local midnight on which it ends.</summary>
        public long End;

        public bool IsPayed;
        public int FreeGotLv;
        public int PayedGotLv;
        public int Points;
    }
}
