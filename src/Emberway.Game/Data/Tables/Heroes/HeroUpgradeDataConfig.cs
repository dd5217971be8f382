namespace Emberway.Game.Data;

/// <summary>What a hero level adds, and the cost of leaving it for the next.</summary>
public sealed record HeroUpgradeConfig
{
    public int level { get; init; }
    public int coinCost { get; init; }
    public int expCost { get; init; }

    /// <summary>Above 0 only at a breakthrough.</summary>
    public int materialCost { get; init; }

    public float totalPropertyAdd { get; init; }
}

public sealed class HeroUpgradeDataConfig()
    : KeyedTable<HeroUpgradeDataConfig, int, HeroUpgradeConfig>("heroUpgradeDataConfig", row => row.level)
{
    private int _maxLevel;

    public static OrderedDictionary<int, HeroUpgradeConfig> HeroUpgradeConfigDict => Rows;

    public static int HeroMaxLv => Table._maxLevel;

    public override void Clear()
    {
        base.Clear();
        _maxLevel = 0;
    }

    protected override void Add(HeroUpgradeConfig row)
    {
        base.Add(row);
        _maxLevel = Math.Max(_maxLevel, row.level);
    }
}
