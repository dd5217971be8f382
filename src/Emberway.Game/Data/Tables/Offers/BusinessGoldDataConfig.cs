namespace Emberway.Game.Data;

/// <summary>A gold pack.</summary>
public sealed record BusinessGoldConfig
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public float price { get; init; }
    public int goldNum { get; init; }
}

public sealed class BusinessGoldDataConfig : ConfigData<BusinessGoldDataConfig>
{
    private readonly OrderedDictionary<int, BusinessGoldConfig> _rows = [];

    public static OrderedDictionary<int, BusinessGoldConfig> BusinessGoldConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<BusinessGoldConfig>("businessGoldDataConfig", row => _rows.Add(row.id, row));
}
