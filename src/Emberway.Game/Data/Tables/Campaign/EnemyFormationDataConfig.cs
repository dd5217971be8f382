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

public sealed class EnemyFormationDataConfig : ConfigData<EnemyFormationDataConfig>
{
    private readonly OrderedDictionary<int, EnemyFormationConfig> _rows = [];

    public static OrderedDictionary<int, EnemyFormationConfig> EnemyFormationConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<EnemyFormationConfig>("enemyFormationDataConfig", row => _rows.Add(row.id, row));
}
