/*
 * Maps each feature to the campaign level that opens it, and answers whether the saved progress is
 * past that level.
 */
namespace Emberway.Game.Data;

/// <summary>The level that must be won to open a feature.</summary>
public sealed record UnlockFeatureConfig
{
    public int id { get; init; }
    public string featureName { get; init; } = "";
    public int unlockLvId { get; init; }
    public string unlockDes { get; init; } = "";
}

public sealed class UnlockFeatureDataConfig()
    : KeyedTable<UnlockFeatureDataConfig, FeatureId, UnlockFeatureConfig>("unlockFeatureConfig", row => (FeatureId)row.id)
{
    public static OrderedDictionary<FeatureId, UnlockFeatureConfig> UnlockFeatureConfigDict => Rows;

    /// <summary>
    /// A feature without a row counts as locked. The comparison is strict: with unlockLvId 5, a
    /// levelId of 5 is still locked and 6 opens it.
    /// </summary>
    public static bool IsUnlock(FeatureId featureId) =>
        UnlockFeatureConfigDict.TryGetValue(featureId, out var row) && BattleSaveData.instance.Data.levelId > row.unlockLvId;
}
