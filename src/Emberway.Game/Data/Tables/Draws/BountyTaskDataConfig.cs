/*
 * Keeps the bounty missions by id, draws a new one by weight and reads the awards of drawn ones.
 * KeyedTable fills the rows from bountyTaskConfig.json, and the draw and the award lookups work on
 * those rows, so they need a loaded table.
 */
namespace Emberway.Game.Data;

/// <summary>A kind of bounty mission.</summary>
public sealed record BountyTaskConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public int quality { get; init; }
    public float weight { get; init; }

    /// <summary>In hours.</summary>
    public int time { get; init; }

    public string rewards { get; init; } = "";
    public int heroNum { get; init; }

    /// <summary>How many of the slots ask for a colour.</summary>
    public int colorHeroNum { get; init; }

    public int colorStarLimit { get; init; }
}

public sealed class BountyTaskDataConfig()
    : KeyedTable<BountyTaskDataConfig, int, BountyTaskConfig>("bountyTaskConfig", row => row.id)
{
    public static OrderedDictionary<int, BountyTaskConfig> BountyTaskConfigDict => Rows;

    /// <summary>
    /// With weights 1 and 3, a draw of 2.5 passes the running sum 1 but not 4, so the second row
    /// wins.
    /// </summary>
    public static int GetNewBountyTaskId() => WeightedDraw.Pick(BountyTaskConfigDict.Values, row => row.weight).id;

    /// <summary>
    /// An id without a row throws KeyNotFoundException.
    /// </summary>
    public static List<ConfigHelper.ParsedAwardConfig> GetRewardsList(int taskId) =>
        ConfigHelper.ParseAward(BountyTaskConfigDict[taskId].rewards);

    /// <summary>
    /// Awards follow the order of the ids, and an id listed twice gives its awards twice.
    /// </summary>
    public static List<ConfigHelper.ParsedAwardConfig> GetRewardsList(IEnumerable<int> taskIdList) =>
        [.. taskIdList.SelectMany(GetRewardsList)];
}
