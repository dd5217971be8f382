namespace Emberway.Game.Data;

/// <summary>A supply gift: row 1 is free, row 2 daily, the others are paid.</summary>
public sealed record BusinessSupplyConfig
{
    public int id { get; init; }
    public float price { get; init; }
    public string name { get; init; } = "";
    public string tip { get; init; } = "";
    public string icon { get; init; } = "";
    public string content { get; init; } = "";
    public int limit { get; init; }
}

public sealed class BusinessSupplyDataConfig : ConfigData<BusinessSupplyDataConfig>
{
    private readonly OrderedDictionary<int, BusinessSupplyConfig> _rows = [];

    public static OrderedDictionary<int, BusinessSupplyConfig> BusinessSupplyConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<BusinessSupplyConfig>("businessSupplyConfig", row => _rows.Add(row.id, row));
}
