namespace Emberway.Game.Data;

/// <summary>Today's run through the maze: the path, the squad's wounds, the enemies placed and the supplies won.</summary>
public sealed class SurvivalSaveData : BaseSaveData<SurvivalSaveData, SurvivalSaveData.SaveData>
{
    // Kinds of maze cell.
    private const int Monster = 1;
    private const int Elite = 2;
    private const int Boss = 3;
    private const int Chest = 4;

    private const int Minute = 60;

    /// <summary>Fixes the run's strength and earnings and places its enemies, once a day.</summary>
    public void StartSurvival()
    {
        if (!string.IsNullOrEmpty(Data.startTime))
        {
            return;
        }

        var level = LevelDataConfig.GetOrLast(BattleSaveData.instance.Data.levelId);
        Data.startTime = PackedDate.ToText(PackedDate.Now);
        (Data.startEnemyLevel, Data.startMobStar, Data.startBossStar) = (level.enemyLevel, level.mobStar, level.bossStar);
        Data.startMoneyEarnPerMinute = IncomeSaveData.instance.GetCurrency(CurrencyType.Money, Minute);
        Data.startExpEarnPerMinete = IncomeSaveData.instance.GetCurrency(CurrencyType.HeroExp, Minute);
        Data.enemyDatas.AddRange(SurvivalDataConfig.SurvivalAreaIDToConfigDict.Values.SelectMany(area => area)
            .Where(cell => cell.GridId is Monster or Elite or Boss).Select(DrawEnemy));
        TaskUtils.UpdateValueAllService(TaskType.BattleMaze, 1);
        SaveDelay();
    }

    public int GetCurLayerId()
    {
        CheckSave();
        return Data.path.GetAt(Data.path.Count - 1).Key;
    }

    /// <summary>Records the cell taken on a layer; a layer already passed keeps its cell.</summary>
    /// <returns>Whether it is the maze's last layer.</returns>
    public bool SetPath(int layerId, int gridIdx)
    {
        var isLast = layerId == SurvivalDataConfig.LastLayerId;
        if (Data.path.TryAdd(layerId, gridIdx) && isLast)
        {
            TaskSaveData.instance.Data.completeMazeCount++;
            TaskUtils.UpdateValueAllService(TaskType.CompleteMaze, 1);
        }

        SaveDelay();
        return isLast;
    }

    public SurvivalEnemyData? GetSurvivalEnemyData(int layerId, int gridIdx) =>
        Data.enemyDatas.Find(enemy => enemy.layerId == layerId && enemy.gridIdx == gridIdx);

    public void SetBattleTeam(List<int> onlyShowIds)
    {
        Data.heroTeam = onlyShowIds;
        SaveDelay();
    }

    /// <summary>Takes the fallen out of the squad.</summary>
    public void CheckHeroTeam() => Data.heroTeam.RemoveAll(id => GetHeroData(id).hpPercent == 0);

    /// <summary>A hero who has not fought today is unhurt and calm.</summary>
    public SurvivalHeroSaveData GetHeroData(int saveId)
    {
        if (Data.battledHeros.Find(known => known.id == saveId) is not { } hero)
        {
            Data.battledHeros.Add(hero = new SurvivalHeroSaveData(saveId, hpPercent: 1, ragePercent: 0));
        }

        return hero;
    }

    public void SetHeroData(int saveId, float hpPercent, float ragePercent)
    {
        var hero = GetHeroData(saveId);
        (hero.hpPercent, hero.ragePercent) = (hpPercent, ragePercent);
        SaveDelay();
    }

    /// <summary>Adds to the offer of supplies for a cleared cell of that kind.</summary>
    public void ProduceSupply(int gridId)
    {
        (int Quality, float Weight)[] odds = gridId switch
        {
            Monster or Chest => [(3, 2), (4, 1)],
            Elite => [(3, 2), (4, 2), (5, 1)],
            Boss => [(4, 1), (5, 2)],
            _ => [],
        };
        for (var draw = 0; draw < Config.SURVIVAL_SUPPLY_NUM; draw++)
        {
            if (WeightedDraw.Index(odds, chance => chance.Weight) is >= 0 and var drawn)
            {
                OfferSupply(odds[drawn].Quality);
            }
        }

        SaveDelay();
    }

    /// <summary>The daily reset.</summary>
    public void Refresh()
    {
        Data.startTime = "";
        Data.willGetSupplies.Clear();
        Data.path.Clear();
        Data.supplies.Clear();
        Data.heroTeam.Clear();
        Data.battledHeros.Clear();
        Data.enemyDatas.Clear();
        CheckSave();
    }

    /// <summary>Every run starts in the middle of the first layer.</summary>
    public void CheckSave()
    {
        if (Data.path.Count == 0)
        {
            Data.path.Add(1, 1);
        }
    }

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone() => CheckSave();

    private SurvivalEnemyData DrawEnemy(SurvivalDataConfig.ParsedSurvivalConfig cell)
    {
        var fight = SurvivalDataConfig.SurvivalEnemyConfigDict.Values.Where(row => row.type == cell.GridId).ToList().Random();
        return new SurvivalEnemyData
        {
            layerId = cell.LayerId,
            gridIdx = cell.GridIdx,
            level = Math.Max(1, SurvivalDataConfig.SurvivalConfigDict[cell.LayerId].levelFix + Data.startEnemyLevel),
            teamIds = fight?.enemyFormationIds ?? [],
        };
    }

    private void OfferSupply(int quality)
    {
        var candidates = SurvivalDataConfig.SupplyConfigDict.Values.Where(row => row.quality == quality).ToList();
        candidates.Shuffle();
        if (candidates.Find(row => !IsOffered(row) && OwnedLevel(row) < row.maxLv) is { } supply)
        {
            Data.willGetSupplies.Add(new SupplyData { id = supply.id, level = OwnedLevel(supply) + 1 });
        }

        bool IsOffered(SupplyConfig row) => Data.willGetSupplies.Exists(offered => offered.id == row.id);

        int OwnedLevel(SupplyConfig row) => Data.supplies.Find(owned => owned.id == row.id)?.level ?? 0;
    }

    public sealed class SaveData
    {
        /// <summary>The cell taken on each layer, in the order taken.</summary>
        public OrderedDictionary<int, int> path = [];

        public List<int> heroTeam = [];
        public List<SurvivalHeroSaveData> battledHeros = [];
        public List<SupplyData> supplies = [];

        /// <summary>A packed date as text; empty until today's run starts.</summary>
        public string startTime = "";

        public int startEnemyLevel;
        public int startMobStar;
        public int startBossStar;
        public float startMoneyEarnPerMinute;
        public float startExpEarnPerMinete;
        public List<SurvivalEnemyData> enemyDatas = [];

        /// <summary>The offer that waits for the player's choice.</summary>
        public List<SupplyData> willGetSupplies = [];
    }

    /// <summary>Hit points and rage as shares of the full amounts.</summary>
    public sealed class SurvivalHeroSaveData()
    {
        public int id;
        public float hpPercent;
        public float ragePercent;

        public SurvivalHeroSaveData(int id, float hpPercent, float ragePercent) : this() =>
            (this.id, this.hpPercent, this.ragePercent) = (id, hpPercent, ragePercent);
    }

    public sealed class SurvivalEnemyData
    {
        public int layerId;
        public int gridIdx;
        public int level;

        /// <summary>The formation of each wave.</summary>
        public int[] teamIds = [];
    }

    public sealed class SupplyData
    {
        public int id;
        public int level;
    }
}
