namespace Emberway.Game.Progression;

public static class FeatureLock
{
    /// <summary>What it takes to unlock a feature, and then its name in green.</summary>
    public static string Describe(UnlockFeatureConfig row) =>
        $"{TextManager.instance.GetText(row.unlockDes)}<color=#0EDD0E>{TextManager.instance.GetText(row.featureName)}</color>";

    /// <summary>The answer to a tap on a locked feature.</summary>
    public static void Explain(FeatureId feature)
    {
        if (UnlockFeatureDataConfig.UnlockFeatureConfigDict.TryGetValue(feature, out var row))
        {
            UITip_Normal.Show(Describe(row));
        }
    }
}
