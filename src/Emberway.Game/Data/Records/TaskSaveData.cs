namespace Emberway.Game.Data;

/// <summary>The progress of all tasks, and the calendar on which the daily and weekly ones start over.</summary>
public sealed class TaskSaveData : BaseSaveData<TaskSaveData, TaskSaveData.SaveData>
{
    private IRelease? _newWeek;

    /// <summary>
    /// Starts over whatever belongs to a day or week that is past. Only a later day or week is a new one: a clock set
    /// back and forth must not start them over again and again.
    /// </summary>
    public void CheckDate()
    {
        var today = Time.Now.Date;
        if (PackedDate.Decode(Data.dailyDate).Date < today)
        {
            InitDailyTask();
            Data.dailyTaskCompletedIds.Clear();
            Data.dailyDate = PackedDate.Pack(today);
        }

        var monday = today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + 7) % 7));
        if (Data.weeklyDate == 0 || PackedDate.Decode(Data.weeklyDate).Date < monday)
        {
            InitWeeklyTask();
            Data.weeklyTaskCompletedIds.Clear();
            Data.weeklyDate = PackedDate.Pack(monday);
        }

        if (Data.sevenTaskEndDate == 0)
        {
            InitSevenTask();
            Data.sevenTaskEndDate = PackedDate.Pack(today.AddDays(Config.SEVEN_TARGET_DAY));
        }

        SaveDelay();
    }

    public void OnNewWeek() => CheckDate();

    /// <summary>Adds the seven-day targets that an older save does not know.</summary>
    public void CheckSave()
    {
        Data.sevenTaskList ??= [];
        foreach (var target in SevenDayTargetDataConfig.SevenDayTargetConfigList)
        {
            if (!Data.sevenTaskList.Exists(task => task.id == target.id))
            {
                Data.sevenTaskList.Add(new TaskData { id = target.id });
            }
        }
    }

    public void InitDailyTask()
    {
        StartOver(Data.dailyTaskList, TaskDataConfig.DailyTaskDict.Keys);
        Data.getDailyAwardCount = 0;
        SaveDelay();
    }

    public void InitWeeklyTask()
    {
        StartOver(Data.weeklyTaskList, TaskDataConfig.WeeklyTaskDict.Keys);
        Data.getWeeklyAwardCount = 0;
        SaveDelay();
    }

    public void InitSevenTask()
    {
        Data.sevenTaskList ??= [];
        Data.sevenTaskList.AddRange(
            SevenDayTargetDataConfig.SevenDayTargetConfigList.Select(row => new TaskData { id = row.id }));
        SaveDelay();
    }

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone()
    {
        // 0 starts the period over, as in a new game.
        Data.dailyDate = ReadableDate(Data.dailyDate, 0, nameof(Data.dailyDate));
        Data.weeklyDate = ReadableDate(Data.weeklyDate, 0, nameof(Data.weeklyDate));
        Data.sevenTaskEndDate = ReadableDate(Data.sevenTaskEndDate, 0, nameof(Data.sevenTaskEndDate));
        CheckSave();
        CheckDate();
        _newWeek ??= EventManager.OnNewWeek.Subscribe(OnNewWeek);
    }

    // Entries are rewritten in place: the task services hold on to them.
    private static void StartOver(List<TaskData> tasks, IEnumerable<int> ids)
    {
        foreach (var (i, id) in ids.Index())
        {
            if (i == tasks.Count)
            {
                tasks.Add(new TaskData());
            }

            (tasks[i].id, tasks[i].value) = (id, 0);
        }
    }

    /// <summary>Dates are packed dates of a local midnight; 0 means not set.</summary>
    public sealed class SaveData
    {
        public long dailyDate;
        public List<TaskData> dailyTaskList = [];
        public List<int> dailyTaskCompletedIds = [];
        public int getDailyAwardCount;
        public long weeklyDate;
        public List<TaskData> weeklyTaskList = [];
        public List<int> weeklyTaskCompletedIds = [];
        public int getWeeklyAwardCount;
        public long sevenTaskEndDate;
        public List<TaskData> sevenTaskList = [];
        public List<int> sevenTaskCompletedIds = [];
        public int getSevenAwardCount;
        public List<TaskData> mainTaskList = [];
        public float moneyFromBooty;
        public int completeMazeCount;

        public List<int> mainTaskCompletedIds { get; set; } = [];
    }

    public sealed class TaskData
    {
        public int id { get; set; }
        public int value { get; set; }
    }
}
