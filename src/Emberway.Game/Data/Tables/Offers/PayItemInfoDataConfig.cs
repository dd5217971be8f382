namespace Emberway.Game.Data;

/// <summary>The store prices of a pay item, in hundredths.</summary>
public sealed record PayItemInfoConfig
{
    public int itemid { get; init; }
    public int rmb { get; init; }
    public int dollar { get; init; }
    public string desc { get; init; } = "";
    public string icon { get; init; } = "";
}

public sealed class PayItemInfoDataConfig : ConfigData<PayItemInfoDataConfig>
{
    private readonly OrderedDictionary<PayItemId, PayItemInfoConfig> _rows = [];

    public static OrderedDictionary<PayItemId, PayItemInfoConfig> PayItemInfoConfigDict => Table._rows;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<PayItemInfoConfig>("payItemInfoDataConfig", row => _rows.Add((PayItemId)row.itemid, row));
}
