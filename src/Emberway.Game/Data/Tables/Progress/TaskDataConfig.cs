/*
 * Holds four task tables in one config object: daily tasks, weekly tasks, activity chests and
 * one-time tasks. StartLoadConfig reads each from its own source table into its own dictionary,
 * and the static properties expose those dictionaries through Table. Clear empties all four, which
 * has to happen before the same rows are loaded again, since Add throws on a key that is already
 * there.
 */
namespace Emberway.Game.Data;

/// <summary>A daily or weekly task.</summary>
public sealed record ActiveTaskConfig
{
    public int id { get; init; }
    public string des { get; init; } = "";
    public int type { get; init; }
    public int param { get; init; }
    public int activeValue { get; init; }
    public int unlockLimit { get; init; }
}

/// <summary>An activity chest, keyed by the points it needs.</summary>
public sealed record ActiveAwardConfig
{
    public int id { get; init; }
    public int activeValueLimit { get; init; }
    public string dailyAward { get; init; } = "";
    public string weeklyAward { get; init; } = "";
}

/// <summary>A task that is done once.</summary>
public sealed record MainTaskConfig
{
    public int id { get; init; }
    public string des { get; init; } = "";
    public int type { get; init; }
    public int param { get; init; }
    public string award { get; init; } = "";
    public int unlockLimit { get; init; }
}

public sealed class TaskDataConfig : ConfigData<TaskDataConfig>
{
    /// <summary>
    /// Daily and weekly tasks share a row type but not a dictionary, so the same id may occur in
    /// both.
    /// </summary>
    private readonly OrderedDictionary<int, ActiveTaskConfig> _daily = [];
    private readonly OrderedDictionary<int, ActiveTaskConfig> _weekly = [];
    private readonly OrderedDictionary<int, ActiveAwardConfig> _chests = [];
    private readonly OrderedDictionary<int, MainTaskConfig> _main = [];

    public static OrderedDictionary<int, ActiveTaskConfig> DailyTaskDict => Table._daily;
    public static OrderedDictionary<int, ActiveTaskConfig> WeeklyTaskDict => Table._weekly;
    public static OrderedDictionary<int, ActiveAwardConfig> ActiveAwardDict => Table._chests;
    public static OrderedDictionary<int, MainTaskConfig> MainTaskDict => Table._main;

    public override void Clear()
    {
        _daily.Clear();
        _weekly.Clear();
        _chests.Clear();
        _main.Clear();
    }

    protected override void StartLoadConfig()
    {
        LoadRows<ActiveTaskConfig>("dailyTaskDataConfig", row => _daily.Add(row.id, row));
        LoadRows<ActiveTaskConfig>("weeklyTaskDataConfig", row => _weekly.Add(row.id, row));
        // Keyed by the points needed and not by id, so a lookup takes a threshold, and two chests
        // with the same threshold would make Add throw.
        LoadRows<ActiveAwardConfig>("activeRewardDataConfig", row => _chests.Add(row.activeValueLimit, row));
        LoadRows<MainTaskConfig>("mainTaskDataConfig", row => _main.Add(row.id, row));
    }
}
