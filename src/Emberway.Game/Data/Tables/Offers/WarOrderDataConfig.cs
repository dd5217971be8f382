/*
 * Loads the battle pass levels as rows keyed by level, and tracks the highest level as rows are
 * added, so that MaxLv needs no scan of the table.
 */
namespace Emberway.Game.Data;

/// <summary>A level of the battle pass.</summary>
public sealed record WarOrderConfig
{
    public int level { get; init; }
    public string freeAwards { get; init; } = "";
    public string payedAwards { get; init; } = "";
}

public sealed class WarOrderDataConfig()
    : KeyedTable<WarOrderDataConfig, int, WarOrderConfig>("warOrderConfig", row => row.level)
{
    private int _maxLevel;

    public static OrderedDictionary<int, WarOrderConfig> WarOrderConfigDict => Rows;

    public static int MaxLv => Table._maxLevel;

    public override void Clear()
    {
        base.Clear();
        // Rows added after a clear must not be measured against the old maximum.
        _maxLevel = 0;
    }

    protected override void Add(WarOrderConfig row)
    {
        base.Add(row);
        _maxLevel = Math.Max(_maxLevel, row.level);
    }
}
