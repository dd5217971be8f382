namespace Emberway.Game.Data;

/// <summary>One wave. The lists are parallel: element i of each describes enemy i.</summary>
public sealed record EnemyFormationConfig
{
    public int id { get; init; }
    public List<int> enemyIds { get; init; } = [];

    /// <summary>1 marks a boss.</summary>
    public List<int> types { get; init; } = [];

    public List<int> colors { get; init; } = [];
    public List<int> widths { get; init; } = [];
    public List<int> rows { get; init; } = [];
    public List<int> cols { get; init; } = [];
    public List<int> skillCDs { get; init; } = [];
}

public sealed class EnemyFormationDataConfig()
    : KeyedTable<EnemyFormationDataConfig, int, EnemyFormationConfig>("enemyFormationDataConfig", row => row.id)
{
    public static OrderedDictionary<int, EnemyFormationConfig> EnemyFormationConfigDict => Rows;
}
