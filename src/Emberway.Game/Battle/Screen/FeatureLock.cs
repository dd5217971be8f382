namespace Emberway.Game.Battle;

public static class FeatureLock
{
    /// <summary>Tells the player what it takes to unlock a feature.</summary>
    public static void Explain(FeatureId feature)
    {
        var row = UnlockFeatureDataConfig.UnlockFeatureConfigDict[feature];
        UITip_Normal.Show($"{TextManager.instance.GetText(row.unlockDes)}<color=#0EDD0E>{TextManager.instance.GetText(row.featureName)}</color>");
    }
}
