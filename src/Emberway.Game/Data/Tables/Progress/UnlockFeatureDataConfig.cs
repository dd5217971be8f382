namespace Emberway.Game.Data;

/// <summary>The level that must be won to open a feature.</summary>
public sealed record UnlockFeatureConfig
{
    public int id { get; init; }
    public string featureName { get; init; } = "";
    public int unlockLvId { get; init; }
    public string unlockDes { get; init; } = "";
}

public sealed class UnlockFeatureDataConfig : ConfigData<UnlockFeatureDataConfig>
{
    private readonly OrderedDictionary<FeatureId, UnlockFeatureConfig> _rows = [];

    public static OrderedDictionary<FeatureId, UnlockFeatureConfig> UnlockFeatureConfigDict => Table._rows;

    public static bool IsUnlock(FeatureId featureId) =>
        UnlockFeatureConfigDict.TryGetValue(featureId, out var row) && BattleSaveData.instance.Data.levelId > row.unlockLvId;

    public override void Clear() => _rows.Clear();

    protected override void StartLoadConfig() =>
        LoadRows<UnlockFeatureConfig>("unlockFeatureConfig", row => _rows.Add((FeatureId)row.id, row));
}
