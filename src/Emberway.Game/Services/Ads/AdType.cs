namespace Emberway.Game.Services;

public enum AdType : byte
{
    Default,
    Reward,
    Interstitial,
    Banner,
}

/// <summary>What a rewarded ad is watched for.</summary>
public enum AdUnitId
{
    Award,
    IncomeAtOnce,
    WarOrder,
}
