namespace Emberway.Game.Data;

/// <summary>The bounty board: missions that wait for heroes, are running, or wait to be claimed.</summary>
public sealed class BountyTaskSaveData : BaseSaveData<BountyTaskSaveData, BountyTaskSaveData.SaveData>
{
    // The states of a mission, as they are saved.
    public const int Waiting = 0;
    public const int Running = 1;
    public const int Finished = 2;

    public const int MissionsPerDay = 5;
    private const float SaveSeconds = 0.1f;

    private readonly Dictionary<int, int> _heroSendDict = [];
    private bool _haveTaskInProgress;
    private int _minEndTime;

    public BountyTaskData? GetBountyTaskData(int id)
    {
        if (!Data.bountyTaskDict.TryGetValue(id, out var mission))
        {
            Log.Error($"找不到冒险任务---id：{id}");
        }

        return mission;
    }

    /// <summary>Missions run on the game's count, so that a clock set back lengthens none of them.</summary>
    public static DateTimeOffset Now => TimerSaveData.instance.CountedNow;

    public bool IsHeroSend(int heroUniqueId) => _heroSendDict.GetValueOrDefault(heroUniqueId) > 0;

    /// <summary>Replaces the missions that wait for heroes: one for one, or with a full set on a new day.</summary>
    public void RefreshTask(bool isNewDay)
    {
        var waiting = MissionsIn(Waiting);
        waiting.ForEach(mission => Data.bountyTaskDict.Remove(mission.id));
        for (var left = isNewDay ? MissionsPerDay : waiting.Count; left > 0; left--)
        {
            var id = ++Data.bountyTaskAutoIncreaseId;
            Data.bountyTaskDict.Add(id, DrawMission(id));
        }

        SaveDelay(SaveSeconds);
    }

    public void ResetFreeRefresh() => SetFreeRefresh(true);

    public void UseFreeRefresh() => SetFreeRefresh(false);

    /// <param name="heroSendDict">The slot of each hero who goes.</param>
    public void StartTask(int id, IReadOnlyDictionary<int, int> heroSendDict)
    {
        if (GetBountyTaskData(id) is not { } mission)
        {
            return;
        }

        mission.EndsAt = Now + LengthOf(mission);
        mission.state = Running;
        foreach (var (heroId, slot) in heroSendDict)
        {
            mission.heroList[slot].heroSaveId = heroId;
            _heroSendDict[heroId] = id;
        }

        SetMinEndTime();
        SaveDelay(SaveSeconds);
        EventManager.OnUpdateBountyTask.BroadCastEvent(id);
    }

    /// <summary>Ends a mission. Its heroes are back at once; the rewards wait for a claim.</summary>
    public void CompleteTask(int id)
    {
        if (GetBountyTaskData(id) is not { } mission)
        {
            return;
        }

        mission.state = Finished;
        foreach (var slot in mission.heroList)
        {
            _heroSendDict.Remove(slot.heroSaveId);
            slot.heroSaveId = 0;
        }

        SaveDelay(SaveSeconds);
        EventManager.OnUpdateBountyTask.BroadCastEvent(id);
    }

    public void RemoveTaskData(int id)
    {
        if (GetBountyTaskData(id) is not null)
        {
            Data.bountyTaskDict.Remove(id);
            SaveDelay(SaveSeconds);
        }
    }

    public void RemoveTask(int id) => RemoveTask([id]);

    public void RemoveTask(List<int> idList)
    {
        idList.ForEach(RemoveTaskData);
        SaveDelay(SaveSeconds);
        EventManager.OnRemoveBountyTasks.BroadCastEvent(idList);
    }

    /// <summary>One second of the clock. While battles run fast, so do missions.</summary>
    public void UpdateBountyTaskEndTime()
    {
        if (!_haveTaskInProgress)
        {
            return;
        }

        var running = MissionsIn(Running);
        if (Time.Scale > 0)
        {
            var gain = (long)(1 / Time.Scale * (Time.Scale - 1) * Config.TICKS_IN_ONE_SECOND);
            running.ForEach(mission => mission.EndsAt -= TimeSpan.FromTicks(gain));
        }

        // Worked out afresh, not counted down: the clock does not tick in the background.
        SetMinEndTime();
        if (_minEndTime <= 0)
        {
            running.FindAll(mission => mission.EndsAt <= Now).ForEach(mission => CompleteTask(mission.id));
        }
    }

    public void SetMinEndTime()
    {
        var running = MissionsIn(Running);
        _haveTaskInProgress = running.Count > 0;
        _minEndTime = _haveTaskInProgress
            ? int.CreateSaturating((running.Min(mission => mission.EndsAt) - Now).Ticks / Config.TICKS_IN_ONE_SECOND)
            : 0;
    }

    public void InitHeroSendDict()
    {
        _heroSendDict.Clear();
        foreach (var mission in MissionsIn(Running))
        {
            foreach (var slot in mission.heroList.Where(slot => slot.heroSaveId > 0))
            {
                _heroSendDict[slot.heroSaveId] = mission.id;
            }
        }
    }

    public void CheckDate()
    {
        SetMinEndTime();
        InitHeroSendDict();
    }

    protected override void InitSaveData()
    {
        Data = new SaveData();
        RefreshTask(isNewDay: true);
    }

    protected override void LoadDone()
    {
        // A save from before the instant was kept has only the wall-clock end: read it in today's zone.
        foreach (var mission in Data.bountyTaskDict.Values.Where(mission => mission is { endUtcTimeStamp: 0, endTimeStamp: > 0 }))
        {
            var local = new DateTime(mission.endTimeStamp);
            mission.endUtcTimeStamp = (local - Time.Zone.GetUtcOffset(local)).Ticks;
        }

        // No end lies further off than the mission lasts, as a clock set back in an older build could leave one.
        foreach (var mission in MissionsIn(Running).Where(mission => mission.EndsAt > Now + LengthOf(mission)))
        {
            mission.EndsAt = Now + LengthOf(mission);
        }

        CheckDate();
    }

    private static BountyTaskData DrawMission(int id)
    {
        var row = BountyTaskDataConfig.BountyTaskConfigDict[BountyTaskDataConfig.GetNewBountyTaskId()];
        var mission = new BountyTaskData { id = id, taskId = row.id };
        for (var slot = 0; slot < Math.Max(row.heroNum, row.colorHeroNum); slot++)
        {
            // Purple is never asked for.
            mission.heroList.Add(slot < row.colorHeroNum
                ? new HeroSendData
                {
                    colorLimit = Rng.Range((int)ColorType.Red, (int)ColorType.Purple),
                    starLimit = row.colorStarLimit,
                }
                : new HeroSendData());
        }

        return mission;
    }

    private static TimeSpan LengthOf(BountyTaskData mission) =>
        TimeSpan.FromHours(BountyTaskDataConfig.BountyTaskConfigDict[mission.taskId].time);

    private List<BountyTaskData> MissionsIn(int state) =>
        [.. Data.bountyTaskDict.Values.Where(mission => mission.state == state)];

    private void SetFreeRefresh(bool isAvailable)
    {
        Data.isFreeRefresh = isAvailable;
        SaveDelay(SaveSeconds);
    }

    public sealed class SaveData
    {
        public int bountyTaskAutoIncreaseId;
        public OrderedDictionary<int, BountyTaskData> bountyTaskDict = [];
        public bool isFreeRefresh;
    }

    public sealed class BountyTaskData
    {
        public int id;

        /// <summary>Its row in the bounty table.</summary>
        public int taskId;

        /// <summary>Ticks of the wall clock at the end; 0 until it starts. Kept for older builds only.</summary>
        public long endTimeStamp;

        /// <summary>
        /// UTC ticks of the end; 0 until it starts, and in saves from before it existed. A change of summer time or of
        /// zone moves the wall clock, but not the moment a mission ends.
        /// </summary>
        public long endUtcTimeStamp;

        public List<HeroSendData> heroList = [];
        public int state;

        internal DateTimeOffset EndsAt
        {
            get => new(endUtcTimeStamp, TimeSpan.Zero);
            set => (endUtcTimeStamp, endTimeStamp) = (value.UtcTicks, TimeZoneInfo.ConvertTime(value, Time.Zone).Ticks);
        }
    }

    /// <summary>A slot of a mission. 0 means any colour, any star and nobody.</summary>
    public sealed class HeroSendData
    {
        public int colorLimit;
        public int starLimit;
        public int heroSaveId;
    }
}
