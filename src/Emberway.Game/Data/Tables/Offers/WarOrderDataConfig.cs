namespace Emberway.Game.Data;

/// <summary>A level of the battle pass.</summary>
public sealed record WarOrderConfig
{
    public int level { get; init; }
    public string freeAwards { get; init; } = "";
    public string payedAwards { get; init; } = "";
}

public sealed class WarOrderDataConfig : ConfigData<WarOrderDataConfig>
{
    private readonly OrderedDictionary<int, WarOrderConfig> _rows = [];
    private int _maxLevel;

    public static OrderedDictionary<int, WarOrderConfig> WarOrderConfigDict => Table._rows;

    public static int MaxLv => Table._maxLevel;

    public override void Clear()
    {
        _rows.Clear();
        _maxLevel = 0;
    }

    protected override void StartLoadConfig() => LoadRows<WarOrderConfig>("warOrderConfig", Add);

    private void Add(WarOrderConfig row)
    {
        _rows.Add(row.level, row);
        _maxLevel = Math.Max(_maxLevel, row.level);
    }
}
