/*
 * Holds the targets of the seven-day event and its points chests, read from two JSON files. Both
 * are plain lists in file order, so rows are found by searching and a repeated id is accepted,
 * unlike in a keyed table.
 */
namespace Emberway.Game.Data;

/// <summary>A target of the seven-day event.</summary>
public sealed record SevenDayTargetConfig
{
    public int id { get; init; }
    public int day { get; init; }
    public string des { get; init; } = "";
    public int type { get; init; }
    public int param { get; init; }
    public int awardGold { get; init; }
}

/// <summary>A points chest of the seven-day event.</summary>
public sealed record SvenDayTargetAwardConfig
{
    public int id { get; init; }
    public int targetValue { get; init; }
    public string award { get; init; } = "";
}

public sealed class SevenDayTargetDataConfig : ConfigData<SevenDayTargetDataConfig>
{
    private readonly List<SevenDayTargetConfig> _targets = [];
    private readonly List<SvenDayTargetAwardConfig> _chests = [];

    /// <summary>
    /// This is the table's own list, not a copy, so a change made by a caller stays for the run and
    /// Clear empties it for every holder.
    /// </summary>
    public static List<SevenDayTargetConfig> SevenDayTargetConfigList => Table._targets;
    public static List<SvenDayTargetAwardConfig> SvenDayTargetAwardConfigList => Table._chests;

    public override void Clear()
    {
        _targets.Clear();
        _chests.Clear();
    }

    /// <summary>
    /// The table reports done only after both files are in.
    /// </summary>
    protected override void StartLoadConfig()
    {
        LoadRows<SevenDayTargetConfig>("sevenDayTargetDataConfig", _targets.Add);
        LoadRows<SvenDayTargetAwardConfig>("sevenDayTargetAwardDataConfig", _chests.Add);
    }
}
