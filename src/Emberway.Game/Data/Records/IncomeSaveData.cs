namespace Emberway.Game.Data;

/// <summary>Idle income that waits to be claimed, and what any stretch of time earns. Times are in seconds.</summary>
public sealed class IncomeSaveData : BaseSaveData<IncomeSaveData, IncomeSaveData.SaveData>
{
    private const int Minute = 60;
    private const int DropBeforeAnyLevel = 1;

    private static int ClearedLevelId => BattleSaveData.instance.Data.levelId - 1;

    /// <summary>The last level won sets the rates.</summary>
    private static LevelConfig? IncomeLevel => LevelOrNone(ClearedLevelId);

    /// <summary>The rates per minute, by currency.</summary>
    public OrderedDictionary<int, float> GetCurrencyDict() => GetCurrencyDict(Minute);

    public OrderedDictionary<int, float> GetCurrencyDict(int time)
    {
        OrderedDictionary<int, float> amounts = [];
        foreach (var (type, rate) in LevelDataConfig.ParseIncomeReward(IncomeLevel?.incomePerMinute))
        {
            amounts[(int)type] = time / (float)Minute * rate;
        }

        return amounts;
    }

    public float GetCurrency(CurrencyType type, int time) => GetCurrencyDict().GetValueOrDefault((int)type) / Minute * time;

    public float GetCurrency(CurrencyType type, int levelId, int time) =>
        LevelDataConfig.ParseIncomeReward(LevelOrNone(levelId)?.incomePerMinute).Find(income => income.RewardType == type)
            .Value / Minute * time;

    /// <summary>Rolls for a drop once for each whole minute.</summary>
    public List<int> GetEquipList(int time) => GetEquipList(time, Rng.Source);

    /// <summary>With <see cref="LookRng"/>, a preview that leaves the game's own chance as it was.</summary>
    public List<int> GetEquipList(int time, Chance chance) => IncomeLevel is { } level && time >= Minute
        ? GetEquip(level, Enumerable.Range(0, time / Minute).Count(_ => chance.Range(0, 100) < level.dropPercentPerMinute), chance)
        : [];

    public int GetEquipByLevelID(int levelId) =>
        LevelOrNone(levelId) is { } level ? GetEquip(level, 1, Rng.Source).FirstOrDefault(DropBeforeAnyLevel) : DropBeforeAnyLevel;

    /// <summary>Everything that can drop at present.</summary>
    public List<int> GetEquipListDropProb() =>
    [
        .. LevelDataConfig.ParseDropPara(IncomeLevel?.dropParameters)
            .SelectMany(drop => EquipmentDataConfig.GetEquipIdListByQuality(drop.Quality)),
    ];

    public void AddCurrency(int time)
    {
        foreach (var (type, amount) in GetCurrencyDict(time))
        {
            Data.currencyDict[type] = Data.currencyDict.GetValueOrDefault(type) + amount;
        }

        SaveDelay();
        EventManager.OnIncomeCurrencyChanged.BroadCastEvent();
    }

    public void AddEquip(int time)
    {
        Data.equipList.AddRange(GetEquipList(time));
        SaveDelay();
    }

    /// <summary>Grants all that has accrued and starts over.</summary>
    /// <returns>The colour that each piece of equipment rolled.</returns>
    public List<ColorType> ClaimedIncome()
    {
        foreach (var (type, amount) in Data.currencyDict)
        {
            if (type == (int)CurrencyType.Money)
            {
                TaskSaveData.instance.Data.moneyFromBooty += amount;
                TaskUtils.UpdateValueAllService(TaskType.GetMoneyFromBooty, 0);
            }

            AwardUtil.GetAward((CurrencyType)type, amount, isClick: true);
        }

        Data.currencyDict.Clear();
        var colors = Data.equipList.ConvertAll(AwardUtil.GetNewEquip);
        Data.equipList.Clear();
        TimerSaveData.instance.ResetIncomeTimer();
        return colors;
    }

    /// <summary>Counts a quick sweep. The day's last ad starts no cooldown.</summary>
    public void AddAtOnceIncomeTimes(bool isAd)
    {
        if (!isAd)
        {
            Data.atOnceIncomeGoldTimes++;
        }
        else if (++Data.atOnceIncomeAdTimes < Config.AD_INCOME_COUNT)
        {
            TimerSaveData.instance.SetIncomeAdCd();
        }

        SaveDelay();
    }

    public void ResetAtOnceIncomeTimes()
    {
        (Data.atOnceIncomeGoldTimes, Data.atOnceIncomeAdTimes) = (0, 0);
        SaveDelay();
    }

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone() { }

    private static LevelConfig? LevelOrNone(int levelId) => levelId > 0 ? LevelDataConfig.GetOrLast(levelId) : null;

    // A level without drop entries, or a quality without equipment, drops nothing.
    private static List<int> GetEquip(LevelConfig levelConfig, int dropNum, Chance chance)
    {
        var drops = LevelDataConfig.ParseDropPara(levelConfig.dropParameters);
        var total = drops.Sum(drop => drop.Weight);
        List<int> dropped = [];
        for (var i = 0; i < dropNum && drops.Count > 0; i++)
        {
            var drawn = drops[Math.Max(0, WeightedDraw.IndexAt(drops, drop => drop.Weight, chance.Range(0, total)))];
            if (EquipmentDataConfig.GetEquipIdListByQuality(drawn.Quality) is { Count: > 0 } ids)
            {
                dropped.Add(chance.Pick(ids));
            }
        }

        return dropped;
    }

    public sealed class SaveData
    {
        public OrderedDictionary<int, float> currencyDict = [];
        public List<int> equipList = [];
        public int atOnceIncomeGoldTimes;
        public int atOnceIncomeAdTimes;
    }
}
