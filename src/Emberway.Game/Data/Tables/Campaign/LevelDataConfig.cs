/*
 * Serves the campaign levels from two dictionaries over the same row objects, one keyed by id and
 * one by place in the campaign. Add fills both and Clear empties both, so they have to change
 * together. The file's order carries meaning, since the last row loaded counts as the end of the
 * campaign.
 */
namespace Emberway.Game.Data;

/// <summary>A campaign level. The file lists them in the order of play.</summary>
public sealed record LevelConfig
{
    public int id { get; init; }
    public int levelType { get; init; }
    public int chapter { get; init; }
    public int section { get; init; }

    /// <summary>One for each wave.</summary>
    public int[] enemyFormationIds { get; init; } = [];

    public int enemyLevel { get; init; }
    public int mobStar { get; init; }
    public int bossStar { get; init; }
    public string rewards { get; init; } = "";
    public string incomePerMinute { get; init; } = "";
    public int dropPercentPerMinute { get; init; }
    public string dropParameters { get; init; } = "";
    public int unlockFeatureId { get; init; }
    public string bgImg { get; init; } = "";
    public string roadImg { get; init; } = "";
    public int bgColor { get; init; }
    public string bgm { get; init; } = "";
    public string des { get; init; } = "";
}

public sealed class LevelDataConfig()
    : KeyedTable<LevelDataConfig, int, LevelConfig>("levelDataConfig", row => row.id)
{
    private readonly OrderedDictionary<int, LevelConfig> _byPosition = [];

    public static OrderedDictionary<int, LevelConfig> LevelConfigDict => Rows;

    /// <summary>The same rows, keyed by chapter × 256 + section.</summary>
    public static OrderedDictionary<int, LevelConfig> LevelConfigDict2 => Table._byPosition;

    /// <summary>
    /// Goes by row order, not by the highest id, and throws while the table is empty.
    /// </summary>
    public static LevelConfig LastLevel => LevelConfigDict.GetAt(LevelConfigDict.Count - 1).Value;

    /// <summary>The level of that id, or the final one for an id beyond the campaign.</summary>
    public static LevelConfig GetOrLast(int levelId) => LevelConfigDict[Math.Min(levelId, LastLevel.id)];

    public static List<LevelConfig> GetConfig(int chapter) =>
        [.. LevelConfigDict2.Values.Where(level => level.chapter == chapter)];

    /// <summary>
    /// A miss is logged and gives a blank level with id 0 and no waves, so a result that is not
    /// null does not prove that the level exists.
    /// </summary>
    public static LevelConfig GetConfig(int chapter, int section)
    {
        if (LevelConfigDict2.TryGetValue(PositionKey(chapter, section), out var level))
        {
            return level;
        }

        Log.Error($"配置表没有此关卡:{chapter} - {section}");
        return new LevelConfig();
    }

    public static List<IncomeConfig> ParseIncomeReward(string? rewards) =>
        TableText.Parse(rewards, entry => new IncomeConfig((CurrencyType)entry.Int(0), entry.Float(1)));

    public static List<DropParaConfig> ParseDropPara(string? drops) =>
        TableText.Parse(drops, entry => new DropParaConfig(entry.Int(0), entry.Int(1)));

    public override void Clear()
    {
        base.Clear();
        // Rows left here would make Add throw on their repeated positions at the next load.
        _byPosition.Clear();
    }

    protected override void Add(LevelConfig row)
    {
        base.Add(row);
        _byPosition.Add(PositionKey(row.chapter, row.section), row);
    }

    /// <summary>
    /// Chapter 3, section 5 gives 3 × 256 + 5 = 773. A section must stay within 0 to 255, or its
    /// bits run into the chapter's and two levels can share a key.
    /// </summary>
    private static int PositionKey(int chapter, int section) => section | (chapter << 8);

    public readonly record struct IncomeConfig(CurrencyType RewardType, float Value);

    public readonly record struct DropParaConfig(int Quality, int Weight);
}
