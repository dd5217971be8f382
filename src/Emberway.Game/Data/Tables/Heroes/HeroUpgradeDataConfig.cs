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

public sealed class HeroUpgradeDataConfig : ConfigData<HeroUpgradeDataConfig>
{
    private readonly OrderedDictionary<int, HeroUpgradeConfig> _rows = [];
    private int _maxLevel;

    public static OrderedDictionary<int, HeroUpgradeConfig> HeroUpgradeConfigDict => Table._rows;

    public static int HeroMaxLv => Table._maxLevel;

    public override void Clear()
    {
        _rows.Clear();
        _maxLevel = 0;
    }

    protected override void StartLoadConfig() => LoadRows<HeroUpgradeConfig>("heroUpgradeDataConfig", Add);

    private void Add(HeroUpgradeConfig row)
    {
        _rows.Add(row.level, row);
        _maxLevel = Math.Max(_maxLevel, row.level);
    }
}
