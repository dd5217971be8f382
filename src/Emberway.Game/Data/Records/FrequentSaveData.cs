namespace Emberway.Game.Data;

/// <summary>The wallet: every currency, and the pieces of each hero.</summary>
public sealed class FrequentSaveData : BaseSaveData<FrequentSaveData, FrequentSaveData.SaveData>
{
    public float GetCurrency(CurrencyType type) => Data.currencyDict[(int)type];

    /// <summary>Adds to a currency, or spends it down to no less than 0.</summary>
    public void AddCurrency(CurrencyType type, float num)
    {
        if (num is 0 or float.NaN)
        {
            return;
        }

        SaveDelay();
        if (type == CurrencyType.ActiveValue)
        {
            BusinessSaveData.instance.AddWarOrderPoint((int)num);
            return;
        }

        Data.currencyDict[(int)type] = AmountOf(GetCurrency(type) + num);
        SaveUtil.IsPostGameSave |= type == CurrencyType.Bullion;
        EventManager.OnCurrencyChanged.BroadCastEvent(type, num);
    }

    // Plain loops: the bag's first frame calls these, and LINQ over pairs of numbers is compiled for them only then,
    // which took that frame several milliseconds.
    public List<CurrencyType> GetCurrencyListInBag()
    {
        List<CurrencyType> held = [];
        foreach (var entry in Data.currencyDict)
        {
            if (entry.Value > 0 && (CurrencyType)entry.Key >= CurrencyType.HeroAscensionMaterials)
            {
                held.Add((CurrencyType)entry.Key);
            }
        }

        return held;
    }

    public List<int> GetHeroPieceIds()
    {
        List<int> held = [];
        foreach (var entry in Data.heroPieceDict)
        {
            if (entry.Value > 0)
            {
                held.Add(entry.Key);
            }
        }

        return held;
    }

    public int GetHeroPieceCount(int heroId) => Data.heroPieceDict.GetValueOrDefault(heroId);

    public void AddHeroPiece(int heroId, int count)
    {
        Data.heroPieceDict[heroId] = GetHeroPieceCount(heroId) + count;
        SaveDelay();
    }

    public void InitPatchValue()
    {
        if (!IsSeedPending)
        {
            RequestSeed<SavePatch>("initFrequentConfig", ApplySeed);
        }
    }

    protected override void InitSaveData()
    {
        Data = new SaveData();
        InitPatchValue();
    }

    protected override void LoadDone()
    {
        foreach (var type in Enum.GetValues<CurrencyType>().Where(type => type != CurrencyType.Default))
        {
            Data.currencyDict.TryAdd((int)type, 0);
        }

        foreach (var (type, amount) in Data.currencyDict.ToList())
        {
            Data.currencyDict[type] = Readable(amount, static amount => AmountOf(amount) == amount, AmountOf(amount),
                $"currencyDict[{type}]");
        }

        if (!Data.isInit)
        {
            InitPatchValue();
            Save();
        }
    }

    // Not a number would stay so through every sum, and pass every price check written with "<".
    private static float AmountOf(float amount) => float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, float.MaxValue);

    private void ApplySeed(SavePatch seed)
    {
        foreach (var (type, amount) in seed.currencyPatch)
        {
            Data.currencyDict[type] = amount;
        }

        foreach (var (heroId, count) in seed.heroPiecePatch)
        {
            Data.heroPieceDict[heroId] = count;
        }

        Data.isInit = true;
        SaveDelay();
    }

    public sealed class SaveData
    {
        public OrderedDictionary<int, float> currencyDict = [];
        public OrderedDictionary<int, int> heroPieceDict = [];

        /// <summary>The starting amounts have been given.</summary>
        public bool isInit;
    }

    public sealed class SavePatch
    {
        public required OrderedDictionary<int, int> currencyPatch { get; init; }
        public required OrderedDictionary<int, int> heroPiecePatch { get; init; }
    }
}
