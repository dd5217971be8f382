/*
 * Registers the game's tables, starts their loading and tells when all have reported back.
 * InitConfig adds each table under its runtime type and calls LoadConfig, which counts one pending
 * load per table; each table's callback takes one off again. Callers poll IsLoadDone, and
 * GetConfigData finds a registered table by type.
 */
namespace Emberway.Game.Data;

/// <summary>Loads every table once, at start-up. A table that fails never reports, so start-up stops.</summary>
public sealed class GameConfigManager : SingletonBase<GameConfigManager>
{
    private readonly OrderedDictionary<Type, ConfigData> mConfigDatas = [];
    private int _loadingCount;

    public bool IsInit { get; private set; }
    /// <summary>
    /// The count is also zero before anything has started, so IsInit is needed to tell that state
    /// from a finished load.
    /// </summary>
    public bool IsLoadDone => IsInit && _loadingCount == 0;

    public void InitConfig()
    {
        AddConfig(BountyTaskDataConfig.Table);
        AddConfig(BuffDataConfig.Table);
        AddConfig(BusinessGoldDataConfig.Table);
        AddConfig(BusinessSupplyDataConfig.Table);
        AddConfig(ChapterDataConfig.Table);
        AddConfig(CurrencyDataConfig.Table);
        AddConfig(EnemyDataConfig.Table);
        AddConfig(EnemyFormationDataConfig.Table);
        AddConfig(EquipmentDataConfig.Table);
        AddConfig(GuideDataConfig.Table);
        AddConfig(GuideGemLevelConfig.Table);
        AddConfig(HeroDataConfig.Table);
        AddConfig(HeroStarDataConfig.Table);
        AddConfig(HeroUpgradeDataConfig.Table);
        AddConfig(ItemDataConfig.Table);
        AddConfig(LevelDataConfig.Table);
        AddConfig(PayItemInfoDataConfig.Table);
        AddConfig(RecruitDataConfig.Table);
        AddConfig(ReturnGiftDataConfig.Table);
        AddConfig(SevenDayTargetDataConfig.Table);
        AddConfig(SevenLoginAwardDataConfig.Table);
        AddConfig(ShopDataConfig.Table);
        AddConfig(SkillDataConfig.Table);
        AddConfig(SkillEffectDataConfig.Table);
        AddConfig(SuperGiftDataConfig.Table);
        AddConfig(SurvivalDataConfig.Table);
        AddConfig(TalentDataConfig.Table);
        AddConfig(TaskDataConfig.Table);
        AddConfig(TextDataConfig.Table);
        AddConfig(UnlockFeatureDataConfig.Table);
        AddConfig(WarOrderDataConfig.Table);
        LoadConfig();
        // Set only after the loop in LoadConfig, so a count that is still being built up cannot
        // read as done.
        IsInit = true;
    }

    /// <summary>
    /// A null is ignored, and a second table of the same type is dropped in favour of the first.
    /// </summary>
    public void AddConfig(ConfigData? data)
    {
        if (data is not null)
        {
            mConfigDatas.TryAdd(data.GetType(), data);
        }
    }

    /// <summary>
    /// Starts every registered table, including those already filled. Keyed rows would then collide
    /// on their ids, so the tables must be cleared before a reload.
    /// </summary>
    public void LoadConfig()
    {
        foreach (var table in mConfigDatas.Values)
        {
            table.StartLoadConfig(LoadDoneCallback);
            // A callback that runs before this line takes the count one too low for a moment, and
            // the increment evens it out.
            _loadingCount++;
        }
    }

    public T? GetConfigData<T>() where T : ConfigData => (T?)mConfigDatas.GetValueOrDefault(typeof(T));

    /// <summary>
    /// Empties the tables and also forgets them, so loading again takes a new registration through
    /// AddConfig or InitConfig.
    /// </summary>
    public void Clear()
    {
        foreach (var table in mConfigDatas.Values)
        {
            table.Clear();
        }

        mConfigDatas.Clear();
    }

    public override void Reset() { }

    protected override void Init() { }

    private void LoadDoneCallback() => _loadingCount--;
}
